namespace Kestrun.Game.Battle;

/// <summary>Plays one skill over the paused battle: its screen effect, its world effect, then its hit.</summary>
public sealed class SkillEffect : Component
{
    /// <summary>The one skill shot that is aimed, at the monster nearest to the base.</summary>
    public const int AimedBulletId = 5201;

    private readonly SoundChannel sound = new();
    private readonly ChildEffect uiEffect = new(BundleName.InterfaceEffects);
    private readonly ChildEffect objEffect = new(BundleName.Effect, BattleLayer.Effect);
    private T_skill skill = null!;
    private T_BulletEffect bulletcfg = null!;
    private List<Monster> targets = [];
    private Monster? selLastTarget;

    /// <summary>Whether the hit resumes the battle; otherwise a timer does.</summary>
    private bool clearStop;

    private static Vector3 RoadEnd => MainGameMgr.instance.GetLastPath().Position;

    public void ShowSkill(T_skill skill, List<Monster> target)
    {
        T_BulletEffect first = Config.BulletEffect[skill.BulletId];
        (this.skill, bulletcfg, targets) = (skill, first, target);
        if (first.UIEffect.Length > 0)
        {
            uiEffect.ShowFor(UIManager.Instance.GetChildLayer, first.UIEffect, first.DurationTime);
            PlaySound(first.Sound);
            TimerManager.runTimeOnce(first.StartTime, () => FollowScreenEffect(first));
        }
        else
        {
            ShowEffect();
        }

        clearStop = first.ClearStopTime <= 0;
        if (!clearStop)
            TimerManager.runTimeOnce(first.ClearStopTime, MainGameMgr.instance.SetContinueGame);
    }

    /// <summary>Shows the world effect and schedules the hit.</summary>
    public void ShowEffect()
    {
        if (bulletcfg.Id == AimedBulletId)
        {
            Vector3 aim = GetLastTarget() with { Y = 0 };
            objEffect.Make(Owner, bulletcfg.PrefabName)?.Position = aim;
        }
        objEffect.ShowFor(Owner, bulletcfg.PrefabName, bulletcfg.DurationTime);
        TimerManager.runTimeOnce(bulletcfg.StartTime, CheckHurt);
    }

    /// <summary>Aims at the living target nearest to the road's end; without one, at the road's end.</summary>
    public Vector3 GetLastTarget()
    {
        Vector3 end = RoadEnd;
        Monster? nearest = targets.Where(monster => !monster.getDie)
            .MinBy(monster => MyUtil.GetMagnitude(monster.Owner.Position, end));
        selLastTarget = nearest ?? selLastTarget;
        return nearest?.Owner.Position ?? end;
    }

    public void CheckHurt()
    {
        if (clearStop)
            MainGameMgr.instance.SetContinueGame();
        Vector3 center = selLastTarget?.Owner.Position ?? RoadEnd;
        foreach (Monster monster in targets)
        {
            if (skill.IsAllTarget == 1 || MyUtil.GetMagnitude(monster.Owner.Position, center) <= skill.AttackRange)
                monster.SetSkillHurt(skill);
        }
        selLastTarget = null;
    }

    public void PlaySound(int id) => sound.Play(Owner, id);

    public void SetShowEffect(int effid) => EffectPlay.Show(effid, Owner.Position, Owner.Rotation);

    // The screen effect lives on the canvas, which outlasts the map.
    protected override void OnDestroy() => uiEffect.Instance?.Destroy();

    private void FollowScreenEffect(T_BulletEffect first)
    {
        if (first.NextBulletId == 0)
        {
            CheckHurt();
            return;
        }
        bulletcfg = Config.BulletEffect[first.NextBulletId];
        PlaySound(bulletcfg.Sound);
        ShowEffect();
    }
}
