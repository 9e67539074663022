using static Kestrun.Game.Tests.Battle.Battlefield;
using Kestrun.Game.Tests.Guide;
using GuideType = Kestrun.Game.Configuration.T_guide.GUIDE_TYPE;
using UID = Kestrun.Game.Configuration.T_UIItem.UID;

namespace Kestrun.Game.Tests.Battle;

/// <summary>A window that the game opens by itself lets the player finish the gesture in hand first.</summary>
public sealed class GestureTests
{
    /// <summary>
    /// The moments at which the game opens a window by itself: a pop-up of the queue, a lost level, the boost offered at the
    /// tenth loss in a row and at the boost's end, and a guide that opens outside the queue once a new slot has flown in.
    /// </summary>
    public static TheoryData<string> PopUps => ["reward", "defeat", "tenth loss", "boost's end", "slot guide"];

    [Theory]
    [MemberData(nameof(PopUps))]
    public void AMergeBegunJustBeforeAPopUpStillMergesAndThePopUpFollows(string popUp)
    {
        using GameDriver game = SaveFor(popUp).StartWave();
        string board = Board.Replace("c0:1 c1:1", "c1:2");
        GetReady(game, popUp);
        game.Press(Cell(0).Raised(3));
        game.RunFor(0.2);
        UID window = Open(game, popUp);

        game.MoveTo(Cell(1).Raised(1));
        Assert.False(UIManager.Instance.GetIsShow(window));
        game.Release();
        game.RunFor(0.1);

        Assert.Equal((board, true), (Board, UIManager.Instance.GetIsShow(window)));
    }

    /// <summary>Only a button that is never reported let go, long after the slowest drag, gives way to the pop-up.</summary>
    [Theory]
    [InlineData("reward")]
    [InlineData("defeat")]
    public void APopUpWaitsForAHandThatDoesNotLetGoForHalfAMinute(string popUp)
    {
        using GameDriver game = Save.StartWave();
        game.HoldWave();
        game.Press(Cell(0).Raised(3));
        UID window = Open(game, popUp);

        game.RunFor(WindowsQueue.LongestWaitForHands - 0.1);
        Assert.False(UIManager.Instance.GetIsShow(window));
        game.RunFor(0.2);
        Assert.True(UIManager.Instance.GetIsShow(window));
    }

    [Fact]
    public void ABossBeatenWithATurretInHandShowsItsChestOnlyOnceTheTurretIsLetGo()
    {
        const int Boss = 15;
        using GameDriver game = new SavedGame(Boss).OnCell(0).OnCell(1).OnSlot(0, level: 30).StartWave();
        Assert.True(Config.mapChapterNormal[Boss] is { IsBoss: 1, ChestI: [> 0, ..] });
        game.Press(Cell(0).Raised(3));
        game.WaitUntil(() => Player.curLevel > Boss, 60);

        // A slow drag across the board, which nothing covers while the turret is carried.
        foreach (Vector3 point in (ReadOnlySpan<Vector3>)[Cell(3), Cell(2), Cell(1)])
        {
            game.MoveTo(point.Raised(1));
            game.RunFor(5);
            Assert.True(UIManager.Instance.GetIsMainShow());
        }
        game.Release();
        game.WaitUntil(() => UIManager.Instance.GetIsShow(UID.SHOPCHESTRESULT_VIEW), 5);
        Assert.Equal("c1:2 s0:30", Board);
    }

    /// <summary>The guide that follows a new slot's flight finds the slot filled by the turret in hand, and asks for nothing.</summary>
    [Fact]
    public void ATurretHeldThroughTheNewSlotsArrivalLandsOnItAndTheLevelGoesOn()
    {
        using GameDriver game = SaveFor("slot guide").StartWave();
        GetReady(game, "slot guide");
        game.Press(Cell(0).Raised(3));
        game.MoveTo(Slot(1).Raised(1));
        Open(game, "slot guide");
        game.Release();

        game.WaitUntil(() => Runner.GetMonster.Count > 0, 10);
        Assert.Equal(("c1:1 s0:30 s1:1", true), (Board, Player.isOpenGuide(GuideType.level_Fix)));
    }

    [Fact]
    public void APressOnTheBuyButtonUnderAPopUpStillBuys()
    {
        using GameDriver game = Save.WithGold(100).StartWave();
        game.Press(BuyButton);
        Open(game, "reward");
        game.RunFor(0.3);
        game.Release();
        game.RunFor(0.1);

        Assert.Equal(3, Runner.GetCellsMgr.getTurrest.Count);
        Assert.True(UIManager.Instance.GetIsShow(UID.SHOPCHESTRESULT_VIEW));
    }

    private static SavedGame Save => new SavedGame(PlainLevel).OnCell(0).OnCell(1);

    /// <summary>The second slot opens on the third level, and its guide follows its flight.</summary>
    private static SavedGame SaveFor(string popUp) =>
        popUp == "slot guide" ? TutorialGame.Before(2, GuideType.level_Fix).OnCell(0).OnCell(1).OnSlot(0, level: 30) : Save;

    /// <summary>Brings the game to just before the moment, with the pointer free.</summary>
    private static void GetReady(GameDriver game, string popUp)
    {
        switch (popUp)
        {
            case "tenth loss":
                for (int loss = 1; loss < 10; loss++)
                {
                    Runner.PlayLost();
                    LevelfinishCtrl.Instance.Close();
                    game.WaitForWave();
                }
                break;
            case "boost's end":
                game.HoldWave();
                int end = TimeTool.GetServerTimeStamp() + 2;
                Player.doubleAttackData = new DoubleData(DoubleData.AttackId, end - Config.config.Int(T_config.NAME.double_time), 0, 1);
                MainFightCtrl.Instance.Resume();
                break;
            case "slot guide":
                game.WaitFor("confirmButton", 90);
                game.Click("confirmButton");
                break;
        }
    }

    /// <summary>Brings the moment, past which the window would be open if the pointer were free.</summary>
    private static UID Open(GameDriver game, string popUp)
    {
        switch (popUp)
        {
            case "defeat":
                Runner.SetLost();
                return UID.LEVELFINISH_VIEW;
            case "tenth loss":
                Runner.PlayLost();
                return UID.DOUBLEATTACT_VIEW;
            case "boost's end":
                game.WaitUntil(() => !Player.CheckIsInAttackDouble(), 5);
                game.RunFor(1.5);
                return UID.DOUBLEATTACT_VIEW;
            case "slot guide":
                game.WaitUntil(() => !Runner.ShowAtkRang(1)!.GetIsLock, 5);
                game.RunFor(0.5);
                return UID.GUIDE_VIEW;
            default:
                WindowsQueue.Instance.Enqueue(Player.ShowChest, [new List<ItemData> { new(10003, 77, 0, false) }, 1]);
                return UID.SHOPCHESTRESULT_VIEW;
        }
    }
}
