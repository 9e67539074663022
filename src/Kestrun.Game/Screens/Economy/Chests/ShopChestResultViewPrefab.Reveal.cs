/*
 * Reveals goods one at a time. ShowAciton stops the running sequence, opens the chest and flies in
 * one entry, then stores the next index, allows taps and waits; the end of the wait or a tap calls
 * it again with that index. Past the last index, or when no entry can be made, EndReveal shows the
 * grid.
 */
namespace Kestrun.Game.Screens.Economy;

public sealed partial class ShopChestResultViewPrefab
{
    /// <summary>
    /// The goods being revealed now: the whole chest at first, only the bonus goods after a bonus
    /// draw.
    /// </summary>
    private List<ItemData> curShowList = [];
    private int indexChest;
    private Sequence? seMove;

    [Setting] public SceneObject go_open_content { get; set; } = null!;

    /// <summary>Where an entry starts its flight.</summary>
    [Setting] public SceneObject go_egg { get; set; } = null!;

    /// <summary>Reveals the goods at an index, and after a pause the next; past the end it shows the final grid.</summary>
    public void ShowAciton(List<ItemData> list, int index)
    {
        // After a tap, the old pause would otherwise run out and start another reveal over this
        // one.
        seMove?.Kill();
        canClickChest = false;
        if (index >= list.Count)
        {
            EndReveal();
            return;
        }

        ShowStage(go_open);
        OpenChest();
        HideEntries(go_open_content);
        if (CheckAddContent(list[index], go_open_content) is not { } entry)
        {
            Loger.Error("找不到预制件");
            EndReveal();
            return;
        }

        (entry.LocalScale, entry.Position) = (Vector3.Zero, go_egg.Position);
        seMove = (IsRare(list[index]) ? RareReveal(entry) : PlainReveal(entry))
            .AppendCallback(() => (indexChest, canClickChest) = (index + 1, true))
            .AppendInterval(1)
            .OnComplete(() => ShowAciton(list, indexChest));
    }

    private static bool IsRare(ItemData goods) => Config.Item.GetData(goods.id) is { ItemType: T_Item.ITEMTYPE.card } item
        && PlayerSaveData.Instance.towerData.Find(item.TypeScript)?.table.Science_type2 is 3 or 4;

    private Sequence PlainReveal(SceneObject entry) =>
        new Sequence(Owner) { TimeScale = 1.5f }.Append(entry.ScaleTo(1, 0.5f)).Join(entry.MoveLocalTo(Vector3.Zero, 0.5f));

    private Sequence RareReveal(SceneObject entry)
    {
        // The two half turns fill the first 0.4 seconds: 0 to 180 degrees, then 180 to 360, so the
        // entry ends facing forward.
        return new Sequence(Owner) { TimeScale = 1.4f }
            .Append(entry.ScaleTo(1.4f, 0.4f))
            .Join(entry.MoveLocalTo(Vector3.Zero, 0.4f))
            .Insert(0, HalfTurn(0))
            .Insert(0.2f, HalfTurn(180))
            .AppendInterval(0.2f)
            .Append(entry.ScaleTo(1, 0.1f));

        Tween HalfTurn(float from) =>
            Tween.To(() => from, angle => entry.LocalEulerAngles = new Vector3(0, angle, 0), from + 180, 0.2f);
    }

    private void EndReveal()
    {
        indexChest = 0;
        ShowStage(go_result);
    }
}
