namespace Kestrun.Game.State;

/// <summary>A battle skill of the player; its id is the skill type.</summary>
public sealed class SkillInfo : ModuleInfo
{
    /// <summary>Takes a level number: passes, once, a skill that opens with it, and selects that skill.</summary>
    public const int OpenedByLevelFilter = 1;

    public const double FullCharge = 1;

    private const double StartingCharge = 0.98;

    /// <summary>1 for the skill selected for battle.</summary>
    public int isUse { get; set; }

    public int level { get; set; }

    /// <summary>The charge, which may grow past <see cref="FullCharge"/>.</summary>
    public double cdTime { get; set; }

    public int exp { get; set; }

    /// <summary>1 once the unlock has been announced.</summary>
    public int isShow { get; set; }

    public static List<SkillInfo> DefaultData() =>
        [.. RuleData.initSkillId.Select(id => new SkillInfo { id = id, count = 1, level = 1, cdTime = StartingCharge })];

    public T_skill Tabel() => Config.skill[id, level];

    public T_skill? NextTable() => IsMax() ? null : Config.skill[id, level + 1];

    public bool IsMax() => !Config.skill.HasData(id, level + 1);

    public bool IsUnLock() => Tabel().Open_Chapter < PlayerSaveData.Instance.maxLevel;

    public bool IsUse() => isUse == 1;

    /// <summary>Selects this skill if it is the one named and is unlocked; deselects it if another is named.</summary>
    public void SetUse(int id)
    {
        if (this.id != id)
            isUse = 0;
        else if (IsUnLock())
            isUse = 1;
    }

    /// <summary>Gains the experience of one cast.</summary>
    public void AddExp()
    {
        if (!IsUnLock())
            return;
        exp += Config.config.Int(T_config.NAME.skill_get_exp_pertime);
        UpLevel();
    }

    public void UpLevel()
    {
        int needed = Tabel().Skill_exp;
        if (exp < needed)
            return;
        exp -= needed;
        if (!IsMax())
            level++;
    }

    /// <summary>Spends a full charge. Only the selected skill has an effect on the battle.</summary>
    public void PlaySkill()
    {
        if (cdTime < FullCharge)
            return;
        cdTime = 0;
        AddExp();
        if (IsUse())
            CoreMgr.events.DispatchEvent(EventMsg.PLAY_SKILL, Tabel());
    }

    public override bool Filtration(int filtrationType, params object[] param)
    {
        if (filtrationType != OpenedByLevelFilter || Tabel().Open_Chapter != (int)param[0] || isShow != 0)
            return false;
        isShow = 1;
        PlayerSaveData.Instance.SetUseSkill(id);
        return true;
    }

    internal override bool FitToTables()
    {
        bool isKnown = SaveRepair.TryFitLevel(Config.skill, id, level, out int fitted);
        level = fitted;
        return isKnown;
    }
}
