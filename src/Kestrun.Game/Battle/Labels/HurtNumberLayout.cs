namespace Kestrun.Game.Battle;

/// <summary>
/// Finds each new damage number a place of its own near its hit: clear of the other numbers, of the turrets' badges and of the
/// battle screen's strip and buttons, and if it can be, of the monsters' bars. A monster shows a few numbers at most; the oldest
/// make way.
/// </summary>
/// <remarks>All places and boxes are in the local space of the layer that holds the numbers.</remarks>
public sealed class HurtNumberLayout : Component
{
    /// <summary>The numbers of one monster that show at once.</summary>
    public const int PerMonster = 3;

    /// <summary>Logical pixels at the top of the screen that belong to the battle screen's purse, strip and buttons.</summary>
    private const float TopBand = 130;

    /// <summary>Logical pixels on each side of the screen that belong to the battle screen's buttons.</summary>
    private const float SideBand = 170;

    /// <summary>How far a number may stray from its hit, in its own widths and heights.</summary>
    private static readonly Vector2[] Steps = MakeSteps();

    private readonly List<HurtMessPlay> shown = [];
    private readonly List<Rect> badges = [];
    private readonly List<Rect> bars = [];
    private long obstaclesFrame = -1;
    private Rect room;

    public static HurtNumberLayout Of(SceneObject layer) => layer.GetOrAdd<HurtNumberLayout>();

    /// <summary>
    /// The place for a new number of <paramref name="monster"/> whose box, at <paramref name="hit"/>, would be
    /// <paramref name="box"/>. Numbers that would lie under it, and the monster's oldest beyond its share, make way.
    /// </summary>
    public Vector3 Place(HurtMessPlay number, SceneObject monster, Vector3 hit, Rect box)
    {
        shown.Remove(number);
        MakeWayFor(monster);
        TakeObstacles();

        // When every place is taken, the newest still shows whole: what lies under it makes way.
        Vector2 chosen = Free(box, spareBars: true, spareNumbers: true) ?? Free(box, spareBars: false, spareNumbers: true)
            ?? Free(box, spareBars: false, spareNumbers: false) ?? Clamped(box, room);
        number.Box = Shifted(box, chosen);
        for (int i = shown.Count - 1; i >= 0; i--)
        {
            if (Overlaps(number.Box, shown[i].Box))
                shown[i].Leave();
        }
        shown.Add(number);
        return hit + new Vector3(chosen, 0);
    }

    /// <summary>The number no longer shows whole: it is leaving or gone.</summary>
    public void Forget(HurtMessPlay number) => shown.Remove(number);

    private static bool Overlaps(Rect a, Rect b) => !a.Intersect(b).IsEmpty;

    private static bool Hits(Rect box, List<Rect> obstacles)
    {
        foreach (Rect obstacle in obstacles)
        {
            if (Overlaps(box, obstacle))
                return true;
        }
        return false;
    }

    private static bool Inside(Rect box, Rect room) =>
        box.Min.X >= room.Min.X && box.Max.X <= room.Max.X && box.Min.Y >= room.Min.Y && box.Max.Y <= room.Max.Y;

    private static Rect Shifted(Rect box, Vector2 shift) => new(box.Min + shift, box.Max + shift);

    private static Vector2 Clamped(Rect box, Rect room) => new(
        Math.Clamp(box.Min.X, room.Min.X, Math.Max(room.Min.X, room.Max.X - box.Width)) - box.Min.X,
        Math.Min(box.Max.Y, room.Max.Y) - box.Max.Y);

    /// <summary>The monster's oldest numbers leave, so that with the new one it shows no more than its share.</summary>
    private void MakeWayFor(SceneObject monster)
    {
        int count = 0;
        foreach (HurtMessPlay other in shown)
        {
            if (other.Monster == monster)
                count++;
        }

        // A number that leaves drops out of the list.
        for (int i = 0; i < shown.Count && count >= PerMonster;)
        {
            if (shown[i].Monster != monster)
            {
                i++;
                continue;
            }
            shown[i].Leave();
            count--;
        }
    }

    /// <summary>The nearest shift that keeps the box in the room and off the badges, and what else it is asked to spare.</summary>
    private Vector2? Free(Rect box, bool spareBars, bool spareNumbers)
    {
        foreach (Vector2 step in Steps)
        {
            Vector2 shift = step * box.Size;
            Rect moved = Shifted(box, shift);
            if (Inside(moved, room) && !Hits(moved, badges) && !(spareBars && Hits(moved, bars))
                && !(spareNumbers && HitsShown(moved)))
                return shift;
        }
        return null;
    }

    private bool HitsShown(Rect box)
    {
        foreach (HurtMessPlay other in shown)
        {
            if (Overlaps(box, other.Box))
                return true;
        }
        return false;
    }

    /// <summary>Up first, then to the sides, and below the hit only when nothing else is free.</summary>
    private static Vector2[] MakeSteps()
    {
        float[] across = [0, 0.55f, -0.55f, 1.1f, -1.1f, 1.65f, -1.65f];
        float[] up = [0, 1.05f, 2.1f, 3.15f, -1.05f, -2.1f];
        return [.. from y in up
            from x in across
            orderby Math.Abs(x) + (y < 0 ? 2.5f - y : y) + (x < 0 ? 0.01f : 0)
            select new Vector2(x, y)];
    }

    /// <summary>The screen within its bands of buttons, and below the level strip where that reaches lower.</summary>
    private Rect FindRoom()
    {
        Rect screen = ToLayer(Canvas.Screen);
        float top = screen.Max.Y - TopBand;
        if (MainFightCtrl.Instance.mainView?.LevelStrip is { ActiveInHierarchy: true } strip && DrawnArea(strip) is { } area)
            top = Math.Min(top, ToLayer(area).Min.Y);
        return new Rect(screen.Min + new Vector2(SideBand, 0), new Vector2(screen.Max.X - SideBand, top));
    }

    /// <summary>Finds the room, the badges and the bars once in a frame, however many numbers it shows.</summary>
    private void TakeObstacles()
    {
        if (obstaclesFrame == Time.Frame)
            return;
        obstaclesFrame = Time.Frame;
        room = FindRoom();
        Collect(UIManager.Instance.GetMarks, badges);
        Collect(UIManager.Instance.GetHpBars, bars);

        void Collect(SceneObject layer, List<Rect> into)
        {
            into.Clear();
            foreach (SceneObject widget in layer.ChildSpan)
            {
                if (widget.ActiveInHierarchy && DrawnArea(widget) is { } area)
                    into.Add(ToLayer(area));
            }
        }
    }

    /// <summary>What the object's pictures cover on the screen; glows and rays do not count.</summary>
    private static Rect? DrawnArea(SceneObject node)
    {
        if (!node.ActiveSelf)
            return null;
        Rect? area = node.Get<Image>() is { Enabled: true, Additive: false, Sprite: not null }
            ? Placement.Of(node).ScreenRect
            : null;
        foreach (SceneObject child in node.ChildSpan)
        {
            if (DrawnArea(child) is { } drawn)
                area = area is { } sum ? new Rect(Vector2.Min(sum.Min, drawn.Min), Vector2.Max(sum.Max, drawn.Max)) : drawn;
        }
        return area;
    }

    private Rect ToLayer(Rect screen) => new(Owner.ToLocal(new Vector3(screen.Min, 0)).XY(), Owner.ToLocal(new Vector3(screen.Max, 0)).XY());
}
