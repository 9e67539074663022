namespace Kestrun.Game.State;

public sealed partial class PlayerSaveData
{
    private const int TechnologySlotCount = 18;

    private readonly SavedJson<TechnologyShowData[]> equipped =
        new(nameof(technologyShowData), EmptySlots, slots => slots.Length == TechnologySlotCount, UnequipUnknownCards);

    /// <summary>The slots of the equipped technology cards.</summary>
    public TechnologyShowData[] technologyShowData { get => equipped.Value; set => equipped.Value = value; }

    /// <summary>How often a card has been equipped.</summary>
    public int CurTechChangeTime { get => ReadInt(); set => WriteInt(value); }

    public void AddTechnologyShowData(int itemid, int idsite)
    {
        TechnologyShowData[] slots = technologyShowData;
        slots[idsite].id = itemid;
        technologyShowData = slots;
    }

    /// <param name="id">The slot's index.</param>
    public void RemoveTechnologyShowData(int id) => AddTechnologyShowData(0, id);

    /// <param name="id">The slot's index.</param>
    public void ChangeTechNologyShowData(int id, bool isNew)
    {
        TechnologyShowData[] slots = technologyShowData;
        if (slots[id].isNew == isNew)
            return;
        slots[id].isNew = isNew;
        technologyShowData = slots;
    }

    /// <summary>Marks every slot as seen, in one store.</summary>
    public void ChangeTechNologyShowData()
    {
        TechnologyShowData[] slots = technologyShowData;
        if (!slots.Any(slot => slot.isNew))
            return;
        foreach (TechnologyShowData slot in slots)
            slot.isNew = false;
        technologyShowData = slots;
    }

    /// <summary>Marks the slot that opens at a level as new.</summary>
    public void CheckTechNologyShowNew(int maxLevel)
    {
        if (Config.science_open.itemData.Values.FirstOrDefault(row => row.Level == maxLevel) is not { } opened)
            return;
        ChangeTechNologyShowData(opened.Site - 1, true);
        MainFightCtrl.Instance.CheckTechDot(true);
    }

    /// <summary>Whether some slot is marked as new.</summary>
    public bool CheckTechNologyShowRed()
    {
        TechnologyShowData[] slots = technologyShowData;
        return Config.science_open.itemData.Values.Any(row => slots[row.Site - 1].isNew);
    }

    /// <summary>Empties the slots in memory, and stores nothing.</summary>
    public void AddNormalTechnologyShowData() => equipped.Hold(EmptySlots());

    /// <summary>Counts an equipped card, and reports the milestones.</summary>
    public void AutoAddTechChangeTime()
    {
        int changes = ++CurTechChangeTime;
        if (changes is > 0 and <= 40 && changes % 5 == 0)
            CoreMgr.AnalysEvent($"mark_techequip_{changes}");
    }

    private static TechnologyShowData[] EmptySlots() =>
        [.. Enumerable.Range(0, TechnologySlotCount).Select(_ => new TechnologyShowData())];

    private static void UnequipUnknownCards(TechnologyShowData[] slots)
    {
        foreach (TechnologyShowData slot in slots)
            slot.id = KnownCardOrNone(slot.id);
    }

    private static int KnownCardOrNone(int id) => id != 0 && IsKnownCard(id) ? id : 0;
}
