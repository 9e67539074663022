namespace Kestrun.Game.Kits;

// Hit points, and taking hits.
public partial class PlayerAction
{
    private const int FlashToggles = 6;

    private readonly TimerSlot cdWightTime = new();

    /// <summary>The multiplier of the next hit taken.</summary>
    private float tempHurtPb = 1;

    /// <summary>Hears each hit: the hit points taken, the multiplier (-1 when invulnerable) and the skill's attribute.</summary>
    public Action<int, float, int>? chekcHurtInfo { get; set; }

    /// <summary>The role is invulnerable while this count is above 0.</summary>
    public int GetIsGod { get; private set; }

    /// <summary>Reading first caps the hit points at the maximum.</summary>
    public int currHp
    {
        get => _currHp = Math.Min(_currHp, playerData.MaxHp);
        set => _currHp = value;
    }

    public int getCurrHp => currHp;

    public void SetCurrHp(int hp) => _currHp = hp;

    public void AddHp(int hp)
    {
        _currHp = Math.Min(currHp + hp, playerData.MaxHp);
        RefreshAttr?.Invoke();
    }

    public void SetIsGod(int n) => GetIsGod = Math.Max(0, GetIsGod + n);

    public void SetTempHurtPb(float pb) => tempHurtPb = pb;

    /// <summary>Takes a hit from <paramref name="enemyAct"/>.</summary>
    /// <param name="ctr">1, or the attacker's critical multiplier.</param>
    /// <param name="skill">None stands for the attacker's current skill.</param>
    /// <param name="isBackHurt">Without it the hit shows its effect but takes no hit points.</param>
    public void CheckHurt(
        int atkhp, float ctr, PlayerAction enemyAct, Vector3 enemyPos, T_skilldata? skill, bool isCheckBackHur, bool isBackHurt)
    {
        if (!isReady || playerData.roleCfg.RoleType is 5 or 6)
            return;
        skill ??= enemyAct.currSkillCfg;
        if (skill is { HitEffect: >= 1 })
            SetShowEffect(skill.HitEffect, Owner);
        if (IsDeath())
            return;

        (float multiplier, tempHurtPb) = (tempHurtPb, 1);
        int attribute = skill?.SkillAttr ?? 0;
        if (GetIsGod >= 1 || MyUtil.RandomTrue((int)playerData.DodgeRate))
        {
            chekcHurtInfo?.Invoke(0, GetIsGod >= 1 ? -1 : ctr, attribute);
            return;
        }

        float damage = enemyAct.playerData.CheckDoumpAtk((isBackHurt ? atkhp : 0) * ctr * multiplier);
        SetHurt((int)damage, isCallHurtInfo: false, skill: null);
        if (damage <= 0)
            return;
        SetIsWhite(true);
        chekcHurtInfo?.Invoke((int)damage, ctr, attribute);
    }

    public void SetHurt(int hp, bool isCallHurtInfo, T_skilldata? skill)
    {
        if (hp == 0 || !isReady)
            return;
        _currHp = Math.Clamp(currHp - hp, 0, playerData.MaxHp);
        SetHurt(hp);
        if (IsDeath())
            Die();
        else if (isCallHurtInfo)
            chekcHurtInfo?.Invoke(hp, 1, skill?.SkillAttr ?? 0);
    }

    /// <summary>Blinks the role's sprites white three times, or restores them.</summary>
    public void SetIsWhite(bool isTrue)
    {
        if (roleCfg.RoleType > LastMobileType)
            return;
        bool white = false;
        if (isTrue)
            cdWightTime.Repeat(0.05f, () => MyUtil.Set2DWhite(Owner, white = !white), FlashToggles);
        else
            MyUtil.Set2DWhite(Owner, false);
    }

    public void SetOutDie() => isReady = false;

    /// <summary>The role's death action. Playing it is left to the owner.</summary>
    public T_action? SetDie() => Config.action.GetData(playerData.roleCfg.Die_aciton);

    protected override void OnDestroy()
    {
        RemoFirePort();
        base.OnDestroy();
    }

    private void Die()
    {
        CoreMgr.events.DispatchEvent(EventMsg.PLYAER_DIE, this);
        ai?.ChangeState(AiBase.EVENTS.Die);
        ai?.SetTarget(null);
        StopMover();
        (isReady, target) = (false, null);
        warnRay?.SetShow(false, 0);
    }
}
