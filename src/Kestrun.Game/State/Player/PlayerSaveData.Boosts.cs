namespace Kestrun.Game.State;

public sealed partial class PlayerSaveData
{
    private readonly SavedJson<DoubleData> goldBoost = SavedBoost(nameof(doubleGoldData), DoubleData.GoldId);
    private readonly SavedJson<DoubleData> attackBoost = SavedBoost(nameof(doubleAttackData), DoubleData.AttackId);

    public DoubleData doubleGoldData { get => goldBoost.Value; set => goldBoost.Value = value; }

    public DoubleData doubleAttackData { get => attackBoost.Value; set => attackBoost.Value = value; }

    /// <summary>When the merge boost ends.</summary>
    public int doubleCompositeOverTimeStamp { get => ReadInt(); set => WriteInt(value); }

    // Every hit and every coin asks, so a boost that was never bought must not cost a default record each time.
    public bool CheckIsInGoldDouble() => goldBoost.IsStored && IsRunning(doubleGoldData);

    public bool CheckIsInAttackDouble() => attackBoost.IsStored && IsRunning(doubleAttackData);

    public bool CheckIsInCompositeDouble() => Now <= doubleCompositeOverTimeStamp;

    /// <summary>Stores a changed boost record, and counts it towards the missions.</summary>
    public void ResetDoubleData(DoubleData data)
    {
        if (data.id is DoubleData.GoldId or DoubleData.AttackId)
            AddTaskData(data.id == DoubleData.GoldId ? T_daily.DAILYTYPE.ADDoubleGold : T_daily.DAILYTYPE.ADDoubleATK, 1);
        StoreBoost(data);
    }

    /// <summary>Stores a boost record whose change was no purchase.</summary>
    public void StoreBoost(DoubleData data)
    {
        switch (data.id)
        {
            case DoubleData.GoldId:
                doubleGoldData = data;
                break;
            case DoubleData.AttackId:
                doubleAttackData = data;
                break;
            default:
                Loger.Error($"存储错误id：{data.id}");
                break;
        }
    }

    /// <summary>Starts or extends the merge boost, up to a time on the game clock.</summary>
    public void AddDoubleComposeTimeStamp(int time)
    {
        AddTaskData(T_daily.DAILYTYPE.ADDoubleMerge, 1);
        doubleCompositeOverTimeStamp = time;
    }

    private static SavedJson<DoubleData> SavedBoost(string key, int id) =>
        new(key, () => new(id, 0, 0, 0), boost => boost.id == id);

    private static bool IsRunning(DoubleData boost) => Now >= boost.starttimestamp && Now <= boost.EndTime();
}
