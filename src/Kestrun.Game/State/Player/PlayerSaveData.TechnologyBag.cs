namespace Kestrun.Game.State;

public sealed partial class PlayerSaveData
{
    private readonly SavedJson<List<ItemData>> bag = new(nameof(technologyBagData), () => [],
        repair: cards => cards.RemoveAll(card => card.count <= 0 || !IsKnownCard(card.id)));

    /// <summary>The technology cards that are not equipped, one entry per id. Storing sorts them by level, then id.</summary>
    public List<ItemData> technologyBagData
    {
        get
        {
            if (bag.Value is [_, ..] cards)
                return cards;
            bag.Hold(null);
            return bag.Value;
        }
        set
        {
            value.Sort((a, b) => (a.level, a.id).CompareTo((b.level, b.id)));
            bag.Value = value;
        }
    }

    public void AddTechnologyBagData(List<ItemData> cards)
    {
        if (cards.Count == 0)
            return;
        technologyBagData = cards.Aggregate(technologyBagData, AddTechnologyData);
        MainFightCtrl.Instance.CheckTechDot(cards.Exists(card => card.isNew));
    }

    public void AddTechnologyBagData(ItemData card) => AddTechnologyBagData([card]);

    /// <summary>Merges a card into a list, which it returns, and counts it towards the missions.</summary>
    public List<ItemData> AddTechnologyData(List<ItemData> bag, ItemData card)
    {
        int gained = card.count;
        if (bag.Find(other => other.id == card.id) is { } entry)
            entry.count += gained;
        else
            bag.Add(card);

        if (card.level is >= 1 and <= 3)
            AddTaskData(T_daily.DAILYTYPE.HasTechnology1 + (card.level - 1), gained);
        return bag;
    }

    public void RemoveTechnologyBagData(List<ItemData> cards)
    {
        // The list may be the bag itself, which shrinks on the way.
        if (cards.Count > 0)
            technologyBagData = cards.ToArray().Aggregate(technologyBagData, RemoveTechnologyData);
    }

    public void RemoveTechnologyBagData(ItemData card) => RemoveTechnologyBagData([card]);

    /// <summary>Takes a card's count out of a list, which it returns. An entry with none left goes.</summary>
    public List<ItemData> RemoveTechnologyData(List<ItemData> bag, ItemData card)
    {
        if (TakeCard(bag, card) is { } emptied)
            bag.Remove(emptied);
        return bag;
    }

    /// <summary>Takes a card's count out of an array, which it returns. An entry with none left becomes null.</summary>
    public ItemData?[] RemoveTechnologyData(ItemData?[] bag, ItemData card)
    {
        if (TakeCard(bag, card) is { } emptied)
            bag[Array.IndexOf(bag, emptied)] = null;
        return bag;
    }

    public void ChangeTechnologyBagData(List<ItemData> bag) => technologyBagData = bag;

    /// <summary>Stores the bag after one of its entries was changed in place.</summary>
    public void ChangeTechnologyBagData(ItemData card) => ChangeTechnologyBagData(technologyBagData);

    /// <summary>Whether the bag holds a card of a class.</summary>
    public bool CheckHasTechnologyBagData(int type) =>
        technologyBagData.Exists(card => Config.science.GetData(card.id)?.Science_type == type);

    private static bool IsKnownCard(int id) => SaveRepair.IsKnown(Config.science, id, Config.science.HasData(id));

    /// <summary>Lowers the card's entry, and returns it if it has run out.</summary>
    private static ItemData? TakeCard(IEnumerable<ItemData?> entries, ItemData card)
    {
        if (entries.FirstOrDefault(other => other?.id == card.id) is not { } entry)
        {
            Log.Error($"错误删除科技数据，出错id：{card.id}");
            return null;
        }
        entry.count -= card.count;
        if (entry.count < 0)
            Log.Error($"错误删除科技数据，拥有量：{entry.count}");
        return entry.count <= 0 ? entry : null;
    }
}
