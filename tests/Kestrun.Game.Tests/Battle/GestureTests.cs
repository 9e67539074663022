using static Kestrun.Game.Tests.Battle.Battlefield;
using UID = Kestrun.Game.Configuration.T_UIItem.UID;

namespace Kestrun.Game.Tests.Battle;

/// <summary>A window that the game opens by itself lets the player finish the gesture in hand first.</summary>
public sealed class GestureTests
{
    public static TheoryData<string> PopUps => ["reward", "defeat"];

    [Theory]
    [MemberData(nameof(PopUps))]
    public void AMergeBegunJustBeforeAPopUpStillMergesAndThePopUpFollows(string popUp)
    {
        using GameDriver game = Save.StartWave();
        game.Press(Cell(0).Raised(3));
        game.RunFor(0.2);
        UID window = Open(popUp);

        game.MoveTo(Cell(1).Raised(1));
        Assert.False(UIManager.Instance.GetIsShow(window));
        game.Release();
        game.RunFor(0.1);

        Assert.Equal(("c1:2", true), (Board, UIManager.Instance.GetIsShow(window)));
    }

    /// <summary>Only a button that is never reported let go, long after the slowest drag, gives way to the pop-up.</summary>
    [Theory]
    [MemberData(nameof(PopUps))]
    public void APopUpWaitsForAHandThatDoesNotLetGoForHalfAMinute(string popUp)
    {
        using GameDriver game = Save.StartWave();
        game.HoldWave();
        game.Press(Cell(0).Raised(3));
        UID window = Open(popUp);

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

    [Fact]
    public void APressOnTheBuyButtonUnderAPopUpStillBuys()
    {
        using GameDriver game = Save.WithGold(100).StartWave();
        game.Press(BuyButton);
        Open("reward");
        game.RunFor(0.3);
        game.Release();
        game.RunFor(0.1);

        Assert.Equal(3, Runner.GetCellsMgr.getTurrest.Count);
        Assert.True(UIManager.Instance.GetIsShow(UID.SHOPCHESTRESULT_VIEW));
    }

    private static SavedGame Save => new SavedGame(PlainLevel).OnCell(0).OnCell(1);

    private static UID Open(string popUp)
    {
        if (popUp == "defeat")
        {
            Runner.SetLost();
            return UID.LEVELFINISH_VIEW;
        }
        WindowsQueue.Instance.Enqueue(Player.ShowChest, [new List<ItemData> { new(10003, 77, 0, false) }, 1]);
        return UID.SHOPCHESTRESULT_VIEW;
    }
}
