namespace Kestrun.Game.Guide;

/// <summary>
/// Keeps a step's light, button and finger on the real control, or on the two ends of a drag, and its speech clear of them.
/// When the control is missing they stay mid-screen, where the step can still be pressed.
/// </summary>
public sealed class GuideSpotlight : Component
{
    private const float ControlMargin = 16;
    private const float HandLength = 150;
    private const float ScreenMargin = 24;
    private const float GlideRate = 12;
    private const float DragSeconds = 1;

    /// <summary>How far the light's glow shines beyond its edge.</summary>
    private const float GlowReach = 12;

    /// <summary>
    /// The hand as the finger's template draws it, in the hand's space with the fingertip at zero: the pointing finger, and the
    /// palm up to the cuff's edge as the tap swells it. The hand leans by <see cref="HandTilt"/> and, tapping, draws back by <see cref="HandDrawn"/> and comes down again.
    /// </summary>
    private static readonly Rect PointingFinger = new(new Vector2(-15, -42), new Vector2(17, 10));
    private static readonly Rect Palm = new(new Vector2(-36, -142), new Vector2(88, -42));
    private const float HandTilt = 20 * MathF.PI / 180;
    private static readonly Vector2 HandDrawn = new(18, -24);

    /// <summary>Where on the control the fingertip may rest, as fractions of its size from its lower left corner.</summary>
    private static readonly float[] TipPlaces = [0.2f, 0.35f, 0.5f, 0.65f, 0.8f];

    /// <summary>The spacing of the points at which the hand is tried against what lies under it.</summary>
    private const float HandSampling = 8;

    /// <summary>Hiding the control's own caption counts this many times as much as hiding a text beside it.</summary>
    private const float OwnTextWeight = 20;

    /// <summary>How far the finger keeps from the control's caption.</summary>
    private const float CaptionMargin = 8;

    /// <summary>What each logical pixel from the control's middle to the fingertip costs, squared.</summary>
    private const float OffCentreCost = 0.25f;

    /// <summary>The light around a drag: half a cell or a slot around where each end stands.</summary>
    private const float DragMargin = 64;

    /// <summary>
    /// How far in from a window's edge its frame runs, and what hiding it counts for against hiding a text: a frame that the
    /// speech lies across makes the window look broken, so it counts for more.
    /// </summary>
    private const float FrameWidth = 32;
    private const float FrameWeight = 3;

    /// <summary>Around the middle of a slot beside the road.</summary>
    private const float SlotMargin = 64;

    /// <summary>Hiding the light or the hand counts this many times as much as hiding what lies under the guide.</summary>
    private const float OwnPartsWeight = 4;

    /// <summary>The spacing of the places that the speech tries away from the light.</summary>
    private const float SearchStep = 56;

    /// <summary>What each logical pixel of distance beyond the light's side costs, in square logical pixels hidden.</summary>
    private const float FarCost = 4;

    /// <summary>
    /// How far the tray reaches beyond the middles of its outer cells and its bin: to its frame at the sides and, with a turret's
    /// height, above; down its front below.
    /// </summary>
    private static readonly Vector2 GridBelow = new(84, 116);
    private static readonly Vector2 GridAbove = new(84, 88);

    private const string BlankSprite = "blank";
    private const string PanelSprite = "panel";

    /// <summary>The red dot that tells of something new, which counts as much as a text.</summary>
    private const string NoticeSprite = "dot";

    /// <summary>From this font size on, a text is a heading or a title, and hiding it counts twice.</summary>
    private const float HeadingSize = 40;
    private const float HeadingWeight = 2;

    /// <summary>
    /// Hiding a short text, such as a count or a price, counts as much as hiding a word of this area, in square logical pixels:
    /// a number half hidden is lost as a whole.
    /// </summary>
    private const float WordArea = 160 * 48;

    /// <summary>
    /// A text of which the speech hides a letter can no longer be read, and counts as so many words hidden: more than a window's
    /// frame that the speech lies across. Its box may be touched this far in, where the line leaves room around the letters.
    /// </summary>
    private const float LostTextWeight = 8;
    private const float LetterSlack = 6;

    /// <summary>
    /// A control counts for less than a text, since what is left of it can still be found and pressed; one no wider than this
    /// counts as a text.
    /// </summary>
    private const float ControlWeight = 0.1f;
    private const float SmallControl = 128;

    /// <summary>
    /// A picture counts for less than a text or a control, since a glimpse of it is enough; an icon no wider than a small
    /// control counts as a text, since a glimpse of it is not.
    /// </summary>
    private const float PictureWeight = 0.1f;

    /// <summary>The area, in square logical pixels, by which a new place must be better before the speech moves there.</summary>
    private const float Wander = 1000;

    /// <summary>
    /// The speech and the hand look at what lies under them and for a better place once in so many frames, and in between move
    /// with the light.
    /// </summary>
    private const int SearchFrames = 6;

    /// <summary>The ways that the hand may be turned: from the lower right, upper right, lower left and upper left.</summary>
    private static readonly Vector2[] Flips = [Vector2.One, new(1, -1), new(-1, 1), new(-1, -1)];

    /// <summary>Where the speech may go, as fractions of its reach from the light, towards the middle of the screen.</summary>
    private static readonly Vector2[] Sides =
        [new(0, 1), new(0, -1), new(1, 0), new(-1, 0), new(1, 1), new(-1, 1), new(1, -1), new(-1, -1)];

    private static readonly Vector2 MidScreenSize = new(240, 160);

    /// <summary>The narrow bubble's text is this share of its own width.</summary>
    private const float NarrowShare = 0.6f;

    private readonly List<(Rect Area, float Weight, Seen Kind)> content = [];
    private Rect lit;
    private Vector2 speechPlace;
    private Vector2 speechFor;
    private bool hasPlace;
    private bool speechAlone;
    private bool scrolling;
    private bool speechNarrow;
    private (float Bubble, float Text)? wideSpeech;
    private Tween? _curAction;
    private (Vector3 Start, Vector3 End, float StartLift, float EndLift, Rect Screen)? drag;
    private Rect dragLight;

    /// <summary>Where the fingertip rests on the control, as a fraction of its size, and how the hand is turned.</summary>
    private (Vector2 At, Vector2 Mirror)? hold;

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

    /// <summary>
    /// The player cannot scroll while a guide runs, so the list comes to the control: it glides until the section that holds the
    /// control starts at the top of the list, so that no card of it, nor of the section before, is cut under the list's header.
    /// It moves, too, where the light around the control would run past the list's edge.
    /// </summary>
    private void ScrollIntoView(Placement control, float glide)
    {
        if (control.Owner.GetInParent<ScrollView>() is not { Vertical: true } list)
            return;
        (Rect area, Rect view) = (control.ScreenRect, list.Viewport.ScreenRect);
        float room = list.Content.Size.Y - list.Viewport.Size.Y;
        if (room <= 0)
            return;
        Rect lit = Grown(area, ControlMargin);
        scrolling |= lit.Max.Y > view.Max.Y || lit.Min.Y < view.Min.Y;
        if (!scrolling)
            return;
        Rect section = SectionOf(control, list)?.ScreenRect ?? area;
        float lift = section.Height <= view.Height ? Math.Min(section.Min.Y, lit.Min.Y) - view.Min.Y : lit.Max.Y - view.Max.Y;
        float goal = Math.Clamp(list.VerticalPosition + lift / room, 0, 1);
        list.VerticalPosition += (goal - list.VerticalPosition) * glide;
        if (Math.Abs(goal - list.VerticalPosition) * room < 1)
            (list.VerticalPosition, scrolling) = (goal, false);
    }

    /// <summary>The row of the list that holds the control.</summary>
    private static Placement? SectionOf(Placement control, ScrollView list)
    {
        SceneObject? row = control.Owner;
        while (row is not null && row.Parent != list.Content.Owner)
            row = row.Parent;
        return row?.Get<Placement>();
    }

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

    private Rect FollowControl(float glide, bool search)
    {
        if (!Target.IsAlive() || !Target.Owner.ActiveInHierarchy)
            (Target, hold, scrolling) = (Control.Find(), null, false);
        if (Target is not null)
            ScrollIntoView(Target, glide);
        Vector2 middle = Canvas.Screen.Center;
        Rect control = Target?.ScreenRect ?? new Rect(middle - MidScreenSize / 2, middle + MidScreenSize / 2);
        Rect area = Grown(control, ControlMargin);
        Cover(Button, area);

        if (search || hold is null)
            hold = BestHold(control, area);
        (Vector2 at, Vector2 mirror) = hold.Value;
        Vector2 tip = control.At(at);
        Gesture = new Gesture(tip);
        Finger.Owner.Position = new Vector3(tip, 0);
        Finger.Owner.LocalScale = new Vector3(mirror, 1);
        return LightAround(control, area);
    }

    /// <summary>
    /// The light keeps a margin around the control, but draws in to the control's edge on a side where its glow would shine
    /// over a text beside it, such as the heading of the section that the control begins, or a count under a button.
    /// </summary>
    private Rect LightAround(Rect control, Rect area)
    {
        (Vector2 below, Vector2 above) = (new Vector2(ControlMargin), new Vector2(ControlMargin));
        foreach ((Rect seen, _, Seen kind) in content)
        {
            if (kind is not (Seen.Text or Seen.OwnText) || area.Contains(seen.Center))
                continue;
            bool acrossX = seen.Min.X < control.Max.X && seen.Max.X > control.Min.X;
            bool acrossY = seen.Min.Y < control.Max.Y && seen.Max.Y > control.Min.Y;
            if (acrossX && seen.Min.Y >= control.Max.Y)
                above.Y = Math.Min(above.Y, seen.Min.Y - control.Max.Y - GlowReach);
            if (acrossX && seen.Max.Y <= control.Min.Y)
                below.Y = Math.Min(below.Y, control.Min.Y - seen.Max.Y - GlowReach);
            if (acrossY && seen.Min.X >= control.Max.X)
                above.X = Math.Min(above.X, seen.Min.X - control.Max.X - GlowReach);
            if (acrossY && seen.Max.X <= control.Min.X)
                below.X = Math.Min(below.X, control.Min.X - seen.Max.X - GlowReach);
        }
        return new Rect(control.Min - Vector2.Max(below, Vector2.Zero), control.Max + Vector2.Max(above, Vector2.Zero));
    }

    /// <summary>
    /// The fingertip rests on the control, and the hand comes in from the side where it stays whole on the screen and hides the
    /// least: of the control's own caption above all, then of what lies beside it. The hand moves only for a clearly better
    /// place.
    /// </summary>
    private (Vector2 At, Vector2 Mirror) BestHold(Rect control, Rect area)
    {
        (Vector2 at, Vector2 mirror) best = hold ?? (new Vector2(0.5f), Flips[0]);
        (bool whole, float cost) least = (false, float.MaxValue);
        if (hold is var (keptAt, keptMirror))
        {
            bool whole = IsOnScreen(control.At(keptAt), keptMirror);
            float cost = whole ? HandCost(control, area, keptAt, keptMirror) - Wander : Outside(control.At(keptAt), keptMirror);
            least = (whole, cost);
        }
        foreach (Vector2 flip in Flips)
        {
            foreach (float x in TipPlaces)
            {
                foreach (float y in TipPlaces)
                {
                    Vector2 at = new(x, y);
                    bool whole = IsOnScreen(control.At(at), flip);
                    if (least.whole && !whole)
                        continue;
                    float cost = whole ? HandCost(control, area, at, flip) : Outside(control.At(at), flip);
                    if (whole != least.whole || cost < least.cost)
                        (best, least) = ((at, flip), (whole, cost));
                }
            }
        }
        return best;
    }

    private float HandCost(Rect control, Rect area, Vector2 at, Vector2 mirror)
    {
        Vector2 tip = control.At(at);
        float cost = Vector2.DistanceSquared(tip, control.Center) * OffCentreCost;
        foreach ((Rect seen, float weight, Seen kind) in content)
        {
            if (kind == Seen.OwnText || (kind == Seen.Text && area.Contains(seen.Center)))
                cost += HandCovers(Grown(seen, CaptionMargin), tip, mirror) * OwnTextWeight;
            else if (kind != Seen.Frame && weight > 0)
                cost += HandCovers(seen, tip, mirror) * weight;
        }
        return cost;
    }

    /// <summary>The hand's corners, at rest and drawn back, on the screen.</summary>
    private static Vector2 HandCorner(Vector2 tip, Vector2 mirror, int corner)
    {
        Rect part = corner / 4 % 2 == 0 ? PointingFinger : Palm;
        Vector2 point = part.At(new Vector2(corner % 2, corner / 2 % 2));
        Vector2 turned = Vector2.Transform(point, Matrix3x2.CreateRotation(HandTilt)) + (corner >= 8 ? HandDrawn : Vector2.Zero);
        return tip + turned * mirror;
    }

    private const int HandCorners = 16;

    private static bool IsOnScreen(Vector2 tip, Vector2 mirror) => Outside(tip, mirror) == 0;

    /// <summary>How far the hand reaches past the screen's edges, added up over its corners.</summary>
    private static float Outside(Vector2 tip, Vector2 mirror)
    {
        float outside = 0;
        for (int i = 0; i < HandCorners; i++)
        {
            Vector2 corner = HandCorner(tip, mirror, i);
            Vector2 past = Vector2.Max(Canvas.Screen.Min - corner, corner - Canvas.Screen.Max);
            outside += Math.Max(0, past.X) + Math.Max(0, past.Y);
        }
        return outside;
    }

    /// <summary>The smallest upright area that holds the hand, at rest and drawn back.</summary>
    private static Rect HandArea(Vector2 tip, Vector2 mirror)
    {
        (Vector2 min, Vector2 max) = (new Vector2(float.MaxValue), new Vector2(float.MinValue));
        for (int i = 0; i < HandCorners; i++)
        {
            Vector2 corner = HandCorner(tip, mirror, i);
            (min, max) = (Vector2.Min(min, corner), Vector2.Max(max, corner));
        }
        return new Rect(min, max);
    }

    /// <summary>How much of an area the hand hides, from points spread over the part of it that the hand may reach.</summary>
    private static float HandCovers(Rect seen, Vector2 tip, Vector2 mirror)
    {
        Rect both = seen.Intersect(HandArea(tip, mirror));
        if (both.IsEmpty)
            return 0;
        int columns = Math.Clamp((int)(both.Width / HandSampling), 1, 12);
        int rows = Math.Clamp((int)(both.Height / HandSampling), 1, 12);
        int inside = 0;
        Matrix3x2 upright = Matrix3x2.CreateRotation(-HandTilt);
        for (int i = 0; i < columns; i++)
        {
            for (int j = 0; j < rows; j++)
            {
                Vector2 point = (both.At(new Vector2((i + 0.5f) / columns, (j + 0.5f) / rows)) - tip) * mirror;
                if (IsInHand(Vector2.Transform(point, upright)) || IsInHand(Vector2.Transform(point - HandDrawn, upright)))
                    inside++;
            }
        }
        return Area(both) * inside / (columns * rows);
    }

    private static bool IsInHand(Vector2 point) => PointingFinger.Contains(point) || Palm.Contains(point);

    /// <summary>
    /// Beside the light where the speech hides the least of what lies under the guide: above or below it first, whichever has
    /// more room, then at its sides and corners. Where even the best place hides something or lies far off, the bubble may go
    /// without Tinhock, and where that still hides something, a narrower bubble of more lines may find a gap, such as the dim
    /// beside a window. The speech moves only for a clearly better place, so that it does not wander.
    /// </summary>
    private void PlaceSpeech(Rect area)
    {
        Rect hand = Finger.Owner.ActiveInHierarchy ? HandArea(Finger.Owner.Position.XY(), Finger.Owner.LocalScale.XY()) : default;
        SceneObject? figure = Speech.Owner.Find("Tinhock");
        HintRrefreshPerfab? hint = Speech.Owner.GetInChildren<HintRrefreshPerfab>();
        Placement? bubble = hint?.Owner.Get<Placement>();

        // The place of the last frame, where the light has not moved.
        Vector2 kept = speechPlace + area.Center - speechFor;
        Rect keptDrawn = Moved(Drawn(bubble, speechAlone), kept);
        bool fits = hasPlace && keptDrawn.Intersect(Canvas.Screen) == keptDrawn;
        (Vector2 place, float cost, float hidden) best = (kept, 0, 0);
        (bool alone, bool narrow) = (speechAlone, speechNarrow);
        if (!fits || Time.Frame % SearchFrames == 0)
        {
            float keptCost = fits ? Hidden(keptDrawn, area, hand) : float.MaxValue;
            bool isCramped = false;
            Narrow(hint, false);
            (best, alone, narrow) = (Best(area, Drawn(bubble, false), hand), false, false);
            if (best.cost > 0 && figure is not null && bubble is not null)
            {
                (Vector2 place, float cost, float hidden) compact = Best(area, Drawn(bubble, true), hand);
                if (compact.cost + Wander < best.cost)
                    (best, alone) = (compact, true);
                if (best.hidden > Wander)
                {
                    isCramped = true;
                    Narrow(hint, true);
                    (Vector2 place, float cost, float hidden) slim = Best(area, Drawn(bubble, true), hand);
                    if (slim.cost + Wander < best.cost)
                        (best, alone, narrow) = (slim, true, true);
                }
            }
            // A narrow bubble stays only while the wide one would still hide something.
            if (keptCost <= best.cost + Wander && (isCramped || !speechNarrow))
                (best.place, alone, narrow) = (kept, speechAlone, speechNarrow);
            Narrow(hint, narrow);
        }
        (speechPlace, speechFor, speechAlone, speechNarrow, hasPlace) = (best.place, area.Center, alone, narrow, true);

        figure?.SetActive(!alone);
        bubble?.Owner.Find("Tail")?.SetActive(!alone);
        Vector2 offset = alone && bubble is not null ? bubble.Owner.LocalPosition.XY() * Speech.Owner.LocalScale.XY() : default;
        Speech.Owner.Position = new Vector3(best.place - offset, 0);
    }

    /// <summary>
    /// What the speech draws around the point where it is placed, at its full size: the whole speech about its middle, or the
    /// bubble about its own with the name that stands out above it.
    /// </summary>
    private Rect Drawn(Placement? bubble, bool alone)
    {
        if (bubble is null)
            return Speech.Rect;
        Rect name = bubble.Owner.Find("Name")?.Get<Placement>() is { Owner.ActiveSelf: true } badge
            ? Moved(badge.Rect, badge.Owner.LocalPosition.XY())
            : bubble.Rect;
        Rect drawn = Union(bubble.Rect, name);
        return alone ? drawn : Union(Speech.Rect, Moved(drawn, bubble.Owner.LocalPosition.XY()));
    }

    private static Rect Moved(Rect area, Vector2 by) => new(area.Min + by, area.Max + by);

    private static Rect Union(Rect one, Rect other) => new(Vector2.Min(one.Min, other.Min), Vector2.Max(one.Max, other.Max));

    /// <summary>Gives the bubble its own width, or a narrower one where its text takes more lines.</summary>
    private void Narrow(HintRrefreshPerfab? hint, bool narrow)
    {
        if (hint?.Owner.Get<Placement>() is not { } bubble)
            return;
        Placement text = hint.curText.Placement;
        wideSpeech ??= (bubble.Size.X, text.Size.X);
        (float bubbleWidth, float textWidth) = wideSpeech.Value;
        float less = narrow ? textWidth * (1 - NarrowShare) : 0;
        if (Math.Abs(bubble.Size.X - (bubbleWidth - less)) < 0.5f)
            return;
        bubble.Size = bubble.Size with { X = bubbleWidth - less };
        text.Size = text.Size with { X = textWidth - less };
        Layout.RebuildNow(bubble.Owner);
    }

    /// <summary>
    /// The places beside the light first, then the whole screen, where a farther place costs more: the best, what it costs and
    /// what it hides.
    /// </summary>
    /// <param name="drawn">What the speech draws around the point where it is placed.</param>
    private (Vector2 Place, float Cost, float Hidden) Best(Rect area, Rect drawn, Rect hand)
    {
        Vector2 margin = new(ScreenMargin);
        (Vector2 lowest, Vector2 highest) = (margin - drawn.Min, Canvas.Screen.Max - margin - drawn.Max);
        Vector2 reach = Vector2.Max(area.Size / 2, new Vector2(HandLength)) + drawn.Size / 2 + margin;
        Vector2 inward = new(area.Center.X > Canvas.Screen.Center.X ? -1 : 1, area.Center.Y > Canvas.Screen.Center.Y ? -1 : 1);
        (Vector2 place, float cost, float hidden) best = (default, float.MaxValue, float.MaxValue);
        foreach (Vector2 side in Sides)
            Try(Vector2.Clamp(area.Center + side * inward * reach, lowest, highest));
        // Evenly from one end to the other, and the far end itself, where a gap along the screen's edge may be.
        for (float x = lowest.X; x < highest.X + SearchStep; x += SearchStep)
        {
            for (float y = lowest.Y; y < highest.Y + SearchStep; y += SearchStep)
                Try(Vector2.Min(new Vector2(x, y), highest));
        }
        return best;

        void Try(Vector2 place)
        {
            float far = Math.Max(0, Vector2.Distance(place, area.Center) - reach.Length());
            float hidden = Hidden(Moved(drawn, place), area, hand);
            if (hidden + far * FarCost < best.cost)
                best = (place, hidden + far * FarCost, hidden);
        }
    }

    /// <summary>
    /// What a player should still see: the texts and controls under the guide, the floating badges, the frames of the windows,
    /// and on the battle the grid and the slots beside the road.
    /// </summary>
    private void CollectContent()
    {
        content.Clear();
        SceneObject? guide = Owner.GetInParent<UIBaseWindow>()?.Owner;
        foreach ((Component component, WidgetContext context) in Runtime.Current.Get<WidgetTree>().Collect())
        {
            if (context.Alpha < 0.1f || (guide is not null && component.Owner.IsWithin(guide)))
                continue;
            (Rect seen, float weight) = component switch
            {
                Label { Text.Length: > 0 } label => (TextArea(label), TextWeight(label)),
                Control control => (control.Placement.ScreenRect, IsSmall(control) ? 1 : ControlWeight),
                Image { Alpha: > 0.5f, Sprite.Name: NoticeSprite } notice => (notice.Placement.ScreenRect, 1),
                Image { Alpha: > 0.5f } picture when IsSeen(picture) => (picture.Placement.ScreenRect, IsIcon(picture) ? 1 : PictureWeight),
                Image picture => (picture.Placement.ScreenRect, 0f),
                _ => (default, 0f),
            };
            Rect shown = seen.Intersect(context.Clip).Intersect(Canvas.Screen);
            if (component is Image { Sprite.Name: PanelSprite } && !shown.IsEmpty)
                AddFrame(shown);
            else if (!shown.IsEmpty && Area(shown) < Area(Canvas.Screen) / 8)
                content.Add((shown, weight, Kind(component)));
            else if (IsBackdrop(component, shown))
                content.Clear();
        }
        if (IsBattleInView())
            CollectBattle();
    }

    /// <summary>A text of the control that the step points at, or any other text or red dot.</summary>
    private Seen Kind(Component widget) => widget switch
    {
        Label when Target is { } target && target.IsAlive() && widget.Owner.IsWithin(target.Owner) => Seen.OwnText,
        Label => Seen.Text,
        Image { Sprite.Name: NoticeSprite } => Seen.Notice,
        _ => Seen.Other,
    };

    /// <summary>A window's edge: whatever lies across it looks as if it had slipped.</summary>
    private void AddFrame(Rect panel)
    {
        Vector2 width = Vector2.Min(new Vector2(FrameWidth), panel.Size / 2);
        content.Add((panel with { Max = new Vector2(panel.Min.X + width.X, panel.Max.Y) }, FrameWeight, Seen.Frame));
        content.Add((panel with { Min = new Vector2(panel.Max.X - width.X, panel.Min.Y) }, FrameWeight, Seen.Frame));
        content.Add((panel with { Max = new Vector2(panel.Max.X, panel.Min.Y + width.Y) }, FrameWeight, Seen.Frame));
        content.Add((panel with { Min = new Vector2(panel.Min.X, panel.Max.Y - width.Y) }, FrameWeight, Seen.Frame));
    }

    /// <summary>The merge grid, the slots and their turrets are the world's, not widgets, and what most guides show.</summary>
    private void CollectBattle()
    {
        MainGameMgr runner = MainGameMgr.instance;
        if (runner.GetCellsMgr.ScreenArea() is { IsEmpty: false } grid)
            content.Add((new Rect(grid.Min - GridBelow, grid.Max + GridAbove), 1, Seen.Other));
        if (Camera.Main is not { } camera)
            return;
        IReadOnlyList<MapTurretItem> slots = runner.mapTurret.GetTurretItem;
        for (int i = 0; i < slots.Count; i++)
        {
            Vector2 middle = camera.WorldToScreen(slots[i].Owner.Position).XY();
            Rect slot = new(middle - new Vector2(SlotMargin), middle + new Vector2(SlotMargin));
            content.Add((slot, slots[i].GetIsLock ? PictureWeight : 1, Seen.Other));
        }
    }

    /// <summary>Whether it is a small button, such as a round one, of which a part hidden is a good part.</summary>
    private static bool IsSmall(Control control) => Area(control.Placement.ScreenRect) <= SmallControl * SmallControl;

    private static bool IsIcon(Image picture) => Area(picture.Placement.ScreenRect) <= SmallControl * SmallControl;

    /// <summary>Whether a picture shows anything: the kit's blank one only catches the pointer.</summary>
    private static bool IsSeen(Image picture) => picture.Sprite is { Name: not BlankSprite };

    /// <summary>Whether it is the dim or the ground behind a window, which hides or dims all that lies before it.</summary>
    private static bool IsBackdrop(Component widget, Rect shown) =>
        widget is Image { Alpha: > 0.3f } picture && IsSeen(picture) && Area(shown) > Area(Canvas.Screen) * 0.9f
        && (widget.Owner.Get<UIBaseWindow>() is not null || widget.Owner.Parent?.Get<UIBaseWindow>() is not null);

    /// <summary>Whether the battle shows, with no window but the guide over it.</summary>
    private static bool IsBattleInView()
    {
        IReadOnlyList<UIBaseWindow> windows = UIManager.Instance.UIList;
        for (int i = 0; i < windows.Count; i++)
        {
            bool covers = windows[i] is { IsDestroyed: false, isShow: true } window && window.UIData.Uid is not
                (T_UIItem.UID.MAINFIGHT_VIEW or T_UIItem.UID.TIPS_LOG_VIEW or T_UIItem.UID.GUIDE_VIEW);
            if (covers)
                return false;
        }
        return true;
    }

    private static float TextWeight(Label label)
    {
        float weight = label.Layout.FontSize >= HeadingSize ? HeadingWeight : 1;
        return weight * Math.Max(1, WordArea / Math.Max(1, Area(TextArea(label))));
    }

    private static Rect TextArea(Label label)
    {
        Rect box = label.Placement.ScreenRect;
        Vector2 scale = box.Size / Vector2.Max(label.Placement.Size, Vector2.One);
        Vector2 size = Vector2.Min(box.Size, label.Layout.Size * scale);
        Vector2 min = box.Min + (box.Size - size) * label.Align.Fraction();
        return new Rect(min, min + size);
    }

    /// <summary>How much the speech would hide: of the light and the hand above all, then of what lies under the guide.</summary>
    private float Hidden(Rect speech, Rect light, Rect hand)
    {
        float hidden = (Area(speech.Intersect(light)) + Area(speech.Intersect(hand))) * OwnPartsWeight;
        foreach ((Rect seen, float weight, Seen kind) in content)
        {
            Rect both = speech.Intersect(seen);
            hidden += Area(both) * weight;
            if (kind is Seen.Text or Seen.OwnText && both.Width > LetterSlack && both.Height > LetterSlack)
                hidden += WordArea * LostTextWeight;
        }
        return hidden;
    }

    private static float Area(Rect area) => area.IsEmpty ? 0 : area.Width * area.Height;

    private enum Seen
    {
        Other,
        Text,
        OwnText,
        Notice,
        Frame,
    }
}
