/*
 * Shows one chapter as ahead, passed or current by comparing the player's level with the chapter's
 * limits, and makes the current one's arrow hop in a loop. MapView calls SetData on each opening,
 * after OnShow has found the parts. The loop is held in quence and ends when the item is disabled
 * or given new data.
 */
namespace Kestrun.Game.Screens.Progression;

/// <summary>A chapter's point on the world map: still ahead, passed, or being played.</summary>
public sealed class MapViewItem : UIViewBase
{
    private static readonly Vector3 Hop = new(0, 30, 0);

    private SceneObject state1 = null!;
    private SceneObject state2 = null!;
    private SceneObject state3 = null!;
    private SceneObject arrow = null!;
    private Label la_levels = null!;
    private Sequence? quence;

    public bool isCurr { get; private set; }

    public override void OnShow()
    {
        state1 = SwapChild("disactiveobject");
        state2 = SwapChild("activeobject");
        state3 = SwapChild("highlightobject");
        arrow = SwapChild("highlightobject/arrow");
        la_levels = SwapText("plate/la_levels");
        state2.SetActive(false);
        state3.SetActive(false);
        AddBtnClickListener(SwapChild("highlightobject/btn"), OnClick);
    }

    /// <param name="row">Any level of the chapter.</param>
    public void SetData(T_mapChapterNormal row)
    {
        StopArrow();
        int level = PlayerSaveData.Instance.curLevel;
        (int first, int last) = (row.ChapterLimit[0], row.ChapterLimit[1]);
        // Both limits count as inside: for levels 11 to 20, level 10 leaves the chapter ahead, 11
        // and 20 make it current, and 21 makes it passed.
        isCurr = level >= first && level <= last;
        state1.SetActive(level < first);
        state2.SetActive(level > last);
        state3.SetActive(isCurr);
        la_levels.Text = $"Levels {first}-{last}";

        if (level < first)
            return;
        SceneObject pin = isCurr ? state3 : state2;
        // An earlier punch is run to its end first, so that the new one starts from the pin's
        // resting place and not from the middle of a hop.
        pin.KillTweens(complete: true);
        pin.PunchPosition(Hop, 0.3f, vibrato: 1);
        if (!isCurr)
            return;
        // The arrow rests for 1.5 seconds, then hops twice for half a second each, so a round
        // takes 2.5 seconds.
        quence = new Sequence(Owner)
            .Insert(1.5f, arrow.PunchPosition(Hop, 0.5f, vibrato: 1))
            .Insert(2, arrow.PunchPosition(Hop, 0.5f, vibrato: 1));
        quence.WithLoops(Tween.Forever);
    }

    public void OnClick(SceneObject go)
    {
        // The flag is set only while the close button is hidden; otherwise a press does nothing.
        if (MapCtrl.Instance.isItemCloseView)
            MapCtrl.Instance.Close();
    }

    protected override void OnDisable() => StopArrow();

    private void StopArrow()
    {
        quence?.Kill();
        quence = null;
    }
}
