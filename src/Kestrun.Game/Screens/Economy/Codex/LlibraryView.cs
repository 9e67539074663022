namespace Kestrun.Game.Screens.Economy;

public sealed class LlibraryCtrl() : WindowCtrl<LlibraryCtrl, LlibraryView>(T_UIItem.UID.LLIBRARY_VIEW);

/// <summary>The codex: a page of ordinary monsters and a page of bosses.</summary>
public sealed class LlibraryView : UIBaseWindow
{
    /// <summary>A page is a square of this many tiles each way; the two lie side by side in one grid.</summary>
    private const int PageSide = 3;

    private const string ContentPath = "bg/go_ScrollView/go_content";

    private List<LlibraryItem> llibraryItems = [];
    private List<LlibraryItem> llibraryItems2 = [];
    private Label la_num = null!;
    private SceneObject go_bg11 = null!;
    private SceneObject go_bg22 = null!;
    private SceneObject go_dot = null!;
    private SceneObject go_content = null!;
    private ScrollView sc_scroll = null!;

    public override void OnShow()
    {
        base.OnShow();
        la_num = SwapText("bg/la_num");
        go_bg11 = SwapChild("bg/go_bg11");
        go_bg22 = SwapChild("bg/go_bg22");
        go_dot = SwapChild("bg/go_dot");
        sc_scroll = Swap<ScrollView>("bg/go_ScrollView");
        go_content = SwapChild(ContentPath);
        (llibraryItems, llibraryItems2) = (Page(go_content, 0, SwapView<LlibraryItem>), Page(go_content, 1, SwapView<LlibraryItem>));
        AddBtnClickListener(go_bg11, _ => sc_scroll.HorizontalPosition = 0);
        AddBtnClickListener(go_bg22, _ => sc_scroll.HorizontalPosition = 1);
        AddBtnClickListener(SwapChild("bg/go_closeButton"), _ => CloseWithSound());
    }

    public override void Show()
    {
        base.Show();
        sc_scroll.HorizontalPosition = 0;
        PlayerSaveData.Instance.danganRed = false;
        List<T_record> records = FillPages(llibraryItems, llibraryItems2);
        la_num.Text = $"{records.Count(LlibraryItem.IsUnlocked)}";
    }

    /// <summary>
    /// Fills the tiles of an unseen copy of the codex as an opening does, and does nothing else, so that the renderer makes the
    /// monsters' pictures ready before the first opening: they are decoded as they are drawn, which took that frame 4-8 ms.
    /// </summary>
    internal static void Rehearse(SceneObject copy)
    {
        if (copy.Find(ContentPath) is not { } content)
            return;
        LlibraryItem Tile(SceneObject tile)
        {
            LlibraryItem item = tile.GetOrAdd<LlibraryItem>();
            item.OnShow();
            return item;
        }
        _ = FillPages(Page(content, 0, Tile), Page(content, 1, Tile));
    }

    /// <returns>The records, in the codex's order.</returns>
    private static List<T_record> FillPages(List<LlibraryItem> ordinary, List<LlibraryItem> bosses)
    {
        List<T_record> records = [.. Config.record.itemData.Values.OrderBy(record => record.Record_id)];
        FillPage(ordinary, records.FindAll(record => record.Record_type == T_record.OrdinaryType));
        FillPage(bosses, records.FindAll(record => record.Record_type != T_record.OrdinaryType));
        return records;
    }

    protected override void Update() => go_dot.LocalPosition = (go_content.LocalPosition.X > 0 ? go_bg11 : go_bg22).LocalPosition;

    private static void FillPage(List<LlibraryItem> tiles, List<T_record> records)
    {
        if (records.Count < tiles.Count)
            Loger.Error($"A page of the codex has only {records.Count} records for its {tiles.Count} tiles.");
        for (int i = 0; i < tiles.Count; i++)
        {
            tiles[i].Owner.SetActive(i < records.Count);
            tiles[i].SetData(records.ElementAtOrDefault(i));
        }
    }

    private static List<LlibraryItem> Page(SceneObject content, int page, Func<SceneObject, LlibraryItem> tile) =>
        [.. content.Children.Where((_, index) => index / PageSide % 2 == page).Select(tile)];
}
