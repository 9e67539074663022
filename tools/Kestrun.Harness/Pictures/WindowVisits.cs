/*
 * Brings a running game to a given window by looking up its way in and running it, or by a plain
 * open command when it has none. A way in mixes script commands, which let the game run on, with
 * direct calls to the controllers, which hand over the data that the window shows. The helpers at
 * the end pick that data from the player's save and the configuration tables. Visits change the
 * save as they go, such as the level, a turret's upgrade or the cards held, so a later visit in
 * the same game finds what an earlier one left.
 */
using UID = Kestrun.Game.Configuration.T_UIItem.UID;

namespace Kestrun.Harness;

/// <summary>
/// How a player comes to each window in the middle of a battle: with what its opener hands it, or on its own when it shows
/// nothing but the player's state.
/// </summary>
internal static class WindowVisits
{
    private const int WonLevel = 12;
    /// <summary>
    /// Both what HoldCards puts in the bag for each card and the count named when a card is to be
    /// resolved, so the two agree.
    /// </summary>
    private const int HeldCopies = 3;
    /// <summary>
    /// Slots are counted from 1 here; HoldCards subtracts 1 where an index from 0 is wanted.
    /// </summary>
    private const int FirstSlot = 1;

    /// <summary>Windows that need nothing but the save.</summary>
    private static readonly UID[] OpenedAlone =
    [
        UID.OPTION_VIEW, UID.SHOP_VIEW, UID.ADLOADINGPANEL,
        UID.TURRET_VIEW, UID.MAP_VIEW, UID.DOUBLEATTACT_VIEW, UID.DOUBLEGOLD_VIEW, UID.SKILL_VIEW, UID.RANK_VIEW,
        UID.SIGNIN_VIEW, UID.MISSION_VIEW, UID.LLIBRARY_VIEW, UID.RANKCHANGE_VIEW,
    ];

    /// <summary>The way to each window that shows what it is handed, as the game hands it over.</summary>
    private static readonly Dictionary<UID, Action<Script>> WaysIn = new()
    {
        [UID.TIPS_LOG_VIEW] = script =>
        {
            TipsLogCtrl.instance.ShowMsg(Config.tips.Text(T_tips.UID.tips_server_ad_failure_1));
            script.Run("wait 0.5");
        },
        [UID.MESSAGE_BOX_WINDOW] = script => script.Run("key Escape; wait 1"),
        [UID.MESSAGE_BOX_WINDOW_RANK] = script => script.Run($"open {UID.RANK_VIEW}; wait 1; click btn_power_tips; wait 1"),
        [UID.LEVELSTART_VIEW] = script => script.Run("restart; wait 0.6"),
        [UID.OFFLINE_VIEW] = script => script.Run("restart 10800; wait 1.5"),
        [UID.LEVELFINISH_VIEW] = script =>
        {
            // A player who wins in less than a minute.
            PlayerSaveData.Instance.curLevel = WonLevel;
            // Comes after the level is set, so that the battle starts over with it in the save.
            script.Run("restart");
            GameDriver game = script.Game;
            // The win comes out of play, at no fixed moment, so this waits for the winning object
            // itself and then a little longer.
            game.WaitUntil(() => game.IsShown("LevelfinishView/go_winObject"), 120, "a level won");
            game.RunFor(0.6);
        },
        [UID.TURRETUNLOCK_VIEW] = script =>
        {
            Open(script, () => PlayerSaveData.Instance.goodsData.OpenNewTowerTips(
                [Config.Item.itemData.Values.Last(row => row.ItemType == T_Item.ITEMTYPE.card).ItemID]));
            // Adds to the wait within Open, 3 in all.
            script.Run("wait 1.5");
        },
        [UID.TURRETUPLEVEL_VIEW] = script => Open(script, () => TurretUpLevelCtrl.Instance.Open(FirstTurret())),
        [UID.TOOLUPLEVEL_VIEW] = script => Open(script, () => ToolUpLevelCtrl.Instance.Open(Tool())),
        [UID.UPLEVELSUCCESSY_VIEW] = script =>
        {
            Open(script, () =>
            {
                // The window celebrates an upgrade that has been made.
                FirstTurret().UpLevel();
                UpLevelSuccessyCtrl.Instance.Open(FirstTurret());
            });
            script.Run("wait 1.5");
        },
        [UID.LACKMETARIAL_VIEW] = script => Open(script, () =>
        {
            // This window has to be opened first, because its main view is handed to the other one
            // below.
            ToolUpLevelCtrl.Instance.Open(Tool());
            LackmetarialCtrl.Instance.Open(Tool());
            LackmetarialCtrl.Instance.SetData(ToolUpLevelCtrl.Instance.mainView!);
        }),
        [UID.SHOPCHESTRESULT_VIEW] = script =>
        {
            // The same offer supplies the chest group and is named as the source, so the two must
            // be changed together.
            Open(script, () => ShopChestResultCtrl.Instance.ShowChest(
                Config.shop[OfferType.DiamondChest].ChestGroup, OfferType.DiamondChest, 0));
            // With the wait in Open, 2.5 pass before the chest is clicked, and 4 more for what
            // follows the click.
            script.Run("wait 1; click btn_Chest; wait 4");
        },
        [UID.SHOPDESCPOP_VIEW] = script => Open(script, () =>
        {
            ShopDescPopCtrl.Instance.OpenWindow();
            ShopDescPopCtrl.Instance.ShowData(Config.shop[OfferType.DiamondChest]);
        }),
        [UID.TECHNOLOGYRESOLVERESULT_VIEW] = script => Open(script, () =>
            TechnologyResolveResultCtrl.Instance.ShowData(new ItemData(Card().Id, 1, Card().Level, isNew: true))),
        [UID.SKILLUNLOCK_VIEW] = script => Open(script, () =>
        {
            SkillunlockCtrl.Instance.OpenWindow();
            SkillunlockCtrl.Instance.SetData(PlayerSaveData.Instance.skilldata.list[0]);
        }),
        [UID.MONSTERDETAIL_VIEW] = script => Open(script, () =>
        {
            MonsterdetailCtrl.Instance.OpenWindow();
            MonsterdetailCtrl.Instance.SetData(Config.record.itemData.Values.MinBy(record => record.Record_id));
        }),
        [UID.TECHNOLOGYSHOW_VIEW] = script => WithCards(script, UID.TECHNOLOGYSHOW_VIEW),
        [UID.TECHNOLOGYBAG_VIEW] = script => WithCards(script, UID.TECHNOLOGYBAG_VIEW),
        [UID.TECHNOLOGYCHOOSESMALL_VIEW] = script => Open(script, () =>
        {
            HoldCards();
            // The bag is filled before the card is named, so that the copies to be resolved are
            // really held.
            TechnologyChooseSmallCtrl.Instance.SetData(Card().Id, isResolve: true, HeldCopies, curOpenIndex: 0);
            TechnologyChooseSmallCtrl.Instance.OpenWindow();
        }),
        [UID.TECHNOLOGYRESOLVE_VIEW] = script => Open(script, () =>
        {
            HoldCards();
            // TechnologyResolveCtrl is handed nothing itself: the card and count are set on
            // TechnologyChooseSmallCtrl, and have to be there before the window opens.
            TechnologyChooseSmallCtrl.Instance.SetData(Card().Id, isResolve: true, HeldCopies, curOpenIndex: 0);
            TechnologyResolveCtrl.Instance.OpenWindow();
        }),
        [UID.TECHNOLOGYUPGRADE_VIEW] = script => Open(script, () =>
        {
            HoldCards();
            // The same hand-over as for resolving, but with the flag off, no count, and the slot
            // that HoldCards has filled.
            TechnologyChooseSmallCtrl.Instance.SetData(Card().Id, isResolve: false, count: 0, FirstSlot);
            TechnologyUpgradeCtrl.Instance.SetIsShow(true);
            TechnologyUpgradeCtrl.Instance.OpenWindow();
        }),
        [UID.TECHNOLOGYCHANGE_VIEW] = script => Open(script, () =>
        {
            HoldCards();
            // Names the filled slot, so there is a card to change.
            TechnologyChangeCtrl.Instance.SetData(FirstSlot);
            TechnologyChangeCtrl.Instance.OpenWindow();
        }),
        [UID.TECHNOLOGYCHOOSEBIG_VIEW] = script => Open(script, () =>
        {
            HoldCards();
            // Slot 2, which HoldCards leaves alone, as it fills only slot 1.
            TechnologyChooseBigCtrl.Instance.SetData(FirstSlot + 1);
            TechnologyChooseBigCtrl.Instance.OpenWindow();
        }),
    };

    /// <summary>Opens the window as a player comes to it; false if it was opened without what its opener hands it.</summary>
    public static bool Visit(Script script, UID window)
    {
        // A way in goes before the plain command, so a window needs no entry in OpenedAlone once
        // it has one here.
        if (WaysIn.TryGetValue(window, out Action<Script>? wayIn))
        {
            wayIn(script);
            return true;
        }
        // A window in neither table is opened all the same; only the false result tells the caller
        // that it may lack its data.
        script.Run($"open {window}; wait 1.5");
        return OpenedAlone.Contains(window);
    }

    /// <summary>
    /// Runs the calls at once, then lets the game go on so that the window can appear before the
    /// visit ends.
    /// </summary>
    private static void Open(Script script, Action open)
    {
        open();
        script.Run("wait 1.5");
    }

    /// <summary>
    /// For windows that read the cards from the save: these must be held before the command opens
    /// the window.
    /// </summary>
    private static void WithCards(Script script, UID window)
    {
        HoldCards();
        script.Run($"open {window}; wait 1.5");
    }

    /// <summary>
    /// The first family in use that is not the placing tool; throws when the save has none.
    /// </summary>
    private static TowerInfo FirstTurret() =>
        PlayerSaveData.Instance.towerData.list.First(family => family.type < TowerInfo.PlacingToolType && family.isUse);

    private static TowerInfo Tool() =>
        PlayerSaveData.Instance.towerData.list.First(family => family.type == TowerInfo.PlacingToolType);

    /// <summary>
    /// The first row of the table, whatever its level. HoldCards bags only cards of level 1, so
    /// this one is among them only if its own level is 1.
    /// </summary>
    private static T_science Card() => Config.science.itemData.Values.First();

    /// <summary>Copies of a few cards in the bag, and the first of them in the first slot, numbered from 1.</summary>
    private static void HoldCards()
    {
        PlayerSaveData player = PlayerSaveData.Instance;
        // At most four different cards, three copies of each.
        foreach (T_science card in Config.science.itemData.Values.Where(card => card.Level == 1).Take(4))
            player.AddTechnologyBagData(new ItemData(card.Id, HeldCopies, card.Level, isNew: false));
        player.AddTechnologyShowData(Card().Id, FirstSlot - 1);
    }
}
