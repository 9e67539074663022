/*
 * Pairs the map's points with the chapters of the level table and plays the opening animation.
 * OnShow finds the scene parts; Show then resets the animation, queues the bounces, the sound and
 * the flights on the inherited quence, and gives the points their chapter rows. MapCtrl switches
 * between the close button and the travel hint through ShowCloseBtn.
 */
namespace Kestrun.Game.Screens.Progression;

/// <summary>The world map, with a point for each chapter.</summary>
public sealed class MapView : SequencedWindow
{
    private readonly List<MapViewItem> items = [];
    private SceneObject escButton = null!;
    private SceneObject titlebg = null!;
    private SceneObject go_travelHint = null!;
    private Flight[] flights = [];

    public override void OnShow()
    {
        base.OnShow();
        escButton = SwapChild("go_escbutton");
        titlebg = SwapChild("go_titlebg");
        go_travelHint = SwapChild("go_travelHint");
        flights = [BindFlight("feiji/feiji1"), BindFlight("feiji/feiji2")];
        items.AddRange(SwapChild("go_mappointcontent").Children.Select(SwapView<MapViewItem>));
        AddBtnClickListener(escButton, BackClose);
    }

    public override void Show()
    {
        AnimationInit();
        AddAnimation1();
        AddAnimation2();
        // Points are matched by their order in the scene, the first with the lowest chapter; if
        // the counts differ, Zip leaves the surplus on either side unused.
        foreach ((MapViewItem item, T_mapChapterNormal row) in items.Zip(Chapters().OrderBy(row => row.Chapter)))
            item.SetData(row);
    }

    public void ShowCloseBtn(bool isShow)
    {
        escButton.SetActive(isShow);
        go_travelHint.SetActive(!isShow);
    }

    /// <summary>The first row of each run of levels that share a chapter.</summary>
    private static IEnumerable<T_mapChapterNormal> Chapters()
    {
        int firstLevel = 0;
        foreach (T_mapChapterNormal row in Config.mapChapterNormal.itemData.Values)
        {
            // A row starts a chapter when its first level differs from that of the row before: if
            // levels 1 to 10 share the limit 1 and level 11 has 11, rows 1 and 11 are returned.
            // This relies on a chapter's rows being adjacent in the table.
            if (row.ChapterLimit[0] != firstLevel)
                yield return row;
            firstLevel = row.ChapterLimit[0];
        }
    }

    private void AnimationInit()
    {
        // The old sequence must stop before the title and planes are put back, or it could move
        // them again.
        ClearAnimation();
        titlebg.LocalScale = Vector3.One;
        foreach (Flight flight in flights)
            flight.Plane.LocalPosition = flight.Source.LocalPosition;
    }

    private void AddAnimation1()
    {
        foreach (SceneObject bouncing in new[] { titlebg, escButton })
        {
            // The three steps follow on from each other, wide, narrow and back to normal, and end
            // at 0.4 seconds.
            quence.Insert(0.1f, bouncing.ScaleXTo(1.2f, 0.1f))
                .Insert(0.2f, bouncing.ScaleXTo(0.8f, 0.1f))
                .Insert(0.3f, bouncing.ScaleXTo(1, 0.1f));
        }
    }

    private void AddAnimation2()
    {
        quence.InsertCallback(0.3f, () => AudioManager.instance.PlaySound(SoundId.MapTravel));
        foreach (Flight flight in flights)
            quence.Insert(0.1f, flight.Plane.MoveLocalTo(flight.Target.LocalPosition, 1));
    }

    private Flight BindFlight(string path) =>
        new(SwapChild(path + "/Image"), SwapChild(path + "/source"), SwapChild(path + "/target"));

    private sealed record Flight(SceneObject Plane, SceneObject Source, SceneObject Target);
}
