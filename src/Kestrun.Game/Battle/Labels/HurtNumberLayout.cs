namespace Kestrun.Game.Battle;

/// <summary>
/// Finds each new damage number a place of its own near its hit: clear of the other numbers, of the turrets' badges and of the
/// battle screen's top band, and if it can be, of the monsters' bars. A monster shows a few numbers at most; the oldest make way.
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

    public static HurtNumberLayout Of(SceneObject layer) => layer.GetOrAdd<HurtNumberLayout>();

    /// <summary>
    /// The place for a new number of <paramref name="monster"/> whose box, at <paramref name="hit"/>, would be
    /// <paramref name="box"/>. Numbers that would lie under it, and the monster's oldest beyond its share, make way.
    /// </summary>
    public Vector3 Place(HurtMessPlay number, SceneObject monster, Vector3 hit, Rect box)
    {
        shown.Remove(number);
        List<HurtMessPlay> own = shown.FindAll(other => other.Monster == monster);
        for (int i = 0; i <= own.Count - PerMonster; i++)
            own[i].Leave();

        TakeObstacles();
        Rect room = Room();
        Vector2 size = box.Size;
        Vector2? found = null;
        Vector2? roomOnly = null;
        foreach (bool spareBars in (bool[])[true, false])
        {
            foreach (Vector2 step in Steps)
            {
                Vector2 shift = step * size;
                Rect moved = Shifted(box, shift);
                if (!Inside(moved, room) || Hits(moved, badges))
                    continue;
                roomOnly ??= shift;
                if ((!spareBars || !Hits(moved, bars)) && !shown.Exists(other => Overlaps(moved, other.Box)))
                {
                    found = shift;
                    break;
                }
            }
            if (found is not null)
                break;
        }

        // When every place is taken, the newest still shows whole: what lies under it makes way.
        Vector2 chosen = found ?? roomOnly ?? Clamped(box, room);
        number.Box = Shifted(box, chosen);
        foreach (HurtMessPlay other in shown.FindAll(other => Overlaps(number.Box, other.Box)))
            other.Leave();
        shown.Add(number);
        return hit + new Vector3(chosen, 0);
    }

    /// <summary>The number no longer shows whole: it is leaving or gone.</summary>
    public void Forget(HurtMessPlay number) => shown.Remove(number);

    private static bool Overlaps(Rect a, Rect b) => !a.Intersect(b).IsEmpty;

    private static bool Hits(Rect box, List<Rect> obstacles) => obstacles.Exists(obstacle => Overlaps(box, obstacle));

    private static bool Inside(Rect box, Rect room) =>
        box.Min.X >= room.Min.X && box.Max.X <= room.Max.X && box.Min.Y >= room.Min.Y && box.Max.Y <= room.Max.Y;

    private static Rect Shifted(Rect box, Vector2 shift) => new(box.Min + shift, box.Max + shift);

    private static Vector2 Clamped(Rect box, Rect room) => new(
        Math.Clamp(box.Min.X, room.Min.X, Math.Max(room.Min.X, room.Max.X - box.Width)) - box.Min.X,
        Math.Min(box.Max.Y, room.Max.Y) - box.Max.Y);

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
    private Rect Room()
    {
        Rect screen = ToLayer(Canvas.Screen);
        float top = screen.Max.Y - TopBand;
        if (MainFightCtrl.Instance.mainView?.LevelStrip is { ActiveInHierarchy: true } strip && DrawnArea(strip) is { } area)
            top = Math.Min(top, ToLayer(area).Min.Y);
        return new Rect(screen.Min + new Vector2(SideBand, 0), new Vector2(screen.Max.X - SideBand, top));
    }

    /// <summary>Finds the badges and bars once in a frame, however many numbers it shows.</summary>
    private void TakeObstacles()
    {
        if (obstaclesFrame == Time.Frame)
            return;
        obstaclesFrame = Time.Frame;
        badges.Clear();
        bars.Clear();
        foreach (SceneObject badge in UIManager.Instance.GetMarks.ChildSpan)
        {
            if (badge.ActiveInHierarchy && DrawnArea(badge) is { } area)
                badges.Add(ToLayer(area));
        }
        foreach (SceneObject bar in UIManager.Instance.GetHpBars.ChildSpan)
        {
            if (bar.ActiveInHierarchy && DrawnArea(bar) is { } area)
                bars.Add(ToLayer(area));
        }
    }

    /// <summary>What the object's pictures cover on the screen; glows and rays do not count.</summary>
    private static Rect? DrawnArea(SceneObject root)
    {
        Rect? area = null;
        foreach (Image image in root.GetAllInChildren<Image>())
        {
            if (!image.Enabled || image.Additive || image.Sprite is null || !image.Owner.ActiveInHierarchy)
                continue;
            Rect drawn = Placement.Of(image.Owner).ScreenRect;
            area = area is { } sum ? new Rect(Vector2.Min(sum.Min, drawn.Min), Vector2.Max(sum.Max, drawn.Max)) : drawn;
        }
        return area;
    }

    private Rect ToLayer(Rect screen) => new(Owner.ToLocal(new Vector3(screen.Min, 0)).XY(), Owner.ToLocal(new Vector3(screen.Max, 0)).XY());
}
