/*
 * Supplies the shop and chest tests with a started game, edits to its tables, and the gestures
 * they share as extensions of GameDriver. InBattle starts the game and sets the purse, and InShop
 * goes on to open the shop; the caller disposes the driver. Tune, Stock and CountGrantsOf write
 * into the loaded tables, so they are called once the game runs and before the step that reads
 * them. Stock gives each good an order of its own and equal count bounds, which leaves nothing to
 * chance.
 */
using Kestrun.Game.Tests.Battle;

namespace Kestrun.Game.Tests.Screens.Economy;

/// <summary>The real game with a held wave and a full purse, and the moves that a shopper makes.</summary>
internal static class ShopGame
{
    public const int Level = 19;
    public const int Purse = 5000;

    public static bool IsChestShown => UIManager.Instance.GetIsShow(T_UIItem.UID.SHOPCHESTRESULT_VIEW);

    /// <summary>
    /// Each read builds a new server that answers every request with an empty object, and names the
    /// error the game is then expected to log.
    /// </summary>
    public static DriverOptions Offline => new ScriptedServer().Answer(ScriptedServer.Everything, "{}").Options("访问出错");

    public static GameDriver InBattle(int[]? guides = null, DriverOptions? options = null)
    {
        GameDriver game = ScreenGame.At(Level, guides: guides, options: options);
        game.HoldWave();
        Player.diamondCount = Purse;
        return game;
    }

    public static GameDriver InShop(DriverOptions? options = null)
    {
        GameDriver game = InBattle(options: options);
        game.OpenShop();
        return game;
    }

    public static int PriceOf(int offer) => new ParsingGoods(Config.shop[offer].Consume_cost).needCount;

    public static ShopData RecordOf(int offer) => Player.GetShopGoodData(Config.shop[offer]);

    public static void Tune(T_config.NAME name, int value) => Config.config[name].Value = $"{value}";

    /// <summary>Makes a chest give exactly these goods.</summary>
    public static void Stock(int chest, params (int Item, int Count)[] goods) => Config.chest.itemData[chest] =
    [
        .. goods.Select((entry, i) =>
            new T_chest { Chest_order = i + 1, Item_id = entry.Item, Item_weight = 1, Item_num = [entry.Count, entry.Count] }),
    ];

    /// <summary>Makes an offer's chests give one part, so that the purse of parts counts the grants.</summary>
    public static void CountGrantsOf(int offer) => Stock(Config.shop[offer].ChestGroup.Single(), (ItemId.Part, 1));

    public static void OpenShop(this GameDriver game)
    {
        game.Click("shopbutton");
        game.RunFor(0.5);
    }

    public static void ScrollToCards(this GameDriver game)
    {
        game.Wheel("ShopView/List", 20);
        game.RunFor(1);
    }

    public static void WatchVideo(this GameDriver game)
    {
        // Without this check a video that was never offered would pass as one already watched,
        // since the wait below ends as soon as the card is not shown.
        Assert.True(game.IsShown("RewardVideoCard"));
        game.WaitUntil(() => !game.IsShown("RewardVideoCard"));
    }

    public static void Answer(this GameDriver game, string button, bool twice = false)
    {
        // Gives the box time to come up before its button is clicked.
        game.RunFor(0.3);
        if (twice)
            game.DoubleClick("MessageBoxWindow/" + button);
        else
            game.Click("MessageBoxWindow/" + button);
    }

    public static void OpenChest(this GameDriver game)
    {
        // Taps made before the hint do nothing. After it a single tap is enough, as the remaining
        // goods turn up by themselves until the confirm button appears.
        game.WaitUntil(() => game.IsShown("ShopChestResultView/Hint"));
        game.Click("btn_Chest");
        game.WaitFor("btn_confirm");
    }

    public static void TakeChest(this GameDriver game)
    {
        game.OpenChest();
        game.Click("btn_confirm");
    }

    /// <summary>Moves the clock as time spent in the game, and lets the countdowns notice.</summary>
    public static void Pass(this GameDriver game, double minutes)
    {
        game.MoveClock(TimeSpan.FromMinutes(minutes));
        Player.gameTimeStamp = TimeTool.GetServerTimeStamp();
        // Slightly over a second, so that a countdown updated once a second gets at least one turn
        // after the jump.
        game.RunFor(1.1);
    }
}
