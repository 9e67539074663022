/*
 * Runs the slots screen: it numbers the slots on waking, and each Show refreshes them, sums the
 * bonuses of their cards and restarts the radar sweep. The cards come from the slots themselves,
 * since ShowData redraws a slot and returns what it holds. Bonuses groups them by kind, and
 * FillList turns the result into rows. The sweep runs as an endless step of its own, which
 * ShowMiao stops before it starts another.
 */
namespace Kestrun.Game.Screens.Progression;

/// <summary>The 18 slots, the summed bonuses of their cards, and the radar sweep behind them.</summary>
public sealed class TechnologyShowViewPrefab : Component
{
    /// <summary>
    /// At 0.04 seconds a degree, a sweep of 50 degrees takes 2 seconds.
    /// </summary>
    private const float SweepSecondsPerDegree = 0.04f;

    // Far above full intensity, so that the fade shows only at the very end of a sweep.
    private static readonly Color SweepColor = new(255, 255, 255, 255);

    /// <summary>
    /// Entry i is slot i + 1, so the order in OnWake decides which widget shows which slot.
    /// </summary>
    private TechnologyShowItemPrefab[] itemList = [];

    [Setting] public SceneObject btn_to_bag { get; set; } = null!;
    [Setting] public SceneObject btn_back { get; set; } = null!;
    [Setting] public SceneObject? btn_zuobi { get; set; }
    [Setting] public Image redpoint { get; set; } = null!;

    /// <summary>Holds the bonus lines.</summary>
    [Setting] public SceneObject content { get; set; } = null!;

    /// <summary>Stands in for the bonus lines while there are none.</summary>
    [Setting] public SceneObject? go_no_bonus { get; set; }

    /// <summary>The sweep.</summary>
    [Setting] public Image miaobiao { get; set; } = null!;

    [Setting] public TechnologyShowItemPrefab item1 { get; set; } = null!;
    [Setting] public TechnologyShowItemPrefab item2 { get; set; } = null!;
    [Setting] public TechnologyShowItemPrefab item3 { get; set; } = null!;
    [Setting] public TechnologyShowItemPrefab item4 { get; set; } = null!;
    [Setting] public TechnologyShowItemPrefab item5 { get; set; } = null!;
    [Setting] public TechnologyShowItemPrefab item6 { get; set; } = null!;
    [Setting] public TechnologyShowItemPrefab item7 { get; set; } = null!;
    [Setting] public TechnologyShowItemPrefab item8 { get; set; } = null!;
    [Setting] public TechnologyShowItemPrefab item9 { get; set; } = null!;
    [Setting] public TechnologyShowItemPrefab item10 { get; set; } = null!;
    [Setting] public TechnologyShowItemPrefab item11 { get; set; } = null!;
    [Setting] public TechnologyShowItemPrefab item12 { get; set; } = null!;
    [Setting] public TechnologyShowItemPrefab item13 { get; set; } = null!;
    [Setting] public TechnologyShowItemPrefab item14 { get; set; } = null!;
    [Setting] public TechnologyShowItemPrefab item15 { get; set; } = null!;
    [Setting] public TechnologyShowItemPrefab item16 { get; set; } = null!;
    [Setting] public TechnologyShowItemPrefab item17 { get; set; } = null!;
    [Setting] public TechnologyShowItemPrefab item18 { get; set; } = null!;

    public void Show()
    {
        RefreshData();
        redpoint.Owner.SetActive(PlayerSaveData.Instance.technologyBagData.Exists(card => card.isNew));
        ShowMiao();
    }

    public void HideRed() => redpoint.Owner.SetActive(false);

    public void ModelClick() => item1.ModelClick();

    /// <summary>Starts the sweep afresh.</summary>
    public void ShowMiao()
    {
        // The loop never ends by itself, so each Show would otherwise add one more that turns the
        // same image. The tweens are killed separately, so that a half-finished sweep does not
        // pull against the new one.
        StopAllSteps();
        miaobiao.KillTweens();
        StartStep(RunMiaoAction());
    }

    protected override void OnWake()
    {
        itemList =
        [
            item1, item2, item3, item4, item5, item6, item7, item8, item9,
            item10, item11, item12, item13, item14, item15, item16, item17, item18,
        ];
        // SetIndex also draws the slot, so the config needs a row for each number from 1 to 18,
        // and the save needs the matching entries.
        for (int i = 0; i < itemList.Length; i++)
            itemList[i].SetIndex(i + 1);
    }

    /// <summary>Refreshes every slot, and lists one line for each kind of bonus.</summary>
    private void RefreshData()
    {
        // Reading this sequence is what refreshes the slots, and Bonuses reads it just once, so
        // each slot is refreshed once. OfType drops the nulls of slots without a card.
        List<(T_science Card, float Sum)> bonuses = Bonuses(itemList.Select(slot => slot.ShowData()).OfType<T_science>());
        TechnologyCards.FillList(content, "TechnologyDescItem", bonuses,
            (TechnoglogyDescItemPrefab line, (T_science Card, float Sum) bonus, int _) =>
                line.SetData(bonus.Card.Upgrad_desc, bonus.Sum, (int)bonus.Card.Standup_type));
        // Kinds whose sum is 0 get no line, so this can show even while cards are equipped.
        go_no_bonus?.SetActive(bonuses.Count == 0);
    }

    /// <summary>One line for each kind of bonus that the cards give, in the kinds' order: its last card and the sum.</summary>
    internal static List<(T_science Card, float Sum)> Bonuses(IEnumerable<T_science> cards) =>
    [
        .. cards.GroupBy(card => card.Standup_type)
            .OrderBy(kind => kind.Key)
            .Select(kind => (Card: kind.Last(), Sum: kind.Sum(TechnologyDataCtrl.Instance.CheckScitenceAdd)))
            .Where(bonus => bonus.Sum != 0),
    ];

    private IEnumerator<Wait> RunMiaoAction()
    {
        while (true)
        {
            int from = MyUtil.GetRandom(0, 360);
            int degrees = MyUtil.GetRandom(30, 90);
            float seconds = degrees * SweepSecondsPerDegree;
            // The last sweep faded the image out, so its color has to be restored first.
            miaobiao.Color = SweepColor;
            miaobiao.Owner.LocalEulerAngles = new Vector3(0, 0, from);
            // Both tweens start at 0 and last equally long, so the image turns and fades together.
            // From 200 with 50 degrees it ends at 150; from 10 it ends at -40, which needs no
            // wrapping.
            new Sequence(miaobiao)
                .Insert(0, miaobiao.Owner.RotateLocalTo(new Vector3(0, 0, from - degrees), seconds))
                .Insert(0, miaobiao.FadeTo(0, seconds));
            // Waits out the sweep, since the tweens run on their own and the next round would
            // reset the image under them.
            yield return Wait.Seconds(seconds);
            // A random pause in tenths of a second: 17 gives 1.7 seconds. Dividing by 10f keeps
            // the fraction.
            yield return Wait.Seconds(MyUtil.GetRandom(0, 30) / 10f);
        }
    }
}
