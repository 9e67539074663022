namespace Kestrun.Game.Guide;

/// <summary>
/// Keeps a step's light, button and finger on the real control, or on the two ends of a drag, and its speech clear of them.
/// When the control is missing they stay mid-screen, where the step can still be pressed.
/// </summary>
public sealed partial class GuideSpotlight : Component
{
    private const float GlideRate = 12;
    private const float DragSeconds = 1;

    /// <summary>The light around a drag: half a cell or a slot around where each end stands.</summary>
    private const float DragMargin = 64;

    /// <summary>The area, in square logical pixels, by which a new place must be better before the speech moves there.</summary>
    private const float Wander = 1000;

    /// <summary>
    /// The speech and the hand look at what lies under them and for a better place once in so many frames, and in between move
    /// with the light.
    /// </summary>
    private const int SearchFrames = 6;

    private Rect lit;
    private bool hasPlace;
    private Tween? _curAction;
    private (Vector3 Start, Vector3 End, float StartLift, float EndLift, Rect Screen)? drag;
    private Rect dragLight;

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
        (Gesture, hold) = (default, null);
        Finger.Play("run");
        Follow(0);
    }

    /// <summary>
    /// Acts out a drag between two points of the world, over and over: where things stand, which the light frames, and the finger
    /// takes hold that much higher.
    /// </summary>
    public void ShowDrag(Vector3 start, Vector3 end, float startLift = 0, float endLift = 0)
    {
        if (Camera.Main is not { } camera)
            return;
        Vector2 from = camera.WorldToScreen(start.Raised(startLift)).XY();
        Vector2 to = camera.WorldToScreen(end.Raised(endLift)).XY();
        (Vector2 startGround, Vector2 endGround) = (camera.WorldToScreen(start).XY(), camera.WorldToScreen(end).XY());
        dragLight = new Rect(Vector2.Min(startGround, endGround) - new Vector2(DragMargin),
            Vector2.Max(startGround, endGround) + new Vector2(DragMargin));
        (Gesture, Target, drag, hold) = (new Gesture(from, to), null, (start, end, startLift, endLift, Canvas.Screen), null);
        for (int i = 0; i < Trail?.Children.Count; i++)
            Trail.Children[i].Position = new Vector3(Vector2.Lerp(from, to, i / (Trail.Children.Count - 1f)), 0);

        _curAction?.Kill();
        (Finger.Owner.Position, Finger.Owner.LocalScale) = (new Vector3(from, 0), Vector3.One);
        Finger.Play("idle");
        _curAction = Finger.Owner.MoveTo(new Vector3(to, 0), DragSeconds).WithEase(Ease.InOutCubic).WithLoops(Tween.Forever);
        Follow(0);
    }

    /// <summary>The light closes in from the whole screen, which draws the eye to where it ends.</summary>
    protected override void OnEnable() => (lit, hasPlace) = (Grown(Canvas.Screen, ControlMargin), false);

    protected override void OnDisable() => _curAction?.Kill();

    protected override void LateUpdate()
    {
        // The window took another shape, which moves the world on the screen.
        if (drag is var (start, end, startLift, endLift, screen) && screen != Canvas.Screen)
            ShowDrag(start, end, startLift, endLift);
        Follow(Time.Delta * GlideRate);
    }

    private static Rect Grown(Rect area, float margin) => new(area.Min - new Vector2(margin), area.Max + new Vector2(margin));

    private static void Cover(Placement widget, Rect area) =>
        (widget.Size, widget.Owner.Position) = (area.Size, new Vector3(area.Center, 0));

    private void Follow(float glide)
    {
        bool search = !hasPlace || Time.Frame % SearchFrames == 0;
        if (search)
            CollectContent();
        Rect goal = Gesture is (_, { }) ? dragLight : FollowControl(glide, search);
        lit = new Rect(Vector2.Lerp(lit.Min, goal.Min, glide), Vector2.Lerp(lit.Max, goal.Max, glide));
        Cover(Light, lit);
        PlaceSpeech(goal);
    }

    private static Rect Moved(Rect area, Vector2 by) => new(area.Min + by, area.Max + by);

    private static Rect Union(Rect one, Rect other) => new(Vector2.Min(one.Min, other.Min), Vector2.Max(one.Max, other.Max));

    private static float Area(Rect area) => area.IsEmpty ? 0 : area.Width * area.Height;
}
