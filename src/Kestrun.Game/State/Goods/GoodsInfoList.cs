/*
 * Stores card counts and links each gain to the turret family behind the card. Add updates the
 * record through the base class, then unlocks the family if it is new, and finally reports rare
 * cards. Both later steps find the family through FamilyOf and do nothing when it gives null.
 */
namespace Kestrun.Game.State;

/// <summary>The saved turret cards. The first card of a family unlocks it.</summary>
public sealed class GoodsInfoList<T>(
    string key,
    string evenKey,
    LoadDataMethod<List<T>>? loadDataMethod = null,
    DefaultDataMethod<List<T>>? defaultDataMethod = null,
    SaveDataMethod<List<T>>? saveDataMethod = null)
    : ModuleInfoList<T>(key, evenKey, loadDataMethod, defaultDataMethod, saveDataMethod)
    where T : ModuleInfo, new()
{
    private const int RareQuality = 3;

    public override T Add(int id, int count, bool isSave = true)
    {
        T record = base.Add(id, count, isSave);
        AddNewTowerTips(record);
        AnalysEvent(record, count);
        return record;
    }

    /// <summary>Unlocks the card's family, if it is new, and queues the window that presents it.</summary>
    public void AddNewTowerTips(T record)
    {
        // A family already unlocked or already marked new stops here, so further copies of its
        // card queue no second window.
        if (FamilyOf(record) is not { isActivate: false, isShowNew: false } family)
            return;
        CoreMgr.AnalysEvent($"mark_turretunlock_{record.id}");
        family.isShowNew = true;
        T_tower row = family.table;
        if (row.Science_type != TowerInfo.BuilderType)
        {
            Loger.Log("压入，解锁炮塔窗口");
            WindowsQueue.Instance.Enqueue(OpenNewTowerTips, [record.id]);
        }

        family.isActivate = true;
        TowerInfoList<TowerInfo> families = PlayerSaveData.Instance.towerData;
        // A family of quality 1 goes straight into use if towerInfos has none of its Science_type;
        // other families are only unlocked.
        if (row.Science_type2 == 1 && !families.towerInfos.Exists(other => other.table.Science_type == row.Science_type))
            family.isUse = true;
        families.Save(true);
    }

    /// <summary>Reports each rare card gained.</summary>
    public void AnalysEvent(T record, int count)
    {
        // A null family fails this pattern too, as does any quality below 3.
        if (FamilyOf(record)?.table.Science_type2 is not (>= RareQuality and int quality))
            return;
        // One event per card: gaining 2 cards of quality 4 sends mark_chest_card_4 twice.
        for (int i = 0; i < count; i++)
            CoreMgr.AnalysEvent($"mark_chest_card_{quality}");
    }

    /// <param name="args">The card's item id.</param>
    public void OpenNewTowerTips(object?[]? args)
    {
        Loger.Log("弹出，解锁炮塔弹窗");
        TurretUnlockCtrl.Instance.OpenWindow();
        if (args is [int card])
            TurretUnlockCtrl.Instance.SetData(card);
    }

    private static TowerInfo? FamilyOf(T record) =>
        Config.Item.GetData(record.id) is { ItemType: T_Item.ITEMTYPE.card } card
            ? PlayerSaveData.Instance.towerData.Find(card.TypeScript)
            : null;
}
