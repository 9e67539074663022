/*
 * Checks buying, dragging, merging, selling and saving of turrets on the board. Tests start a save
 * with a known layout, act through the pointer or the cells manager, and compare the text of Board
 * for the live turrets or SavedBoard for the stored ones. A drop sends turrets gliding to their
 * places, so positions are compared only after Move or RunFor has given them time to set down.
 */
using static Kestrun.Game.Tests.Battle.Battlefield;

namespace Kestrun.Game.Tests.Battle;

public class GridTests
{
    private static SavedGame Save => new(PlainLevel);

    [Fact]
    public void BuyingFillsTheLowestFreeCellAndChargesOnlyForWhatItPlaces()
    {
        using GameDriver game = Save.WithGold(1000).OnCell(0, 2).OnCell(2, 3).StartWave();
        int price = Runner.getCurrMapCfg.ToweCost;
        // The second click of the pair must not buy, so one price is charged and only the gap at
        // cell 1 is filled.
        game.DoubleClick(BuyButton);
        Assert.Equal(("c0:2 c1:1 c2:3", 1000 - price), (SavedBoard, Gold));

        for (int press = 0; press < 8; press++)
        {
            game.RunFor(0.5);
            game.Click(BuyButton);
        }
        int open = Runner.GetUnLockOperate();
        // Two turrets came with the save and were not paid for, so the cost is the open cells less
        // two, times the price. Presses on a full board must leave the gold alone.
        Assert.Equal((open, 1000 - (open - 2) * price), (Runner.GetCellsMgr.CheckTurretCount(), Gold));
    }

    [Fact]
    public void AMissingModelIsNotChargedFor()
    {
        using GameDriver game = Save.WithGold(1000).StartWave();
        // With no model row usable, the purchase fails whichever kind it picks.
        foreach (T_tower_shadow model in Config.tower_shadow.itemData.Values)
            model.ModelName = "missing";
        game.ExpectError("");
        game.Click(BuyButton);
        Assert.Equal(("", 1000), (Board, Gold));
    }

    /// <summary>
    /// The board starts as c0:1 c1:1 c2:2 s0:2. Equal levels merge on the target, as c2 on s0 gives
    /// s0:3, unequal ones swap, and a free place takes the turret. The last two targets refuse it
    /// and it goes home.
    /// </summary>
    [Theory]
    [InlineData("c0", "c5", "c1:1 c2:2 c5:1 s0:2")]
    [InlineData("c0", "c1", "c1:2 c2:2 s0:2")]
    [InlineData("c0", "c2", "c0:2 c1:1 c2:1 s0:2")]
    [InlineData("c0", "s1", "c1:1 c2:2 s0:2 s1:1")]
    [InlineData("c0", "s0", "c0:2 c1:1 c2:2 s0:1")]
    [InlineData("c2", "s0", "c0:1 c1:1 s0:3")]
    [InlineData("s0", "c2", "c0:1 c1:1 c2:3")]
    [InlineData("c0", "c13", "c0:1 c1:1 c2:2 s0:2")]
    [InlineData("c0", "s9", "c0:1 c1:1 c2:2 s0:2")]
    public void ADropMovesMergesSwapsOrIsRefused(string from, string to, string expected)
    {
        using GameDriver game = Save.OnCell(0).OnCell(1).OnCell(2, 2).OnSlot(0, 2).StartWave();
        static Vector3 Place(string name) => name[0] == 'c' ? Cell(int.Parse(name[1..])) : Slot(int.Parse(name[1..]));

        game.Move(Place(from), Place(to));
        Assert.Equal(expected, Board);
        Assert.All(Runner.GetCellsMgr.getTurrest, turret => Assert.Equal(turret.GetCurrPos, turret.Owner.Position));
        // A restart rebuilds the board from the save, so the same text proves that the drop was
        // stored.
        game.Restart();
        Assert.Equal(expected, Board);
    }

    [Fact]
    public void TurretsAtTheLastMergeLevelSwapRatherThanMerge()
    {
        using GameDriver game = Save.OnCell(0, 5).OnCell(1, 5).StartWave();
        // Without a row for level 6, level 5 is the last. A swap of two equals leaves the text
        // unchanged, while a merge would lose one.
        Config.towerUpgrade.itemData.Remove(6);
        game.Move(Cell(0), Cell(1));
        Assert.False(Runner.GetCellsMgr.AutoUpGrade());
        Assert.Equal("c0:5 c1:5", Board);
    }

    [Fact]
    public void ASalePaysWhenItsCoinLandsAndALaterClickSellsNothing()
    {
        using GameDriver game = Save.OnCell(0).OnCell(1).StartWave();
        game.Move(Cell(0), Bin);
        game.Click(Cell(1).Raised(3));
        // The sold turret leaves the save at once, but the gold comes later, when the coin lands.
        // A game closed in between keeps the sale without its pay.
        Assert.Equal(("c1:1", 0), (SavedBoard, Gold));
        game.RunFor(2);
        Assert.Equal(Runner.getCurrMapCfg.DestroyCollection, Gold);
    }

    [Theory]
    [InlineData(0, 0)]
    [InlineData(0, -11.4f)]
    [InlineData(-7, 15)]
    [InlineData(7, -15)]
    public void AQuickDropAnywhereOnTheBinsWellOrItsPlaqueSells(float x, float z)
    {
        using GameDriver game = Save.OnCell(0).OnCell(1).StartWave();
        game.Move(Cell(0), Bin + new Vector3(x, 0, z));
        // The board is compared and not the gold, because the pay has not landed yet.
        Assert.Equal("c1:1", Board);
    }

    /// <summary>
    /// A turret of level 4 is sold only after a confirmation. The null row closes the windows
    /// without an answer, which has to count as a refusal and put the turret back at rest in its
    /// cell.
    /// </summary>
    [Theory]
    [InlineData("OkBtn", "")]
    [InlineData("NotBtn", "c0:4")]
    [InlineData(null, "c0:4")]
    public void SellingAPreciousTurretAsksAndNoAnswerIsNo(string? button, string expected)
    {
        using GameDriver game = Save.OnCell(0, 4).StartWave();
        game.Move(Cell(0), Bin);
        if (button is null)
            UIManager.Instance.RemoveAll();
        else
            game.Click(button);
        game.RunFor(0.6);
        Assert.Equal(expected, Board);
        Assert.DoesNotContain(Runner.GetCellsMgr.getTurrest, turret => turret.isMoverNow || turret.Owner.Position != Cell(0));
    }

    [Fact]
    public void LosingTheFocusSendsTheHeldTurretBack()
    {
        using GameDriver game = Save.OnCell(0).StartWave();
        game.Press(Cell(0).Raised(3));
        game.MoveTo(Bin);
        // A release here would sell the turret, since it hangs over the bin; losing the focus must
        // cancel the drag instead.
        game.Input.LoseFocus();
        game.RunFor(0.6);
        Assert.Equal(("c0:1", Cell(0)), (Board, Runner.GetCellsTurret()[0].Owner.Position));
    }

    [Fact]
    public void ATurretPickedUpAgainAfterAMissedDropDoesNotFireFromTheHand()
    {
        using GameDriver game = Save.OnSlot(0).StartWave();
        TurretActor turret = Runner.GetMapTurret()[0];
        Monster monster = game.Fight(hitPoints: 1, zeros: 9);
        // The range covers the whole field, so being held is the only thing that keeps the turret
        // from firing.
        turret.getTurretCfg.AttackDis = 1000;
        game.Click(Slot(0).Raised(3));

        game.Press(Slot(0).Raised(3));
        // Lets shots already in the air land before the hit points are noted.
        game.RunFor(0.5);
        string hitPoints = monster.currHp;
        game.RunFor(3);

        Assert.Equal((true, hitPoints), (turret.IsHeld, monster.currHp));
    }

    [Fact]
    public void AModelThatWasMergedAwayInTheHandCanBePickedUpInItsNextLife()
    {
        using GameDriver game = Save.OnCell(0).OnCell(1).StartWave();
        TurretActor merged = Runner.GetCellsTurret()[0];
        game.Move(Cell(0), Cell(1));

        // The turret merged away is reused for the next one created, so the flag set while it was
        // dragged has to be cleared by then.
        Assert.Same(merged, Runner.GetCellsMgr.CreateTurret2(merged.getTowerInfo!, level: 1));
        Assert.False(merged.isMoverNow);
    }

    [Fact]
    public void AnAutoMergePassJoinsOnePairOfEachTypeOnThePartnersCell()
    {
        const int Poison = 201;
        using GameDriver game = Save.WithFamily(Poison)
            .OnCell(0).OnCell(1).OnCell(2).OnCell(3).OnCell(4, 5, Poison).OnCell(5, 5, Poison).OnSlot(0).StartWave();
        Assert.True(Runner.GetCellsMgr.AutoUpGrade());
        game.RunFor(0.5);
        // Of four equal turrets only c0 and c1 join, on c1, and the poison pair joins on c5. The
        // turret in the slot takes no part.
        Assert.Equal("c1:2 c2:1 c3:1 c5:6 s0:1", Board);
    }

    [Fact]
    public void AChangeOfMapInMidMergeKeepsEveryTurret()
    {
        using GameDriver game = Save.OnCell(0).OnCell(1).OnSlot(0, 30).StartWave();
        // The upper-case name is a different string for the current map.
        Config.mapChapterNormal[PlainLevel + 1].Map = Runner.currMapName.ToUpperInvariant();
        Config.mapChapterNormal[PlainLevel + 1].TowerUnlock = [1];
        game.WaitUntil(() => Player.curLevel > PlainLevel, 90);
        // Automatic merging starts only after the win, so the pair is still apart when the map
        // changes.
        Runner.SetAuto(true);
        game.WaitUntil(() => Runner.getIsUpGradeNow, 5);

        Runner.CheckLoadNewMap();
        game.RunFor(2);
        Assert.Equal(("c1:2 s0:30", "c1:2 s0:30"), (Board, SavedBoard));
    }

    [Fact]
    public void SavedTurretsSurviveAChangedLineUpAndAMissingSlot()
    {
        const int Longshot = 102;
        using GameDriver game = Save.WithFamily(SavedGame.FirstKind, inLineUp: false).WithFamily(Longshot)
            .OnSlot(99, 4).OnCell(0, 2).OnSlot(0, 3).StartWave();
        // Slot 99 does not exist, so its turret takes the lowest free cell, 1, as cell 0 is taken.
        // Each turret comes back as the kind that is in the line-up.
        Assert.Equal("c0:2 c1:4 s0:3", Board);
        Assert.All(Runner.GetCellsMgr.getTurrest, turret => Assert.Equal(Longshot, turret.getTowerInfo!.id));
    }
}
