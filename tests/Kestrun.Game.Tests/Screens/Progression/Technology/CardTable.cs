using System.Text.Json;
using Kestrun.Game.Tests.Battle;

namespace Kestrun.Game.Tests.Screens.Progression;

/// <summary>Brings a player with some cards to the technology screen.</summary>
internal static class CardTable
{
    // The first card of some chains. The next level has the next id.
    public const int Power = 2011;
    public const int Loader = 2021;
    public const int Rust = 2051;
    public const int Salvage = 2081;
    public const int Spring = 2101;

    // The first slot of each class.
    public const int AttackSlot = 1;
    public const int DefenceSlot = 6;
    public const int AssistSlot = 11;

    public static TechnologyData Totals => TechnologyDataCtrl.Instance.technologyData;

    public static IEnumerable<(int Id, int Count)> Bag => Player.technologyBagData.Select(card => (card.id, card.count));

    public static int InSlot(int slot) => Player.technologyShowData[slot - 1].id;

    /// <summary>Starts a wave with one turret out and every card slot open. The bag's cards are all new.</summary>
    public static GameDriver Start((int Id, int Count)[] bag, params (int Slot, int Id)[] equipped)
    {
        IEnumerable<ItemData> cards = bag.Select(card => new ItemData(card.Id, card.Count, card.Id % 10, isNew: true));
        IEnumerable<TechnologyShowData> slots =
            Enumerable.Range(1, 18).Select(slot => new TechnologyShowData { id = Array.Find(equipped, e => e.Slot == slot).Id });
        GameDriver game = new SavedGame(level: 2).OnSlot(0)
            .With("technologyBagData", JsonSerializer.Serialize(cards.OrderBy(card => (card.level, card.id))))
            .With("technologyShowData", JsonSerializer.Serialize(slots))
            .StartWave();
        foreach (T_science_open slot in Config.science_open.itemData.Values)
            slot.Level = 1;
        return game;
    }

    /// <summary>As <see cref="Start"/>, and opens the screen.</summary>
    public static GameDriver Open((int Id, int Count)[] bag, params (int Slot, int Id)[] equipped)
    {
        GameDriver game = Start(bag, equipped);
        game.Tap("MainFightView/keji");
        return game;
    }

    /// <summary>Clicks each control in turn, and lets the window that it opens settle.</summary>
    public static void Tap(this GameDriver game, params string[] controls)
    {
        foreach (string control in controls)
        {
            game.WaitFor(control, 5);
            game.Click(control);
            game.RunFor(0.3);
        }
    }

    /// <summary>The texts of some labels in each shown row of a window's list, from first to last.</summary>
    public static string[] Rows(this GameDriver game, string view, params string[] labels) =>
    [
        .. game.Find($"{view}/Content").Children.Where(row => row.ActiveSelf)
            .Select(row => string.Join(' ', labels.Select(label => row.Find(label)!.Require<Label>().Text))),
    ];

    /// <summary>A card's row as its name, level and count.</summary>
    public static string Row(int id, int count) => $"{Config.science[id].Science_name} LV.{Config.science[id].Level} {count}";

    public static string[] BagRows(this GameDriver game) => game.Rows("TechnologyBagView", "Name", "Tile/Level/Text", "Count");

    public static string[] ChoiceRows(this GameDriver game, string view = "TechnologyChooseBigView") =>
        game.Rows(view, "Name", "Tile/Level/Text", "Count/Text");
}
