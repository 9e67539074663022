using System.Text.Json;

namespace Kestrun.Harness;

/// <summary>Builds the save of a player who has reached a level and has finished the tutorial.</summary>
public sealed class SavedGame
{
    /// <summary>The turret kind that every player starts with.</summary>
    public const int FirstKind = 101;

    /// <summary>From this level on, a player made by <see cref="Armed"/> has turrets of all four families.</summary>
    private const int MixedLineUpLevel = 40;

    private readonly PreferenceStore store = new();
    private readonly List<object> turrets = [];
    private readonly List<object> families = [];

    public SavedGame(int level = 1)
    {
        With("isFirst", 1).With("curLevel", level).With("maxLevel", level);
        With("guideTypeList", JsonSerializer.Serialize(Enum.GetValues<T_guide.GUIDE_TYPE>().Cast<int>().Where(id => id > 0)));
    }

    /// <summary>A player on a level with the gold, turret families and turrets that such a player would have.</summary>
    public static SavedGame Armed(int level)
    {
        var saved = new SavedGame(level).WithGold(level * level * 100);
        int[] kinds = level < MixedLineUpLevel ? [FirstKind] : [103, 203, 303, 403];
        if (level >= MixedLineUpLevel)
        {
            saved.WithFamily(FirstKind, inLineUp: false).WithFamily(ItemId.PlacingToolCard, level: 5);
            Array.ForEach(kinds, kind => saved.WithFamily(kind));
        }
        for (var i = 0; i < Math.Min(8, level); i++)
            saved.OnCell(i, 1 + i / 2, kinds[i % kinds.Length]);
        for (var i = 0; i <= Math.Min(6, level / 6); i++)
            saved.OnSlot(i, 3 + level / 4, kinds[i % kinds.Length]);
        return saved;
    }

    public SavedGame With(string key, int value)
    {
        store.SetInt(key, value);
        return this;
    }

    public SavedGame With(string key, string value)
    {
        store.SetString(key, value);
        return this;
    }

    public SavedGame WithGold(BigInteger gold) => With("goldCount", gold.ToString());

    /// <summary>Owns a turret kind (100 times its type, plus its quality) or a tool.</summary>
    public SavedGame WithFamily(int kind, int level = 1, bool inLineUp = true)
    {
        (int type, int quality) = kind == ItemId.BuilderCard ? (TowerInfo.BuilderType, 1) : Math.DivRem(kind, 100);
        int isUse = inLineUp ? 1 : 0;
        families.Add(new { systemID = kind, count = 1, level, type, quality, isUse, isActivate = 1, isShowNew = 1 });
        return With("TOWERDATA", JsonSerializer.Serialize(families));
    }

    public SavedGame OnCell(int cell, int level = 1, int kind = FirstKind) => WithTurret(PosType.Cells, cell, level, kind);

    public SavedGame OnSlot(int slot, int level = 1, int kind = FirstKind) => WithTurret(PosType.Map, slot, level, kind);

    public PreferenceStore ToPreferences() => store.Copy();

    public GameDriver Start(DriverOptions? options = null) =>
        GameDriver.Start((options ?? new DriverOptions()) with { Preferences = ToPreferences() });

    private SavedGame WithTurret(PosType place, int index, int level, int kind)
    {
        turrets.Add(new { towerId = kind, towerType = kind, towerLevel = 1, level, postype = (int)place, index });
        return With("BattleData", JsonSerializer.Serialize(new { towerdt = turrets }));
    }
}
