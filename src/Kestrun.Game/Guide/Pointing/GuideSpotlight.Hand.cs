namespace Kestrun.Game.Guide;

/// <summary>Where the fingertip rests on the control, and from which side the hand comes in.</summary>
public sealed partial class GuideSpotlight
{
    /// <summary>
    /// The hand as the finger's template draws it, in the hand's space with the fingertip at zero: the pointing finger, and the
    /// palm up to the cuff's edge as the tap swells it. The hand leans by <see cref="HandTilt"/> and, tapping, draws back by
    /// <see cref="HandDrawn"/> and comes down again.
    /// </summary>
    private static readonly Rect PointingFinger = new(new Vector2(-15, -42), new Vector2(17, 10));
    private static readonly Rect Palm = new(new Vector2(-36, -142), new Vector2(88, -42));
    private const float HandTilt = 20 * MathF.PI / 180;
    private static readonly Vector2 HandDrawn = new(18, -24);

    /// <summary>Where on the control the fingertip may rest, as fractions of its size from its lower left corner.</summary>
    private static readonly float[] TipPlaces = [0.2f, 0.35f, 0.5f, 0.65f, 0.8f];

    /// <summary>The spacing of the points at which the hand is tried against what lies under it.</summary>
    private const float HandSampling = 8;

    /// <summary>
    /// Hiding the control's own caption counts this many times as much as hiding a text beside it; and a text beside it that the
    /// hand hides for the greater part is lost, as under the speech.
    /// </summary>
    private const float OwnTextWeight = 20;

    /// <summary>How far the finger keeps from the control's caption.</summary>
    private const float CaptionMargin = 8;

    /// <summary>
    /// How far the ring that each tap sends out from the fingertip spreads while it is still bright, in logical pixels: a caption
    /// that it passes over loses a letter for a moment, as if the finger hid it.
    /// </summary>
    private const float RippleReach = 44;

    /// <summary>
    /// The ring counts over the control's caption, its largest text within it, as much as the hand does, and over a tag, such
    /// as a count in a corner, for nothing, so that the hand does not go to hide a text beside the control instead.
    /// </summary>
    private const float RippleWeight = OwnTextWeight;

    /// <summary>What each logical pixel from the control's middle to the fingertip costs, squared.</summary>
    private const float OffCentreCost = 0.25f;

    /// <summary>The ways that the hand may be turned: from the lower right, upper right, lower left and upper left.</summary>
    private static readonly Vector2[] Flips = [Vector2.One, new(1, -1), new(-1, 1), new(-1, -1)];

    /// <summary>Where the fingertip rests on the control, as a fraction of its size, and how the hand is turned.</summary>
    private (Vector2 At, Vector2 Mirror)? hold;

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
        Rect caption = default;
        foreach ((Rect seen, _, Seen kind) in content)
            caption = kind == Seen.OwnText && control.Contains(seen.Center) && Area(seen) > Area(caption) ? seen : caption;
        foreach ((Rect seen, float weight, Seen kind) in content)
        {
            if (kind == Seen.OwnText || (kind == Seen.Text && area.Contains(seen.Center)))
            {
                float ringed = seen == caption ? RippleCovers(seen, tip) : 0;
                cost += HandCovers(Grown(seen, CaptionMargin), tip, mirror) * OwnTextWeight + ringed * RippleWeight;
            }
            else if (kind != Seen.Frame && weight > 0)
            {
                float covered = HandCovers(seen, tip, mirror);
                cost += covered * weight + (kind == Seen.Text && covered > Area(seen) / 2 ? WordArea * LostTextWeight : 0);
            }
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

    /// <summary>How much of an area the ring of a tap passes over, from points spread over it.</summary>
    private static float RippleCovers(Rect seen, Vector2 tip)
    {
        Rect both = seen.Intersect(Grown(new Rect(tip, tip), RippleReach));
        if (both.IsEmpty)
            return 0;
        int columns = Math.Clamp((int)(both.Width / HandSampling), 1, 12);
        int rows = Math.Clamp((int)(both.Height / HandSampling), 1, 12);
        int inside = 0;
        for (int i = 0; i < columns; i++)
        {
            for (int j = 0; j < rows; j++)
            {
                Vector2 point = both.At(new Vector2((i + 0.5f) / columns, (j + 0.5f) / rows));
                inside += Vector2.Distance(point, tip) <= RippleReach ? 1 : 0;
            }
        }
        return Area(both) * inside / (columns * rows);
    }

    private static bool IsInHand(Vector2 point) => PointingFinger.Contains(point) || Palm.Contains(point);
}
