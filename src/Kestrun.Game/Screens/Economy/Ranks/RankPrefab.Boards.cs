/*
 * Requests the level and power boards, keeps their rows and draws them into two panels, of which
 * one is shown at a time. Each board has a list and an own entry, both replaced by Receive when a
 * reply comes. ShowLevel and ShowPower draw whatever is held at that moment, so a tab can open
 * before its reply, and Receive redraws it if its panel is still active.
 */
namespace Kestrun.Game.Screens.Economy;

// Asking for the two boards, and drawing them.
public sealed partial class RankPrefab
{
    private const int MaxRows = 100;
    /// <summary>
    /// The rank shown for the player while no board entry of their own is known.
    /// </summary>
    private const int Unranked = 9999;

    private readonly List<RankItemData> Levellist = [];
    private readonly List<RankItemData> powerList = [];
    /// <summary>
    /// Null until a reply carries the player's entry, and again after one that doesn't; LocalRow
    /// then stands in.
    /// </summary>
    private RankItemData? itemLevel;
    private RankItemData? itemPower;

    /// <summary>Whether the power board was asked for during this showing.</summary>
    private bool isRankPower;

    [Setting] public SceneObject go_level { get; set; } = null!;
    [Setting] public SceneObject go_power { get; set; } = null!;
    [Setting] public RecyclingList sc_level { get; set; } = null!;
    [Setting] public RecyclingList sc_power { get; set; } = null!;
    [Setting] public Label txt_me_rank { get; set; } = null!;
    [Setting] public Label txt_me_name { get; set; } = null!;
    [Setting] public Label txt_me_desc { get; set; } = null!;

    /// <summary>A made-up board around the player's level, for trying the list without a server.</summary>
    public static List<RankItemData> CheckModelLevelData() => SampleBoard(Player.maxLevel);

    /// <summary>The same around the player's power.</summary>
    public static List<RankItemData> CheckModelPowerData() => SampleBoard(Player.GetFighting());

    /// <summary>Asks for the power board, once a showing; the server first gets the player's power if it has none.</summary>
    /// <returns>Whether this call asked.</returns>
    public bool CheckGetRankPower()
    {
        if (isRankPower)
            return false;
        // Set before the request goes out, so that turning to the tab again does not send a second
        // one. Show resets it.
        isRankPower = true;
        if (StartLogic.Instance.Power != 0)
            GetRankPower();
        else
            StartLogic.Instance.AddPower(Player.GetFighting(), GetRankPower);
        return true;
    }

    public void GetRankPower() =>
        StartLogic.Instance.GetRankPower((_, text) => Receive(text, powerList, ref itemPower, go_power, ShowPower));

    public void ShowLevel()
    {
        go_power.SetActive(false);
        go_level.SetActive(true);
        ShowMeLevel(itemLevel ?? LocalRow(Player.maxLevel));
        // The callback is set before the rows are shown, since it is what fills the cells.
        sc_level.Init(LevelCallBack);
        sc_level.Show(Math.Min(Levellist.Count, MaxRows));
    }

    public void ShowPower()
    {
        go_level.SetActive(false);
        go_power.SetActive(true);
        ShowMePower(itemPower ?? LocalRow(Player.GetFighting()));
        sc_power.Init(PowerCallBack);
        sc_power.Show(Math.Min(powerList.Count, MaxRows));
    }

    public void ShowMeLevel(RankItemData me) => ShowMe(me, RankItemPrefab.LevelText(me));

    public void ShowMePower(RankItemData me) => ShowMe(me, $"{me.what}");

    /// <summary>
    /// The list counts rows from 1, so row 1 is Levellist[0].
    /// </summary>
    public void LevelCallBack(SceneObject cell, int row) => cell.GetOrAdd<RankItemPrefab>().SetDataLevel(Levellist[row - 1]);

    public void PowerCallBack(SceneObject cell, int row) => cell.GetOrAdd<RankItemPrefab>().SetDataPower(powerList[row - 1]);

    private static RankItemData LocalRow(int value) => new(StartLogic.Instance.Rid, Player.playerName, Unranked, value);

    private static List<RankItemData> SampleBoard(int value)
    {
        const string prefix = "指挥官_";
        int place = MyUtil.GetRandom(1, 2 * MaxRows);
        // A place beyond the board adds one row at the end for the player. With place 150 and
        // value 40 there are 101 rows: indexes 0 to 99 have 41, and index 100 is the player's own,
        // with 40 and rank 150.
        int count = place > MaxRows ? MaxRows + 1 : place == MaxRows ? MaxRows : MyUtil.GetRandom(place, MaxRows);
        var own = new RankItemData("1", Player.playerName is "" ? prefix + "me" : Player.playerName, place, value);
        return [.. Enumerable.Range(0, count).Select(i =>
            i == Math.Min(place, MaxRows) ? own : new RankItemData("2", prefix + i, i, value + Math.Sign(place - i)))];
    }

    private void ShowMe(RankItemData me, string value)
    {
        txt_me_rank.Text = $"{me.ranking}";
        // The name comes from this device and not from the entry, so a rename shows without a new
        // reply.
        txt_me_name.Text = Player.playerName;
        txt_me_desc.Text = value;
    }

    private void Receive(string reply, List<RankItemData> rows, ref RankItemData? me, SceneObject panel, Action redraw)
    {
        // The reply may come after the window's object is gone, and then there is nothing left to
        // draw on.
        if (!Owner.IsAlive())
            return;
        circle.SetActive(false);
        RankNextData? data = RankData.Parse(reply).data;
        me = data?.me;
        // The list is refilled in place, as the cell callbacks read that same list. A reply
        // without data leaves it empty, and null rows are dropped.
        rows.Clear();
        rows.AddRange(data?.rank100?.id?.OfType<RankItemData>() ?? []);
        // If the player has turned to the other tab, the rows are only kept; drawing them would
        // switch the panel back.
        if (panel.ActiveSelf)
            redraw();
    }
}
