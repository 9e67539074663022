namespace Kestrun.Game.Guide;

/// <summary>Where Tinhock and his bubble stand, and how wide the bubble is.</summary>
public sealed partial class GuideSpotlight
{
    /// <summary>
    /// The speech stands at least a hand's length from the light's middle, and this far in from the screen's edges.
    /// </summary>
    private const float HandLength = 150;
    private const float ScreenMargin = 24;

    /// <summary>Hiding the light or the hand counts this many times as much as hiding what lies under the guide.</summary>
    private const float OwnPartsWeight = 4;

    /// <summary>How far from the light's edge the speech stands where it is tried flush against it.</summary>
    private const float Flush = 2;

    /// <summary>The spacing of the places that the speech tries away from the light.</summary>
    private const float SearchStep = 56;

    /// <summary>What each logical pixel of distance beyond the light's side costs, in square logical pixels hidden.</summary>
    private const float FarCost = 4;

    /// <summary>
    /// A text of which the speech hides a letter can no longer be read, and counts as so many words hidden: more than a window's
    /// frame that the speech lies across. Its box may be touched this far in, where the line leaves room around the letters.
    /// </summary>
    private const float LostTextWeight = 8;
    private const float LetterSlack = 6;

    /// <summary>Where the speech may go, as fractions of its reach from the light, towards the middle of the screen.</summary>
    private static readonly Vector2[] Sides =
        [new(0, 1), new(0, -1), new(1, 0), new(-1, 0), new(1, 1), new(-1, 1), new(1, -1), new(-1, -1)];

    /// <summary>The narrow bubble's text is this share of its own width.</summary>
    private const float NarrowShare = 0.6f;

    /// <summary>
    /// A hand that lies on a letter of the bubble's own words as it taps leaves them hard to read: as bad as so many texts
    /// hidden, worse than a bubble a little farther off or nearer another card. It may lie on the bubble's border.
    /// </summary>
    private const float FingeredWeight = 20;

    /// <summary>
    /// Where the bubble's letters lie within it, as fractions of its size; the fingertip, and how the hand is turned.
    /// </summary>
    private Rect letters;
    private (Vector2 Tip, Vector2 Mirror)? fingerAt;

    /// <summary>Where the speech stands, and the middle of the light it was placed for.</summary>
    private Vector2 speechPlace;
    private Vector2 speechFor;
    private bool speechAlone;
    private bool speechNarrow;
    private (float Bubble, float Text)? wideSpeech;

    /// <summary>
    /// Beside the light where the speech hides the least of what lies under the guide: above or below it first, whichever has
    /// more room, then at its sides and corners. Where even the best place hides something or lies far off, the bubble may go
    /// without Tinhock, and where that still hides something, a narrower bubble of more lines may find a gap, such as the dim
    /// beside a window. The speech moves only for a clearly better place, so that it does not wander.
    /// </summary>
    private void PlaceSpeech(Rect area)
    {
        (Vector2 Tip, Vector2 Mirror)? finger =
            Finger.Owner.ActiveInHierarchy ? (Finger.Owner.Position.XY(), Finger.Owner.LocalScale.XY()) : null;
        Rect hand = finger is var (tip, mirror) ? HandArea(tip, mirror) : default;
        // The hand of a drag sweeps over its bubble for a moment on each pass; keeping the letters clear of it would move the
        // bubble to and fro with every pass, so only a hand that taps in one place is kept off them.
        fingerAt = drag is null ? finger : null;
        SceneObject? figure = Speech.Owner.Find("Tinhock");
        HintRrefreshPerfab? hint = Speech.Owner.GetInChildren<HintRrefreshPerfab>();
        Placement? bubble = hint?.Owner.Get<Placement>();

        // The place of the last frame, where the light has not moved.
        Vector2 kept = speechPlace + area.Center - speechFor;
        (Rect keptShape, Rect keptBubble) = Drawn(bubble, speechAlone);
        Rect keptDrawn = Moved(keptShape, kept);
        bool fits = hasPlace && keptDrawn.Intersect(Canvas.Screen) == keptDrawn;
        (Vector2 place, float cost, float hidden) best = (kept, 0, 0);
        (bool alone, bool narrow) = (speechAlone, speechNarrow);
        if (!fits || Time.Frame % SearchFrames == 0)
        {
            float keptCost = fits ? Hidden(keptDrawn, Moved(keptBubble, kept), area, hand) : float.MaxValue;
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
    /// bubble about its own with the name that stands out above it; and where the bubble itself is from that point.
    /// </summary>
    private (Rect Drawn, Rect Bubble) Drawn(Placement? bubble, bool alone)
    {
        if (bubble is null)
            return (Speech.Rect, Speech.Rect);
        Rect name = bubble.Owner.Find("Name")?.Get<Placement>() is { Owner.ActiveSelf: true } badge
            ? Moved(badge.Rect, badge.Owner.LocalPosition.XY())
            : bubble.Rect;
        Rect drawn = Union(bubble.Rect, name);
        Vector2 at = bubble.Owner.LocalPosition.XY();
        return alone ? (drawn, bubble.Rect) : (Union(Speech.Rect, Moved(drawn, at)), Moved(bubble.Rect, at));
    }

    /// <summary>Gives the bubble its own width, or a narrower one where its text takes more lines.</summary>
    private void Narrow(HintRrefreshPerfab? hint, bool narrow)
    {
        if (hint?.Owner.Get<Placement>() is not { } bubble)
            return;
        Placement text = hint.curText.Placement;
        wideSpeech ??= (bubble.Size.X, text.Size.X);
        (float bubbleWidth, float textWidth) = wideSpeech.Value;
        float less = narrow ? textWidth * (1 - NarrowShare) : 0;
        if (Math.Abs(bubble.Size.X - (bubbleWidth - less)) >= 0.5f)
        {
            bubble.Size = bubble.Size with { X = bubbleWidth - less };
            text.Size = text.Size with { X = textWidth - less };
            Layout.RebuildNow(bubble.Owner);
        }
        Rect shown = bubble.ScreenRect, lines = TextArea(hint.curText);
        Vector2 size = Vector2.Max(shown.Size, Vector2.One);
        letters = new Rect((lines.Min - shown.Min) / size, (lines.Max - shown.Min) / size);
    }

    /// <summary>
    /// The places beside the light first, then the whole screen, where a farther place costs more: the best, what it costs and
    /// what it hides.
    /// </summary>
    /// <param name="shape">What the speech draws around the point where it is placed, and where the bubble is.</param>
    private (Vector2 Place, float Cost, float Hidden) Best(Rect area, (Rect Drawn, Rect Bubble) shape, Rect hand)
    {
        (Rect drawn, Rect words) = shape;
        Vector2 margin = new(ScreenMargin);
        (Vector2 lowest, Vector2 highest) = (margin - drawn.Min, Canvas.Screen.Max - margin - drawn.Max);
        Vector2 reach = Vector2.Max(area.Size / 2, new Vector2(HandLength)) + drawn.Size / 2 + margin;
        Vector2 inward = new(area.Center.X > Canvas.Screen.Center.X ? -1 : 1, area.Center.Y > Canvas.Screen.Center.Y ? -1 : 1);
        (Vector2 place, float cost, float hidden) best = (default, float.MaxValue, float.MaxValue);
        foreach (Vector2 side in Sides)
            Try(Vector2.Clamp(area.Center + side * inward * reach, lowest, highest));
        // Flush against each side of the light, in the middle and at either end, where a gap beside it is just wide enough.
        Vector2 nearSide = area.Min - new Vector2(Flush) - drawn.Max, farSide = area.Max + new Vector2(Flush) - drawn.Min;
        Vector2 alignLow = area.Min - drawn.Min, alignHigh = area.Max - drawn.Max, alignMiddle = area.Center - drawn.Center;
        foreach (float along in (ReadOnlySpan<float>)[alignLow.X, alignMiddle.X, alignHigh.X])
        {
            Try(Vector2.Clamp(new Vector2(along, nearSide.Y), lowest, highest));
            Try(Vector2.Clamp(new Vector2(along, farSide.Y), lowest, highest));
        }
        foreach (float along in (ReadOnlySpan<float>)[alignLow.Y, alignMiddle.Y, alignHigh.Y])
        {
            Try(Vector2.Clamp(new Vector2(nearSide.X, along), lowest, highest));
            Try(Vector2.Clamp(new Vector2(farSide.X, along), lowest, highest));
        }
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
            float hidden = Hidden(Moved(drawn, place), Moved(words, place), area, hand);
            if (hidden + far * FarCost < best.cost)
                best = (place, hidden + far * FarCost, hidden);
        }
    }

    /// <summary>
    /// How much the speech would hide: of the light, the hand and what the step speaks of above all, then of what lies under the
    /// guide; and what it costs to stand where it seems to speak of another card, or across a frame from its target.
    /// </summary>
    /// <param name="bubble">The bubble, by which a player judges which card it speaks of.</param>
    private float Hidden(Rect speech, Rect bubble, Rect light, Rect hand)
    {
        float hidden = (Area(speech.Intersect(light)) + Area(speech.Intersect(hand)) + Area(speech.Intersect(aboutArea)))
            * OwnPartsWeight + Astray(speech, bubble, light);
        Rect words = new(bubble.Min + letters.Min * bubble.Size, bubble.Min + letters.Max * bubble.Size);
        if (fingerAt is var (tip, mirror) && HandCovers(words, tip, mirror) > LetterSlack * LetterSlack)
            hidden += WordArea * LostTextWeight * FingeredWeight;
        foreach ((Rect seen, float weight, Seen kind) in content)
        {
            Rect both = speech.Intersect(seen);
            hidden += Area(both) * weight;
            if (kind is Seen.Text or Seen.OwnText && both.Width > LetterSlack && both.Height > LetterSlack)
                hidden += WordArea * LostTextWeight * (IsOnOtherCard(seen) ? CardWordsShare : 1);
        }
        return hidden;
    }
}
