namespace Kestrun.Game.Screens.Progression;

/// <summary>What the technology windows share: free copies, the look of a card, and the exchange of a slot's card.</summary>
internal static class TechnologyCards
{
    private static PlayerSaveData Player => PlayerSaveData.Instance;

    /// <summary>The card in a slot, or 0. Slots count from 1.</summary>
    public static int IdInSlot(int slot) => Player.technologyShowData[slot - 1].id;

    /// <summary>The copies that are in no slot. The bag counts equipped ones too.</summary>
    public static int CheckIsInShow(int id, int count) => count - Player.technologyShowData.Count(slot => slot.id == id);

    /// <summary>The bag's cards that have a free copy, in the bag's order.</summary>
    public static List<FreeCard> Free() =>
    [
        .. Player.technologyBagData
            .Select((item, place) => new FreeCard(Config.science[item.id], item, CheckIsInShow(item.id, item.count), place))
            .Where(card => card.Count > 0),
    ];

    /// <summary>Puts a card into a slot, or 0 to empty it, and keeps the bonus totals in step.</summary>
    public static void SetSlot(int slot, int id)
    {
        TechnologyDataCtrl totals = TechnologyDataCtrl.Instance;
        if (IdInSlot(slot) is not 0 and var old)
            totals.CheckScienceStandUpType(old, false);
        if (id == 0)
        {
            Player.RemoveTechnologyShowData(slot - 1);
            return;
        }
        Player.AddTechnologyShowData(id, slot - 1);
        totals.CheckScienceStandUpType(id, true);
    }

    /// <summary>Fills those pieces of a card's face that a template has.</summary>
    public static void Draw(T_science card, Image? icon, Image? back, Label? name, Label? level = null, Label? effect = null)
    {
        UIUtil.SetSprite(icon, BundleName.ScienceIcons, card.Science_icon);
        UIUtil.SetSprite(back, BundleName.ScienceBackgrounds, card.Science_icon_bg);
        name?.Text = card.Science_name;
        level?.Text = $"LV.{card.Level}";
        effect?.Text = card.Cn_desc;
    }

    public static string BonusText(float amount, T_science.STANDUP_TYPE type) =>
        $"{amount:G7}{(type == T_science.STANDUP_TYPE.addTime ? "s" : "%")}";

    /// <summary>Gives a list one row for each element, in order, and hides its other rows.</summary>
    /// <param name="fill">Receives the row, its element and its place.</param>
    public static void FillList<TRow, T>(SceneObject list, string template, List<T> elements, Action<TRow, T, int> fill)
        where TRow : TechnologyRow
    {
        // The list's own rows are taken first: the pool would hand out a hidden one again, out of order.
        for (int i = 0; i < elements.Count; i++)
        {
            if ((i < list.Children.Count ? list.Children[i] : AppendRow(list, template)) is not { } row)
                return;
            row.SetActive(true);
            fill(row.Require<TRow>(), elements[i], i);
        }
        foreach (SceneObject spare in list.Children.Skip(elements.Count))
            spare.Require<TRow>().Clear();
    }

    private static SceneObject? AppendRow(SceneObject list, string template)
    {
        SceneObject? row =
            GameObjectPool.instance.CreateObject(GameObjectPool.RESTYPE.Prefab, template, urlName: BundleName.Technology);
        row?.SetParent(list);
        row?.MoveToLast();
        return row;
    }
}

/// <summary>A bag entry with the number of its copies that are in no slot, and its place in the bag.</summary>
internal readonly record struct FreeCard(T_science Card, ItemData Item, int Count, int Place);
