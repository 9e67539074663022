/*
 * Checks the card slots: equipping, changing, taking out, unlocking, and the bonuses that result.
 * CardTable's Start or Open supplies the save, taps go through the choice and change windows, and
 * the results are read from the slot, the summed totals and the listed bonus lines. An equipped
 * card stays in the bag data, so free copies are the held count less the equipped ones. NextWave
 * measures the same bonuses in battle.
 */
using Kestrun.Game.Tests.Battle;
using static Kestrun.Game.Tests.Screens.Progression.CardTable;

namespace Kestrun.Game.Tests.Screens.Progression;

public sealed class SlotTests
{
    [Fact]
    public void AnEquippedCardIsSavedAndCountedOnce()
    {
        using GameDriver game = Open([(Power, 1)]);
        int bonus = Config.science[Power].Atk;

        game.Tap("item1/btn_active");
        // No card has been chosen yet, so pressing here must leave the slot at 0.
        game.ClickOver("btn_enter");
        Assert.Equal(0, InSlot(AttackSlot));
        game.Tap("TechnologyChooseBigView/Content/0");
        game.DoubleClick("btn_enter");

        Assert.Null(TechnologyChooseBigCtrl.Instance.mainView);
        Assert.True(game.IsShown("item1/Burst"));
        Assert.Equal(bonus, Totals.atk);
        game.Restart();
        // The totals are built anew after loading, so a bonus counted twice would show here. The
        // double click also counts as a single change.
        Assert.Equal((Power, bonus, 1), (InSlot(AttackSlot), Totals.atk, Player.CurTechChangeTime));
        Assert.Equal([(Power, 1)], Bag);
    }

    [Fact]
    public void EquippedCardsMakeTheNextWaveWeakerAndHitHarder()
    {
        using GameDriver game = Start([(Power, 1), (Rust, 1)]);
        TurretActor turret = Runner.GetMapTurret()[0];
        // A critical hit in just one of the two waves would spoil the comparison of damage.
        turret.getTurretCfg.Crit_chance = 0;
        (int health, int hit) = NextWave(game);

        game.Tap("MainFightView/keji", $"item{AttackSlot}/btn_active", "TechnologyChooseBigView/Content/0", "btn_enter");
        game.Tap($"item{DefenceSlot}/btn_active", "TechnologyChooseBigView/Content/0", "btn_enter", "btn_back");
        (int weakened, int harder) = NextWave(game);

        // Health is a whole number, so rounding may move it by up to 1 from the computed value.
        Assert.Equal(health * (1 - Config.science[Rust].Minus_littleHP / 100.0), weakened, tolerance: 1);
        Assert.Equal(hit * (1 + Config.science[Power].Atk / 100), harder);
    }

    [Fact]
    public void ASlotIsOfferedTheFreeCopiesOfItsClassBestFirst()
    {
        using GameDriver game =
            Open([(Power, 3), (Loader, 1), (Power + 1, 1), (Loader + 2, 1), (Rust, 1)], (2, Power), (3, Power), (4, Power + 1));

        game.Tap("item1/btn_active");

        // Power has 3 copies less 2 equipped, Power + 1 has none free, and Rust belongs to another
        // class. The order is the reverse of the bag's: higher level first, then higher id.
        Assert.Equal([Row(Loader + 2, 1), Row(Loader, 1), Row(Power, 1)], game.ChoiceRows());
    }

    [Fact]
    public void ChangingAndTakingOutKeepTheTotalsInStep()
    {
        using GameDriver game = Open([(Power, 1), (Loader, 1)], (AttackSlot, Power));

        game.Tap("item1/btn_highlight", "btn_change", "TechnologyChangeView/Content/0");
        game.DoubleClick("btn_enter");
        // Power's attack must be taken off as Loader's speed is added, otherwise the old bonus
        // would linger at a non-zero value.
        Assert.Equal((Loader, 0, Config.science[Loader].Atk_speed), (InSlot(AttackSlot), Totals.atk, Totals.atk_speed));

        game.Tap("item1/btn_highlight", "btn_change");
        Assert.Equal([Row(Power, 1)], game.ChoiceRows("TechnologyChangeView"));
        game.ClickOver("btn_enter");
        Assert.Equal(Loader, InSlot(AttackSlot));

        game.DoubleClick("btn_out");
        // The swap and the taking out together leave the change counter at 1.
        Assert.Equal((0, 0, 1), (InSlot(AttackSlot), Totals.atk_speed, Player.CurTechChangeTime));
        Assert.True(game.IsShown("item1/btn_active"));
    }

    [Fact]
    public void BonusesAreSummedByKindAndStayInOrderAsLinesComeAndGo()
    {
        using GameDriver game = Open([(Power, 1), (Power + 1, 1), (Loader, 1), (Spring, 1)],
            (1, Loader), (2, Power), (3, Power + 1), (AssistSlot, Spring));
        string attack = $"{Config.science[Power].Atk + Config.science[Power + 1].Atk}%";
        // Lines follow the kind of bonus, not the slot: Loader sits in slot 1 but comes second.
        string[] all = [attack, $"{Config.science[Loader].Atk_speed}%", $"{Config.science[Spring].AddTime}s"];
        Assert.Equal(all, game.Rows("TechnologyShowView", "Amount"));

        game.Tap("item1/btn_highlight", "btn_change", "btn_out");
        Assert.Equal([all[0], all[2]], game.Rows("TechnologyShowView", "Amount"));

        // Loader is the only free attack card, so it is row 0. Its line must return to the middle,
        // not be appended.
        game.Tap("item1/btn_active", "TechnologyChooseBigView/Content/0", "btn_enter");
        Assert.Equal(all, game.Rows("TechnologyShowView", "Amount"));
    }

    [Fact]
    public void SlotsOpenAtTheirLevelAndOnlyTheNextOfAClassNamesIt()
    {
        using GameDriver game = Start([]);
        (Config.science_open[1].Level, Config.science_open[2].Level, Config.science_open[3].Level) = (2, 9, 3);
        Player.ChangeTechNologyShowData(0, true);
        game.Tap("MainFightView/keji");

        Assert.True(game.IsShown("item1/img_New"));
        Assert.True(game.IsShown("item2/go_lock"));
        // Slot 3 opens at level 3 and slot 2 at 9, so slot 3 is next despite its higher number,
        // and slot 2 shows no level.
        Assert.Equal("", game.TextOf("item2/go_lock/Level"));
        Assert.Equal(Config.tips.Format(T_tips.UID.tips_tech_unlock, 3), game.TextOf("item3/go_lock/Level"));

        game.Tap("TechnologyShowView/btn_back");
        Assert.False(Player.CheckTechNologyShowRed());
    }

    [Theory]
    [InlineData(Power, 1, Power)]
    [InlineData(Rust, 1, 0)] // The list is empty.
    [InlineData(Power, 99, 0)] // The slot is locked, so no list opens.
    public void TheTutorialsHooksEquipTheFirstCardOrDoNothing(int held, int slotLevel, int equipped)
    {
        using GameDriver game = Start([(held, 1)]);
        Config.science_open[AttackSlot].Level = slotLevel;
        game.Tap("MainFightView/keji");

        // The hooks run in the order open, choose, equip. With a locked slot the last two are
        // called although no list has opened, and must do nothing.
        TechnologyShowCtrl.Instance.ModelClick();
        game.RunFor(0.2);
        TechnologyChooseBigCtrl.Instance.ModelClick(TechnologyChooseBigCtrl.FirstCardKey);
        TechnologyChooseBigCtrl.Instance.ModelClick(TechnologyChooseBigCtrl.EquipKey);

        Assert.Equal(equipped, InSlot(AttackSlot));
    }

    /// <summary>Sends out a sturdy monster, and gives its health and what the first shot takes off.</summary>
    private static (int Health, int Hit) NextWave(GameDriver game)
    {
        Monster monster = game.Fight(hitPoints: 100_000);
        // Health is kept as text, so any change of the string marks the first hit. The large hit
        // points keep that hit from killing the monster.
        string full = monster.currHp;
        game.WaitUntil(() => monster.currHp != full, 30);
        return (int.Parse(full), int.Parse(full) - int.Parse(monster.currHp));
    }
}
