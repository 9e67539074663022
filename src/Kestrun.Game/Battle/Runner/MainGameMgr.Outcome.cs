namespace Kestrun.Game.Battle;

// Kills, and how a level ends.
public sealed partial class MainGameMgr
{
    private const int LossesBeforeOffer = 10;
    private const int WinsBeforeTrimming = 10;

    /// <summary>Losses in a row without the attack boost.</summary>
    private int autoLostTime;

    /// <summary>Wins on this map.</summary>
    private int runMapIndex;

    /// <summary>The level is lost, but the boost is being offered first.</summary>
    private bool isLossPending;

    /// <summary>Counts a kill, drops its gold, and wins the level if it was the last.</summary>
    public void RemoveEnemy(Monster monster)
    {
        GetMonster.Remove(monster);
        int role = monster.getData.RoleType;
        if (role is Monster.SmallRole or Monster.BossRole)
            Player.AddTaskData(role == Monster.BossRole ? T_daily.DAILYTYPE.KillBoss : T_daily.DAILYTYPE.KillDogface, 1);
        Player.SkillAddCd();
        DropGold(monster.Owner, role, getCurrMapCfg.MosterGold);
        Loger.Log($"=剩余怪物=={GetMonster.Count}  怪物是否全部生成:{GeIsRunMonser}");
        if (GeIsRunMonser)
            CheckGameOver();
    }

    /// <summary>Drops a coin, which pays when it reaches the purse.</summary>
    public void AddGoldEffect(Vector3 position, int gold) => GoldCoin.Drop(position, gold);

    /// <summary>Wins the level if the field is empty.</summary>
    public void CheckGameOver()
    {
        if (GetMonster.Count > 0)
            return;
        (isRunMonster, GeIsRunMonser, isLossPending, autoLostTime) = (false, false, false, 0);
        addMosterTime.Cancel();
        PlaySound(SoundId.WaveCleared);
        if (Player.curLevel >= Config.mapChapterNormal.itemData.Count)
        {
            TipsLogCtrl.instance.ShowMsg(Config.tips.Text(T_tips.UID.tips_server_game_over));
            return;
        }

        string oldMap = getCurrMapCfg.Map;
        Player.AddLevel();
        TakeCurrentLevel();
        if (mapTurret.CheckNewUnLock(getCurrMapCfg.TowerUnlock))
        {
            Player.SetUnLockTurret(UnLockTurret);
        }
        else if (getCurrMapCfg.Map == oldMap)
        {
            if (++runMapIndex >= WinsBeforeTrimming)
                TrimMemory();
            CheckGameOverGuide();
        }
        else
        {
            (runMapIndex, isLoadNewMpa) = (0, true);
            Player.ShowMap();
        }
    }

    /// <summary>Starts the next level, after the finished level's guide when it has one.</summary>
    public void CheckGameOverGuide() => AfterGuide(Player.CheckShowGuideEnd(), () =>
    {
        Log.Info("通过关卡结束新手检测");
        CheckGameStart();
    });

    /// <summary>Presents the newly won slot. The pop-up queue is held until it is open.</summary>
    public void UnLockTurret()
    {
        Loger.Log("===解锁炮塔动画===");
        MapTurretItem slot = mapTurret.GetUnLock;
        SceneObject? panel =
            Overlay.FromPool(UnlockTurretView.Template, BundleName.MainFightUnlock, UIManager.Instance.GetTipsLayer);
        if (panel is null)
        {
            OpenSlot(slot);
            return;
        }
        UnlockTurretView view = SwapView<UnlockTurretView>(panel);
        view.InitPosition();
        view.SetTarget(slot.Owner);
        view.CallBack = () => OpenSlot(slot);
    }

    /// <summary>A monster has reached the base. Every tenth loss in a row first offers the attack boost.</summary>
    public void PlayLost()
    {
        if (isLossPending)
            return;
        autoLostTime = Player.CheckIsInAttackDouble() ? 0 : autoLostTime + 1;
        if (autoLostTime < LossesBeforeOffer)
        {
            Lose();
            return;
        }

        (autoLostTime, isLossPending) = (0, true);
        WindowsQueue.Instance.WhenHandsAreFree(() =>
        {
            DoubleAttackCtrl.Instance.OpenWindow();
            DoubleAttackCtrl.Instance.ColseCallBack = () =>
            {
                DoubleAttackCtrl.Instance.ColseCallBack = null;
                if (isLossPending)
                    Lose();
            };
        });
    }

    /// <summary>Clears the field, shows the result and falls back to the level that the row names.</summary>
    /// <remarks>A player in the middle of a drag or a press finishes it before the result covers the battle.</remarks>
    public void SetLost()
    {
        PlaySound(SoundId.LevelLost);
        ClearWave();
        WindowsQueue.Instance.WhenHandsAreFree(() =>
        {
            LevelfinishCtrl.Instance.OpenWindow();
            Player.SubLevel();
            if (GuideCtrl.Instance.CheckSpecialGuide(T_guide.GUIDE_TYPE.level_Double))
                GuideCtrl.Instance.ColseCallBack = PlayStart;
            else
                LevelfinishCtrl.Instance.CallBack = PlayStart;
            TakeCurrentLevel();
        });
    }

    public void PlayStart()
    {
        terminus?.Play("idle");
        CheckGameStart();
    }

    /// <summary>Abandons the wave and plays another level on the loaded map.</summary>
    public void PlayBoss(int level)
    {
        isLossPending = false;
        ClearWave();
        Player.SetLevel(level);
        TakeCurrentLevel();
        PlayStart();
    }

    private void Lose()
    {
        isLossPending = false;
        terminus?.Play("lose");
        SetLost();
    }

    private void TakeCurrentLevel()
    {
        getCurrMapCfg = Config.mapChapterNormal[Player.curLevel];
        MainFightCtrl.Instance.SetCreateValue(getCurrMapCfg.ToweCost);
    }

    private void DropGold(SceneObject body, int role, int gold)
    {
        if (Player.CheckIsInGoldDouble())
            TimerManager.runTimeOnce(0.1f, () => AddGoldEffect(body.Position, gold));
        if (role == Monster.SmallRole)
            AddGoldEffect(body.Position, gold);
        if (role != Monster.BossRole)
            return;
        for (int coins = Config.config.Int(T_config.NAME.boss_drop_coin); coins > 0; coins--)
            AddGoldEffect(body.Position + new Vector3(0, MyUtil.GetRandom(0, 20) - 10, MyUtil.GetRandom(0, 60) - 30), gold);
    }

    private void OpenSlot(MapTurretItem slot)
    {
        Loger.Log("====解锁炮塔完成===");
        PlaySound(SoundId.Unlock);
        slot.SetUnlock();
        slot.ShowUnlockTurret();
        AfterGuide(GuideCtrl.Instance.CheckSpecialGuide(T_guide.GUIDE_TYPE.level_Fix), CheckGameOverGuide);
        WindowsQueue.Instance.prohibitDequeue = false;
        WindowsQueue.Instance.Dequeue();
    }
}
