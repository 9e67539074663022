using Kind = Kestrun.Game.Configuration.T_daily.DAILYTYPE;

namespace Kestrun.Game.State;

/// <summary>The counters that missions measure their progress by.</summary>
public sealed class TaskInfo
{
    public const string Key = "TaskData";

    /// <summary>The last daily reset, on the game clock.</summary>
    public int saveTimer;

    public int EverydayLevel;
    public int EverydayBuyTower;
    public int EverydayLevelAD;
    public int EverydayAccomplish;
    public int KillDogface;
    public int ADDoubleGold;
    public int ADDoubleATK;
    public int ADDoubleMerge;
    public int BuyTower;
    public int HasTechnology1;
    public int HasTechnology2;
    public int HasTechnology3;
    public int CompoundTower;
    public int HasChip1;
    public int HasChip2;
    public int HasChip3;
    public int ADHarvest;
    public int KillBoss;
    public int PassLevel;
    public int PassChapter;
    public int PassElite;

    private static PlayerSaveData Player => PlayerSaveData.Instance;

    /// <summary>Raises a counter and saves. <see cref="Kind.PassChapter"/> is set instead.</summary>
    public void AddTaskData(Kind kind, int count)
    {
        Reset();
        int uncounted = 0;
        if (kind == Kind.PassChapter)
            PassChapter = count;
        else
            Counter(kind, ref uncounted) += count;
        DataUtil.SaveData(Key, this, EventMsg.MISSIONDATA_UPDATE, true);
        MainFightCtrl.Instance.CheskShowRiChang();
    }

    /// <summary>The progress of a mission step.</summary>
    public int GetTaskCount(T_daily step)
    {
        Reset();
        int uncounted = 0;
        return step.DailyType switch
        {
            Kind.EverydayAccomplish => GetEverydayAccomplish(),
            Kind.HasStarTower => GetHasStarTowr(step),
            Kind.BuilderLevel => Player.towerData.buildLevel,
            Kind.HasTower => GetHasTower(step),
            Kind.PassChapter => Player.chapter,
            _ => Counter(step.DailyType, ref uncounted),
        };
    }

    /// <summary>Clears the daily counters on a new day. The next counted event saves that.</summary>
    public void Reset()
    {
        if (!GameDay.HasTurnedSince(saveTimer))
            return;
        saveTimer = TimeTool.GetServerTimeStamp();
        EverydayLevel = EverydayBuyTower = EverydayLevelAD = EverydayAccomplish = 0;
    }

    /// <summary>1 when the three daily missions have reached their goals.</summary>
    public int GetEverydayAccomplish() => IsDone(1) && IsDone(2) && IsDone(3) ? 1 : 0;

    /// <summary>The fighting families upgraded to the step's threshold.</summary>
    public int GetHasStarTowr(T_daily step)
    {
        int count = 0;
        foreach (TowerInfo family in Player.towerData.list)
        {
            if (family.type <= TowerInfo.LastFightingType && family.level >= step.FunctionDemand[1])
                count++;
        }
        return count;
    }

    /// <summary>The turrets on the merge grid merged up to the step's threshold.</summary>
    public int GetHasTower(T_daily step)
    {
        if (MainGameMgr.Existing?.GetCellsTurret() is not { } turrets)
            return 0;
        int count = 0;
        foreach (TurretActor turret in turrets)
        {
            if (turret.getNowLevel >= step.FunctionDemand[1])
                count++;
        }
        return count;
    }

    private static bool IsDone(int mission) =>
        Player.dailyData.Find(mission)?.GetStatus() is DailyInfo.Claimable or DailyInfo.Claimed;

    /// <summary>The counter of a kind, or <paramref name="none"/> for a kind that has none.</summary>
    private ref int Counter(Kind kind, ref int none)
    {
        switch (kind)
        {
            case Kind.EverydayLevel: return ref EverydayLevel;
            case Kind.EverydayBuyTower: return ref EverydayBuyTower;
            case Kind.EverydayLevelAD: return ref EverydayLevelAD;
            case Kind.EverydayAccomplish: return ref EverydayAccomplish;
            case Kind.KillDogface: return ref KillDogface;
            case Kind.ADDoubleGold: return ref ADDoubleGold;
            case Kind.ADDoubleATK: return ref ADDoubleATK;
            case Kind.ADDoubleMerge: return ref ADDoubleMerge;
            case Kind.BuyTower: return ref BuyTower;
            case Kind.HasTechnology1: return ref HasTechnology1;
            case Kind.HasTechnology2: return ref HasTechnology2;
            case Kind.HasTechnology3: return ref HasTechnology3;
            case Kind.CompoundTower: return ref CompoundTower;
            case Kind.ADHarvest: return ref ADHarvest;
            case Kind.KillBoss: return ref KillBoss;
            case Kind.PassLevel: return ref PassLevel;
            default: return ref none;
        }
    }
}
