namespace Kestrun.Game.Guide;

/// <summary>
/// Keeps a step's light, button and finger on the real control, or on the two ends of a drag, and its speech clear of them.
/// When the control is missing they stay mid-screen, where the step can still be pressed.
/// </summary>
public sealed class GuideSpotlight : Component
{
    private const float ControlMargin = 16;
    private const float TurretMargin = 88;
    private const float HandLength = 150;
    private const float ScreenMargin = 24;
    private const float GlideRate = 12;
    private const float DragSeconds = 1;

    private static readonly Vector2 TipOffset = new(0.18f, -0.2f);
    private static readonly Vector2 MidScreenSize = new(240, 160);

    private Rect lit;
    private Tween? _curAction;
    private (Vector3 Start, Vector3 End, Rect Screen)? drag;

    [Setting] public ControlLocator Control { get; set; } = null!;
    [Setting] public Placement Light { get; set; } = null!;
    [Setting] public Placement Button { get; set; } = null!;
    [Setting] public Placement Speech { get; set; } = null!;
    [Setting] public Animator Finger { get; set; } = null!;

    /// <summary>The way of a drag; its children are spread evenly from end to end.</summary>
    [Setting] public SceneObject? Trail { get; set; }

    /// <summary>The control that a tap step has found.</summary>
    public Placement? Target { get; private set; }

    public Gesture Gesture { get; private set; }

    public void ShowTap()
    {
        drag = null;
        _curAction?.Kill();
        Gesture = default;
        Finger.Play("run");
        Follow(0);
    }

    /// <summary>Acts out a drag between two points of the world, over and over.</summary>
    public void ShowDrag(Vector3 start, Vector3 end)
    {
        if (Camera.Main is not { } camera)
            return;
        (Vector2 from, Vector2 to) = (camera.WorldToScreen(start).XY(), camera.WorldToScreen(end).XY());
        (Gesture, Target, drag) = (new Gesture(from, to), null, (start, end, Canvas.Screen));
        for (int i = 0; i < Trail?.Children.Count; i++)
            Trail.Children[i].Position = new Vector3(Vector2.Lerp(from, to, i / (Trail.Children.Count - 1f)), 0);

        _curAction?.Kill();
        (Finger.Owner.Position, Finger.Owner.LocalScale) = (new Vector3(from, 0), Vector3.One);
        Finger.Play("idle");
        _curAction = Finger.Owner.MoveTo(new Vector3(to, 0), DragSeconds).WithEase(Ease.InOutCubic).WithLoops(Tween.Forever);
        Follow(0);
    }

    /// <summary>The light closes in from the whole screen, which draws the eye to where it ends.</summary>
    protected override void OnEnable() => lit = Grown(Canvas.Screen, ControlMargin);

    protected override void OnDisable() => _curAction?.Kill();

    protected override void LateUpdate()
    {
        // The window took another shape, which moves the world on the screen.
        if (drag is var (start, end, screen) && screen != Canvas.Screen)
            ShowDrag(start, end);
        Follow(Time.Delta * GlideRate);
    }

    private static Rect Grown(Rect area, float margin) => new(area.Min - new Vector2(margin), area.Max + new Vector2(margin));

    private static void Cover(Placement widget, Rect area) =>
        (widget.Size, widget.Owner.Position) = (area.Size, new Vector3(area.Center, 0));

    /// <summary>The player cannot scroll while a guide runs, so the list comes to the control.</summary>
    private static void ScrollIntoView(Placement control, float glide)
    {
        if (control.Owner.GetInParent<ScrollView>() is not { Vertical: true } list)
            return;
        (Rect area, Rect view) = (control.ScreenRect, list.Viewport.ScreenRect);
        float hidden = area.Max.Y > view.Max.Y ? view.Max.Y - area.Max.Y : Math.Max(0, view.Min.Y + ScreenMargin - area.Min.Y);
        float room = list.Content.Size.Y - list.Viewport.Size.Y;
        if (Math.Abs(hidden) >= 1 && room > 0)
            list.VerticalPosition = Math.Clamp(list.VerticalPosition - hidden * glide / room, 0, 1);
    }

    private void Follow(float glide)
    {
        Rect goal = Gesture is (var from, { } to)
            ? Grown(new Rect(Vector2.Min(from, to), Vector2.Max(from, to)), TurretMargin)
            : FollowControl(glide);
        lit = new Rect(Vector2.Lerp(lit.Min, goal.Min, glide), Vector2.Lerp(lit.Max, goal.Max, glide));
        Cover(Light, lit);
        PlaceSpeech(goal);
    }

    private Rect FollowControl(float glide)
    {
        if (!Target.IsAlive() || !Target.Owner.ActiveInHierarchy)
            Target = Control.Find();
        if (Target is not null)
            ScrollIntoView(Target, glide);
        Vector2 middle = Canvas.Screen.Center;
        Rect area = Grown(Target?.ScreenRect ?? new Rect(middle - MidScreenSize / 2, middle + MidScreenSize / 2), ControlMargin);
        Cover(Button, area);

        // The hand comes from the lower right, unless that is off the screen, and stops short of the control's caption.
        Vector2 mirror = new(area.Center.X > Canvas.Screen.Width - HandLength ? -1 : 1, area.Center.Y < HandLength ? -1 : 1);
        Vector2 tip = area.Center + mirror * area.Size * TipOffset;
        Gesture = new Gesture(tip);
        Finger.Owner.Position = new Vector3(tip, 0);
        Finger.Owner.LocalScale = new Vector3(mirror, 1);
        return area;
    }

    /// <summary>Above or below the light, whichever has more room; beside it when neither has enough.</summary>
    private void PlaceSpeech(Rect area)
    {
        Vector2 half = Speech.Size / 2 + new Vector2(ScreenMargin);
        Vector2 reach = Vector2.Max(area.Size / 2, new Vector2(HandLength)) + half;
        Vector2 inward = new(area.Center.X > Canvas.Screen.Center.X ? -1 : 1, area.Center.Y > Canvas.Screen.Center.Y ? -1 : 1);
        Vector2 place = area.Center + new Vector2(0, inward.Y * reach.Y);
        if (place.Y < half.Y || place.Y > Canvas.Screen.Height - half.Y)
            place = area.Center + new Vector2(inward.X * reach.X, 0);
        Speech.Owner.Position = new Vector3(Vector2.Clamp(place, half, Canvas.Screen.Max - half), 0);
    }
}
