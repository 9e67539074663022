namespace Kestrun.Game.Battle;

// The buy button, the auto-merge, and bringing the grid up to date after the turret screen.
public sealed partial class MainGameMgr
{
    private const float BuyCoolDown = 0.4f;
    private const float AutoMergeSeconds = 0.5f;

    private readonly TimerSlot ckAutoTime = new();
    private readonly TimerSlot autoMergeEnd = new();
    private UPLevelStar? upStartLevle;
    private bool isAutoUpGrade;

    /// <summary>The buy button is held off.</summary>
    private bool cdCreateNow;

    /// <summary>Whether an auto-merge is in the air.</summary>
    public bool getIsUpGradeNow { get; private set; }

    /// <summary>The build level as of the last visit to the turret screen.</summary>
    public int currBuildLevel { get; private set; }

    /// <summary>Buys a turret. On a full grid it merges instead, if auto-merge is on.</summary>
    public void CreateCell()
    {
        if (cdCreateNow || isBetweenMaps)
            return;
        GetCellsMgr.CheckUpUser();
        bool isFull = GetCellsMgr.CheckCreateFull();
        if (isFull && isAutoUpGrade)
        {
            MakeRoom();
            return;
        }
        if (isFull)
            GetCellsMgr.ShowFullEff();
        if (isFull || !TryBuy())
            CheckAutoUpGrade();
    }

    /// <summary>Whether the purse holds the price of a turret.</summary>
    public bool CheckToweCost() => getCurrMapCfg is not null && Player.CheckGoldCount(getCurrMapCfg.ToweCost);

    /// <summary>Switches the auto-merge on or off.</summary>
    public void SetAuto(bool on)
    {
        if (!on)
            StopAutoUpGrade();
        else if (!isAutoUpGrade)
            CheckRunUpGrade();
        isAutoUpGrade = on;
    }

    /// <summary>Starts the auto-merge's period anew.</summary>
    public void CheckRunUpGrade() => ckAutoTime.Repeat((float)Config.config.Number(T_config.NAME.auto_combine) / 100, () =>
    {
        if (isAutoUpGrade && dragobj?.dragTurret is null && GetCellsMgr.AutoUpGrade())
            HoldForMerge(isMerging: true, restartsPeriod: false);
    });

    public void StopAutoUpGrade() => ckAutoTime.Cancel();

    /// <summary>Starts the period anew if the auto-merge is on.</summary>
    public void CheckAutoUpGrade()
    {
        if (isAutoUpGrade)
            CheckRunUpGrade();
    }

    public void CheckCloseUI(string e, object? window)
    {
        if (window is UIBaseWindow { UIData.Uid: T_UIItem.UID.TURRET_VIEW })
            UpdateData();
    }

    /// <summary>Applies the turret screen's changes to the turrets in play and to the grid.</summary>
    public void UpdateData()
    {
        GetCellsMgr.FinishMerges();
        CheckUpGrade();
        currBuildLevel = Player.towerData.buildLevel;
        CheckUpBulletType();
        GetCellsMgr.SetOpenCellsMode(GetUnLockOperate());
    }

    public void CheckUpGrade() => GetCellsMgr.CheckUpGrade();

    public void CheckUpBulletType()
    {
        Player.towerData.towerInfos.ForEach(GetCellsMgr.CheckUpBulletType);
        SavePlaye();
        CheckCache();
    }

    /// <summary>The number of open cells.</summary>
    public int GetUnLockOperate() => Config.config.Int(T_config.NAME.operate_floor_unlock) + Player.towerData.placeLevel - 1;

    /// <summary>Shows a badge over each turret whose family has gained a star.</summary>
    public void ShowStartLevle(List<TurretActor> turrets)
    {
        (upStartLevle ??= new UPLevelStar()).SetUpLevleStar(turrets);
        PlaySound(SoundId.TurretLevelUp);
    }

    private bool TryBuy()
    {
        List<TowerInfo> lineUp = Player.towerData.towerInfos;
        if (!CheckToweCost() || !GetCellsMgr.CreateTurret(lineUp[MyUtil.GetRandom(0, lineUp.Count)], Player.towerData.buildLevel))
            return false;
        cdCreateNow = true;
        TimerManager.runTimeOnce(BuyCoolDown, () => cdCreateNow = false);
        Player.SubGoldCount(getCurrMapCfg.ToweCost);
        GuideCtrl.Instance.CheckSpecialGuide(T_guide.GUIDE_TYPE.level_Compose_4);
        Player.AddTaskData(T_daily.DAILYTYPE.BuyTower, 1);
        Player.AddTaskData(T_daily.DAILYTYPE.EverydayBuyTower, 1);
        PlaySound(SoundId.TurretBuy);
        SavePlaye();
        return true;
    }

    private void MakeRoom()
    {
        StopAutoUpGrade();
        bool isMerging = GetCellsMgr.AutoUpGrade();
        if (!isMerging)
            GetCellsMgr.ShowFullEff();
        HoldForMerge(isMerging, restartsPeriod: true);
    }

    private void HoldForMerge(bool isMerging, bool restartsPeriod)
    {
        (getIsUpGradeNow, cdCreateNow) = (isMerging, true);
        autoMergeEnd.Once(AutoMergeSeconds, () =>
        {
            FinishAutoMerge();
            if (restartsPeriod)
                CheckAutoUpGrade();
        });
    }

    private void FinishAutoMerge()
    {
        autoMergeEnd.Cancel();
        GetCellsMgr.FinishMerges();
        (getIsUpGradeNow, cdCreateNow) = (false, false);
        SavePlaye();
    }
}
