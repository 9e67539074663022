namespace Kestrun.Game.State;

/// <summary>The player's progress with one turret family: one model in one quality. Its id is the turret type id.</summary>
public partial class TowerInfo : ModuleInfo
{
    public const int PoisonType = 2;
    public const int LastFightingType = 4;
    public const int PlacingToolType = 5;
    public const int BuilderType = 6;

    /// <summary>Takes a kind; <see cref="PlacingToolType"/> stands for both tools.</summary>
    public const int TypeFilter = 1;

    public const int LineUpFilter = 2;
    public const int UnlockedFighterFilter = 3;

    /// <summary>Takes a kind, and compares it with the table's.</summary>
    public const int TableTypeFilter = 4;

    public int level { get; set; }

    /// <summary>The family is in the battle line-up.</summary>
    public bool isUse { get; set; }

    /// <summary>The family is unlocked.</summary>
    public bool isActivate { get; set; }

    /// <summary>The kind: 1 to 4 fight, 5 is the placing tool and 6 the builder.</summary>
    public int type { get; set; }

    public int quality { get; set; }

    /// <summary>The unlock has been announced, or needs no announcement.</summary>
    public bool isShowNew { get; set; }

    /// <summary>The row of the current level.</summary>
    public T_tower table => field?.Lv_star == level ? field : field = Config.tower[id, level];

    private static TowerInfoList<TowerInfo> Families => PlayerSaveData.Instance.towerData;

    public bool IsMaxLevel() => !Config.tower.HasData(id, level + 1);

    public T_tower? GetNextTable() => IsMaxLevel() ? null : Config.tower[id, level + 1];

    /// <summary>The row of the previous level.</summary>
    public T_tower? GetLastTable() => Config.tower.GetData(id, level - 1);

    /// <summary>Unlocks the family if one of its cards is held. Nothing is spent.</summary>
    public void Activate()
    {
        if (isActivate || !HoldsCard())
            return;
        isActivate = true;
        Families.Save(true);
    }

    /// <summary>Goes up one level. The caller has spent the cost.</summary>
    public void UpLevel()
    {
        if (IsMaxLevel())
            return;
        isActivate = true;
        level++;
        AudioManager.instance.PlaySound(SoundId.Upgrade);
        Families.Save(true);
        StartLogic.Instance.AddPower(PlayerSaveData.Instance.GetFighting());
        AnalysEvent();
    }

    /// <summary>Reports the milestones of this family's level and of the summed levels of its kind.</summary>
    public void AnalysEvent()
    {
        int sum = Families.Filtration(TableTypeFilter, table.Science_type).Sum(family => family.level);
        for (int milestone = 5; milestone <= 30; milestone += 5)
        {
            if (level == milestone)
                CoreMgr.AnalysEvent($"mark_turretupgrade_{milestone}");
            if (sum == milestone)
                CoreMgr.AnalysEvent($"mark_turretstart_{milestone}");
        }
    }

    /// <summary>Puts this family into the line-up, in place of the other qualities of its kind.</summary>
    public void SetUse()
    {
        if (!isActivate)
            return;
        foreach (TowerInfo other in Families.list)
        {
            if (other.type == type && other.quality != quality)
                other.isUse = false;
        }
        isUse = true;
        Families.Save(true);
    }

    public override bool Filtration(int filtrationType, params object[] param) => filtrationType switch
    {
        TypeFilter => type == (int)param[0] || (type == BuilderType && (int)param[0] == PlacingToolType),
        LineUpFilter => type <= LastFightingType && isUse,
        UnlockedFighterFilter => type <= LastFightingType && isActivate,
        TableTypeFilter => table.Science_type == (int)param[0],
        _ => false,
    };
}
