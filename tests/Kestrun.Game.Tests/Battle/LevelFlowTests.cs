/*
 * Checks how a level runs from its first monster to a win or a loss, and what follows: pay, new
 * slots, windows and the next map. Tests edit the current map row and call PlayBoss to run it, or
 * put an overwhelming turret in slot 0 and wait for the win. Player.curLevel moves on with the
 * win, but the next wave can wait for windows to be closed, so many tests click or close one
 * before they wait for monsters. Rows needed after a win are fetched before it.
 */
using static Kestrun.Game.Tests.Battle.Battlefield;

namespace Kestrun.Game.Tests.Battle;

public class LevelFlowTests
{
    /// <summary>
    /// A merge level high enough to win the early levels without help.
    /// </summary>
    private const int Unbeatable = 30;

    [Fact]
    public void GapsAreCountedInTenthsOfASecondInSinglePrecision()
    {
        using GameDriver game = new SavedGame(PlainLevel).StartWave();
        game.Fight(hitPoints: 10, gaps: [10, 50, 100, 150, 300, 10]);
        List<int> ticks = [];
        double last = Time.Now;
        for (int count = 2; count <= 6; count++)
        {
            game.WaitUntil(() => Runner.GetMonster.Count == count, 5);
            ticks.Add((int)Math.Round((Time.Now - last) / 0.1));
            last = Time.Now;
        }
        // A gap is the wait after its own monster, in hundredths of a second, so the last one is
        // not measured. Thirty steps of 0.1 summed in single precision fall just short of 3, so
        // 300 takes 31 steps; 50 takes 6.
        Assert.Equal([1, 6, 10, 15, 31], ticks);
    }

    [Fact]
    public void APauseHoldsMonstersAndSpawnerAndTheyGoOnFromWhereTheyStood()
    {
        using GameDriver game = new SavedGame(PlainLevel).StartWave();
        Monster monster = game.Fight(hitPoints: 10, gaps: [300, 300]);
        game.RunFor(2);
        (Vector3 place, int waypoint) = (monster.Owner.Position, monster.getNextPath);

        Runner.PauseGame();
        game.RunFor(5);
        Runner.SetContinueGame();
        game.Tick();
        Assert.InRange(Vector3.Distance(place, monster.Owner.Position), 0.01f, 1);
        Assert.InRange(monster.getNextPath, waypoint, waypoint + 1);
        // Only 2 of the 3 seconds to the second monster had passed before the pause. Had the
        // spawner counted through it, two would be out.
        Assert.Single(Runner.GetMonster);
    }

    [Fact]
    public void AWinPaysForEveryKillOpensTheNewSlotAndStartsTheNextWave()
    {
        using GameDriver game = new SavedGame(2).OnSlot(0, Unbeatable).StartWave();
        T_mapChapterNormal level = Runner.getCurrMapCfg;
        game.WaitFor("confirmButton", 90);
        Assert.True(Runner.ShowAtkRang(1)!.GetIsLock);

        game.Click("confirmButton");
        game.WaitForWave();
        Assert.False(Runner.ShowAtkRang(1)!.GetIsLock);
        // The save starts without gold, so the total is exactly one payment for each monster of
        // the level that was won.
        Assert.Equal((3, level.MonsterId.Length * level.MosterGold), (Player.curLevel, Gold));
    }

    [Fact]
    public void ASlotOpensAndFreesTheQueueEvenWithoutItsPanel()
    {
        using GameDriver game = new SavedGame(2).OnSlot(0, Unbeatable).StartWave();
        game.WaitUntil(() => Player.curLevel == 3, 90);

        // This mode loads no templates.
        game.ExpectError("assetbundle null");
        // Switched only after the win, so the level itself plays normally and just the new slot's
        // panel fails to load.
        AppConst.WorkMode = AppConst.WorkModeDef.Editor;
        game.WaitUntil(() => !Runner.ShowAtkRang(1)!.GetIsLock, 5);

        // If the queue stayed blocked after the failure, no later window would open.
        Assert.Equal((false, 0), (WindowsQueue.Instance.prohibitDequeue, WindowsQueue.Instance.Count));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void AWaveWhoseLastMonsterCannotBeMadeIsStillWon(bool lacksRow)
    {
        using GameDriver game = new SavedGame(PlainLevel).OnSlot(0, Unbeatable).StartWave();
        game.ExpectError(lacksRow ? "not find" : "NoSuchModel");
        Config.monster.itemData[2] = new T_monster { Rolekey = 2, ModelName = "NoSuchModel", RoleType = 2 };
        // The first monster dies well before the second is due at 6 seconds, so the field is empty
        // while the spawner still has one to make. That one fails, for want of a row or of a
        // model, and must still count as done.
        T_mapChapterNormal row = Runner.getCurrMapCfg;
        (row.MonsterId, row.MosterBorn, row.RoadControl, row.IsBoss) = ([1, lacksRow ? 987654 : 2], [600, 10], [1], 0);

        Runner.PlayBoss(row.Chapter);
        game.WaitUntil(() => Runner.GetMonster.Count == 0, 5);
        game.WaitUntil(() => Player.curLevel == PlainLevel + 1, 10);
    }

    [Theory]
    [InlineData(new int[0], new[] { 100 })]
    [InlineData(new[] { 1 }, new int[0])]
    public void AWaveRowWithoutMonstersOrGapsIsLoggedAndStartsNothing(int[] monsters, int[] gaps)
    {
        using GameDriver game = new SavedGame(PlainLevel).StartWave();
        game.ExpectError("====_currMapChapter====");
        T_mapChapterNormal row = Runner.getCurrMapCfg;
        (row.MonsterId, row.MosterBorn) = (monsters, gaps);

        Runner.PlayBoss(row.Chapter);
        game.RunFor(3);
        Assert.Empty(Runner.GetMonster);
        Assert.Contains(game.LogLines, line => line.Message == $"====_currMapChapter===={PlainLevel}");
    }

    [Fact]
    public void ALossClearsTheFieldAndReplaysTheLevelThatTheRowNames()
    {
        using GameDriver game = new SavedGame(PlainLevel).StartWave();
        Runner.getCurrMapCfg.Pullout = PlainLevel - 1;
        // No turret stands on the board, so the monsters get through and the level is lost.
        game.WaitUntil(() => Runner.GetMonster.Count == 0, 90);
        LevelfinishCtrl.Instance.Close();
        game.WaitForWave();
        // The loss sends the player back a level but keeps the highest level reached.
        Assert.Equal((PlainLevel - 1, PlainLevel), (Runner.getCurrMapCfg.Chapter, Player.maxLevel));
    }

    [Fact]
    public void TheTenthLossOffersTheBoostAndCountsOnce()
    {
        using GameDriver game = new SavedGame(PlainLevel).StartWave();
        for (int loss = 0; loss < 9; loss++)
        {
            Runner.PlayLost();
            LevelfinishCtrl.Instance.Close();
            game.WaitForWave();
        }
        int losses = 0;
        CoreMgr.events.AddEventListener(EventMsg.LEVEL_FINISH, (_, _) => losses++);

        Runner.PlayLost();
        Runner.PlayLost();
        // The tenth loss is reported only once the boost window closes, even though PlayLost ran
        // twice. Opening and closing the window again must not report it a second time.
        Assert.Equal(0, losses);
        DoubleAttackCtrl.Instance.Close();
        DoubleAttackCtrl.Instance.OpenWindow();
        DoubleAttackCtrl.Instance.Close();
        Assert.Equal(1, losses);
    }

    [Fact]
    public void AMonsterSentAlongAMissingRoadTakesTheFirst()
    {
        using GameDriver game = new SavedGame(PlainLevel).StartWave();
        game.ExpectError("road 3");
        Runner.AddMoster(1, 0, road: 3);
        Monster lost = Runner.GetMonster[^1];
        // Passing the second waypoint shows that the monster really walks the first road and does
        // not stand still.
        game.WaitUntil(() => lost.getNextPath > 2, 10);
    }

    [Fact]
    public void AMapForgetsTheRoadsOfTheOneBefore()
    {
        using GameDriver game = new SavedGame(PlainLevel).Start();
        // Registers the first road's parent as road 3, which this map lacks; loading the map again
        // must drop it.
        Runner.mapPathMgr.SetPath3(Runner.GetFirstPath().Parent);

        Runner.LoadSerceh(Runner.currMapName);
        game.RunFor(0.5);

        Assert.Null(Runner.mapPathMgr.Road(3));
    }

    [Fact]
    public void APopUpThatWaitsBehindTheChapterMapIsShownOnTheNewMapBeforeItsLevel()
    {
        using GameDriver game = new SavedGame(10).OnSlot(0, Unbeatable).StartWave();
        // Without a chest, no reward window comes between the win and the chapter map.
        Runner.getCurrMapCfg.ChestI = [];
        game.WaitFor("MapView/highlightobject/btn", 90);
        // Gaining a turret kind not yet owned queues its unlock window behind the map.
        DataUtil.AddGoodsCount(Player.towerData.list.First(kind => !kind.isActivate).id, 1);

        game.Click("MapView/highlightobject/btn");
        game.RunFor(5);
        // Five seconds on, the new map is loaded but no monster is out, because the unlock window
        // holds the level back.
        Assert.Equal((Runner.getCurrMapCfg.Map, 0), (Scenes.CurrentName, Runner.GetMonster.Count));
        game.Click("TurretUnlockView/go_confirmButton");
        game.WaitForWave();
    }

    [Fact]
    public void ABossWaveIsWonAsSoonAsTheFieldIsEmpty()
    {
        using GameDriver game = new SavedGame(5).OnSlot(0, Unbeatable).StartWave();
        T_mapChapterNormal level = Runner.getCurrMapCfg;
        // Gaps of 90 seconds cannot run out within the 60 allowed below, so the win must come
        // without waiting for the remaining monsters.
        Array.Fill(level.MosterBorn, 9000);
        Runner.PlayBoss(5);
        game.WaitUntil(() => Player.curLevel == 6, 60);
        game.RunFor(3);
        // A boss level pays a fixed number of coins times the level's gold, not a sum for each
        // kill.
        Assert.Equal(Config.config.Int(T_config.NAME.boss_drop_coin) * level.MosterGold, Gold);
    }
}
