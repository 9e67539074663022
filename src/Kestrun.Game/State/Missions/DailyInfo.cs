namespace Kestrun.Game.State;

/// <summary>The player's place in one mission chain: its id is the chain, and its count the current step.</summary>
public class DailyInfo : ModuleInfo
{
    public const int Running = 0;
    public const int Claimable = 1;
    public const int Claimed = 2;

    /// <summary>Takes a <see cref="T_daily.Type"/>: passes the open missions of that tab.</summary>
    public const int TabFilter = 1;

    private const int DailyType = 1;
    private const float ClaimedSortKey = -10;

    /// <summary>1 when the current step's reward has been claimed.</summary>
    public int isReceive { get; set; }

    /// <summary>The last claim, on the game clock.</summary>
    public int saveTimer { get; set; }

    private bool IsOpen => PlayerSaveData.Instance.curLevel >= tabel().Open_Chapter;

    private int Goal => tabel().FunctionDemand[0];

    public static List<DailyInfo> DefaultData() =>
        [.. Config.daily.itemData.Values
            .DistinctBy(row => row.TaskType)
            .Select(row => new DailyInfo { id = row.TaskType, count = 1 })];

    /// <summary>The row of the current step.</summary>
    public T_daily tabel() => Config.daily[id, count];

    public virtual int GetCurrCount() => PlayerSaveData.Instance.taskInfo.GetTaskCount(tabel());

    public bool isMaxLevel() => !Config.daily.HasData(id, count + 1);

    /// <summary><see cref="Running"/>, <see cref="Claimable"/> or <see cref="Claimed"/>. A daily claim lapses here.</summary>
    public int GetStatus()
    {
        if (GetCurrCount() < Goal)
            return Running;
        if (tabel().Type == DailyType && GameDay.HasTurnedSince(saveTimer))
            isReceive = 0;
        return isReceive switch
        {
            0 => Claimable,
            1 => Claimed,
            _ => Running,
        };
    }

    /// <summary>The sort key of the mission window, highest first. A daily claim counts until the mission can be claimed again.</summary>
    public float GetState2() => isReceive == 1 ? ClaimedSortKey : (float)GetCurrCount() / Goal;

    /// <summary>Claims the current step and moves on to the next, if there is one. The caller saves the list.</summary>
    public bool GetReceive()
    {
        if (!IsOpen || GetCurrCount() < Goal || isReceive == 1)
            return false;
        int[] reward = tabel().Reward;
        DataUtil.AddGoodsCount(reward[0], reward[1]);
        isReceive = isMaxLevel() ? 1 : 0;
        if (isReceive == 0)
            count++;
        saveTimer = TimeTool.GetServerTimeStamp();
        MainFightCtrl.Instance.CheskShowRiChang();
        return true;
    }

    public override bool Filtration(int filtrationType, params object[] param) =>
        filtrationType == TabFilter && IsOpen && tabel().Type == (int)param[0];

    internal override bool FitToTables()
    {
        bool isKnown = SaveRepair.TryFitLevel(Config.daily, id, count, out int step);
        // A step that the player had left behind was paid then.
        if (step < count)
            isReceive = 1;
        count = step;
        return isKnown;
    }
}
