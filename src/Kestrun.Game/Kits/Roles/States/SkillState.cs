namespace Kestrun.Game.Kits;

/// <summary>Plays a skill's clip, then goes back to standing. The role's owner registers it.</summary>
public sealed class SkillState(PlayerAction actor) : ActorState(actor, ActorStateType.SKILL)
{
    /// <summary>The clip name that lets the running clip go on.</summary>
    public const string KeepClip = "..";

    private const float MeleeReach = 1.5f;

    private T_skilldata? skillcfg;
    private bool runpk;

    public CollisionEffHurt? collisEff { get; set; }

    public override void Enter(string playName)
    {
        if (playName.Length == 0)
            return;
        if (playName != KeepClip)
            actor.Play(playName);
        (runpk, skillcfg) = (true, actor.currSkillCfg);
    }

    public override void Update(float time)
    {
        if (runpk && PlaysNothing)
            actor.ChangeSkill(ActorStateType.IDLE);
    }

    public override void Exit() => (actor.isMover, runpk, collisEff) = (true, false, null);

    /// <summary>The moment at which a monster's melee skill strikes its target, if that is in reach.</summary>
    public void PlayWarrior()
    {
        if (actor is { team: PlayerAction.TEAM.MONSTER, currSkillCfg.BulletId: <= 0, target: { } target }
            && MyUtil.Get2DMagnitude(actor.Owner.Position, target.Owner.Position) <= MeleeReach)
        {
            SendGetHurt(target, MyUtil.RandomTrue(actor.playerData.CTR));
        }
    }

    public void SendGetHurt(PlayerAction act, bool critical) => act.CheckHurt(
        actor.playerData.ATK, critical ? actor.playerData.CTRHurt : 1, actor, actor.Owner.Position, skillcfg,
        isCheckBackHur: true, isBackHurt: false);
}
