using System.Runtime.CompilerServices;

namespace Kestrun.Game.State;

/// <summary>
/// The player's saved progress. Every value has its own preferences key, is read when first needed, and is stored as soon as
/// it changes; update events follow the store, so their listeners read the new value.
/// </summary>
/// <remarks>The plain values are stored under their property's name, so renaming one loses it from every save.</remarks>
public sealed partial class PlayerSaveData : SingletonDataBase<PlayerSaveData>
{
    private readonly SavedJson<BattleData> board =
        new("BattleData", () => new(), data => !data.towerdt.Contains(null!), data => data.FitToTables());

    /// <summary>0 for a new player; 1 once the starting gold has been given.</summary>
    public int isFirst
    {
        get => ReadInt();
        set
        {
            CheckTechNologyShowNew(maxLevel);
            WriteInt(value);
        }
    }

    public string playerName
    {
        get => Preferences.GetString(nameof(playerName), "");
        set => Preferences.SetString(nameof(playerName), value);
    }

    /// <summary>1 once the player has changed the name.</summary>
    public int IsChangeName { get => ReadInt(); set => WriteInt(value); }

    public bool FPS
    {
        get => ReadFlag();
        set
        {
            WriteFlag(value);
            Raise(EventMsg.FPS_UPDATE, value);
        }
    }

    /// <summary>Damage numbers are shown.</summary>
    public bool isShowShutHurt
    {
        get => ReadFlag();
        set
        {
            WriteFlag(value);
            Raise(EventMsg.SHOWSHUTHURT_UPDATE, value);
        }
    }

    /// <summary>The monster codex has never been opened.</summary>
    public bool danganRed
    {
        get => ReadFlag();
        set
        {
            WriteFlag(value);
            MainFightCtrl.Instance.CheskShowDangan();
        }
    }

    public BattleData battleData { get => board.Value; set => board.Value = value; }

    public TowerInfoList<TowerInfo> towerData
    {
        get
        {
            if (field is not null)
                return field;
            field = new(SaveDataKeyMsg.TOWERDATA, EventMsg.TOWERDATA_UPDATE, TowerInfo.LoadData, TowerInfo.DefaultData,
                TowerInfo.SaveData);
            field.FitToTables(TowerInfo.StartingFamilies());
            field.EnsureLineUp();
            return field;
        }
    }

    /// <summary>The turret cards.</summary>
    public GoodsInfoList<GoodsInfo> goodsData
    {
        get
        {
            if (field is not null)
                return field;
            field = new(SaveDataKeyMsg.GOODSDATA, EventMsg.GOODSDATA_UPDATE, defaultDataMethod: GoodsInfo.DefaultData);
            // A starting card that is missing has been spent.
            field.FitToTables(required: []);
            return field;
        }
    }

    public ModuleInfoList<SkillInfo> skilldata =>
        field ??= LoadList(SaveDataKeyMsg.SKILLDATA, EventMsg.SKILLDATA_UPDATE, SkillInfo.DefaultData);

    /// <summary>The missions, daily and lasting.</summary>
    public ModuleInfoList<DailyInfo> dailyData =>
        field ??= LoadList(SaveDataKeyMsg.DAILYData, EventMsg.DAILYDATA_UPDATE, DailyInfo.DefaultData);

    public TaskInfo taskInfo => field ??= DataUtil.LoadData<TaskInfo>(TaskInfo.Key);

    /// <summary>Counts an event towards the missions.</summary>
    public void AddTaskData(T_daily.DAILYTYPE type, int count) => taskInfo.AddTaskData(type, count);

    /// <summary>The battle power of all unlocked families.</summary>
    public int GetFighting() => towerData.list.Where(family => family.isActivate).Sum(family => family.table.BattlePower);

    /// <summary>Erases every preference. What is already in memory stays until the game ends.</summary>
    public void ClearAll() => Preferences.DeleteAll();

    private static ModuleInfoList<T> LoadList<T>(string key, string eventKey, DefaultDataMethod<List<T>> defaults)
        where T : ModuleInfo, new()
    {
        var records = new ModuleInfoList<T>(key, eventKey, defaultDataMethod: defaults);
        records.FitToTables(defaults());
        return records;
    }

    private static int ReadInt([CallerMemberName] string key = "") => Preferences.GetInt(key, 0);

    private static void WriteInt(int value, string? eventKey = null, [CallerMemberName] string key = "")
    {
        Preferences.SetInt(key, value);
        if (eventKey is not null)
            Raise(eventKey);
    }

    private static bool ReadFlag([CallerMemberName] string key = "") => Preferences.GetInt(key, 1) == 1;

    private static void WriteFlag(bool value, [CallerMemberName] string key = "") => Preferences.SetInt(key, value ? 1 : 0);

    private static void Raise(string eventKey, object? payload = null) => CoreMgr.events.DispatchEvent(eventKey, payload);
}
