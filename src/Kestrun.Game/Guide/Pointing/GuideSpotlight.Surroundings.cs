namespace Kestrun.Game.Guide;

/// <summary>
/// What stands around the step's control: the other cards of its list or row, which the bubble must not seem to speak of, the
/// frames that hold it, and the control that the step's words are about.
/// </summary>
public sealed partial class GuideSpotlight
{
    /// <summary>
    /// A card of the same list or row is a control from this share of the target's size up to so many times it.
    /// </summary>
    private const float PeerSmallest = 0.3f;
    private const float PeerLargest = 4;

    /// <summary>
    /// A bubble that is not nearer its target than every other card by this many logical pixels, from its middle or from its
    /// edge, seems to speak of that card (a wide bubble flush beside its card stands by it though its middle is farther off, and
    /// so does one that spans its card's whole width or height and another card's as well, no farther from its own),
    /// which costs as much as so many texts hidden, since the player may well press the wrong one, and more for each pixel it
    /// is off. Where no free place is near, the bubble may lie on a card beside its own in a list's row rather than farther off
    /// (not on a card of another row, nor on a button beside it, whose words it would hide), and never on its own, which costs
    /// more than any place astray.
    /// </summary>
    private const float NearerBy = 16;
    private const float StrayWeight = 2;
    private const float StrayCost = 2500;

    /// <summary>
    /// A bubble that lies across or beyond a frame that holds its target, where that frame has room for it, speaks from the
    /// other side of it: as bad as a text hidden for each such frame, so that a card deep in a list keeps its bubble in the list,
    /// while beside a full window the dim may still be better than hiding the window's words.
    /// </summary>
    private const float OutsideWeight = 1;

    /// <summary>
    /// A bubble whose edge stands farther than this from its target's seems to speak of what lies between rather than of the
    /// target, and costs so much for each logical pixel farther: a text hidden for every sixty or so.
    /// </summary>
    private const float NearGap = 240;
    private const float AwayCost = 1000;

    /// <summary>
    /// Lying on the target hides what the step asks for, which costs more than any other place: so many texts hidden.
    /// </summary>
    private const float OwnTargetWeight = 100;

    /// <summary>What the bubble stands by: the control that the step points at, or the light around a drag's two ends.</summary>
    private Rect targetArea;

    /// <summary>
    /// The other cards, and whether each is a card beside the target in its row of a list, which a bubble that lies on it
    /// hides and so does not seem to speak of.
    /// </summary>
    private readonly List<(Rect Area, bool InList)> peers = [];
    private readonly List<Rect> holders = [];
    private Rect aboutArea;

    /// <summary>
    /// The words beside the target in its own row that belong to no other card, such as what pressing it costs: they tell what
    /// the step asks, so that hiding them is as bad as lying over what the step speaks of.
    /// </summary>
    private readonly List<Rect> rowWords = [];

    /// <summary>
    /// The other cards of the target's window that can be pressed, beyond its own row and what the step speaks of, such as the
    /// rows of a list beside it. Where nothing near the target is free, the bubble may lie on their words, which their cards
    /// still tell of, rather than on a text that stands alone, such as a figure: hiding one costs this share of a text lost.
    /// </summary>
    private readonly List<Rect> otherCards = [];
    private const float CardWordsShare = 0.1f;

    /// <summary>
    /// The card or picture that the step's words are about, when that is not the control pressed, such as the turret of an
    /// upgrade window.
    /// </summary>
    [Setting] public ControlLocator? About { get; set; }

    /// <summary>
    /// The target's list or row, the frames around it and what the step speaks of, as the screen shows them now.
    /// </summary>
    private void CollectSurroundings()
    {
        (aboutArea, targetArea) = (default, drag is null ? default : dragLight);
        peers.Clear();
        holders.Clear();
        rowWords.Clear();
        otherCards.Clear();
        SceneObject? subject = About is { Path.Length: > 0 } about ? about.Find()?.Owner : null;
        if (subject is not null)
            aboutArea = DrawnArea(subject);
        if (!Target.IsAlive() || !Target.Owner.ActiveInHierarchy)
            return;
        ScrollView? list = Target.Owner.GetInParent<ScrollView>();
        Rect view = list?.Viewport.ScreenRect ?? Canvas.Screen;
        Rect target = targetArea = Target.ScreenRect.Intersect(view);
        if (list is not null)
            holders.Add(view);
        SceneObject? window = Target.Owner.GetInParent<UIBaseWindow>()?.Owner;
        SceneObject? row = list?.Content.Owner ?? Target.Owner.Parent;
        if (row is not null)
            AddPeers(row, target, view, list is not null);
        if (list is null && Layers(row, window) is { } layers && layers != row)
            AddLinedUp(layers, target, view);
        if (list is null && Target.Owner.Parent is { } own)
            AddRowWords(own, target);
        if (window is not null && row is not null)
            AddOtherCards(window, row, subject, target);
        foreach ((Component component, WidgetContext context) in Runtime.Current.Get<WidgetTree>().Collect())
        {
            bool isOwn = window is null || component.Owner.IsWithin(window);
            bool isPicture = component is Image { Alpha: > 0.5f } picture && IsSeen(picture);
            if (!isPicture || !isOwn || component.Owner.IsWithin(Target.Owner))
                continue;
            Rect frame = ((Image)component).Placement.ScreenRect.Intersect(context.Clip);
            bool holds = frame.Intersect(target) == target && Area(frame) > Area(target) * PeerLargest;
            if (holds && Area(frame) < Area(Canvas.Screen) * 0.9f)
                holders.Add(frame);
        }
    }

    /// <summary>
    /// The row together with the layers laid over it that fill the same part of the window, where the screen may show a column
    /// of buttons as one though its buttons sit in different layers.
    /// </summary>
    private static SceneObject? Layers(SceneObject? row, SceneObject? window)
    {
        while (row?.Parent is { } outer && outer != window && row.Get<Placement>() is { } inner
            && outer.Get<Placement>() is { } around && inner.ScreenRect == around.ScreenRect)
            row = outer;
        return row;
    }

    /// <summary>
    /// The cards of the layers over the row that carry it on, in line with the target and next to it: across from it where the
    /// row runs across, above or below it where it runs up and down, and either way where the target stands alone in its own row.
    /// </summary>
    private void AddLinedUp(SceneObject layers, Rect target, Rect view)
    {
        int own = peers.Count;
        bool across = false, upright = false;
        for (int i = 0; i < own; i++)
            (across, upright) = (across || Beside(peers[i].Area, target, 1), upright || Beside(peers[i].Area, target, 0));
        if (!across && !upright)
            (across, upright) = (true, true);
        AddPeers(layers, target, view, false);
        for (int i = peers.Count - 1; i >= own; i--)
        {
            Rect card = peers[i].Area;
            bool isNew = !peers.GetRange(0, own).Exists(peer => peer.Area == card);
            if (!isNew || !((across && Next(card, target, 1)) || (upright && Next(card, target, 0))))
                peers.RemoveAt(i);
        }
    }

    /// <summary>
    /// Whether a card stands in line with the target and next to it, no farther off than the target is long that way: one
    /// farther down the line belongs to another group of buttons, such as a column that ends well above a row.
    /// </summary>
    private static bool Next(Rect card, Rect target, int axis)
    {
        int along = 1 - axis;
        float apart = Math.Max(card.Min[along] - target.Max[along], target.Min[along] - card.Max[along]);
        return Beside(card, target, axis) && apart <= target.Size[along];
    }

    /// <summary>Whether two areas share a band of the screen: of the height (1) side by side, of the width (0) stacked.</summary>
    private static bool Beside(Rect one, Rect other, int axis) =>
        Math.Min(one.Max[axis], other.Max[axis]) > Math.Max(one.Min[axis], other.Min[axis]);

    /// <summary>
    /// The shown cards under the list or row that can be pressed, of about the target's size, and that are not the target nor
    /// part of it. Headings and pictures beside them are no cards, nor is a section of a list that only peeps in at its edge.
    /// </summary>
    private void AddPeers(SceneObject parent, Rect target, Rect view, bool inList)
    {
        for (int i = 0; i < parent.Children.Count; i++)
        {
            SceneObject child = parent.Children[i];
            if (!child.ActiveSelf || child == Target!.Owner)
                continue;
            if (child.Get<Placement>() is { } card && card.ScreenRect.Intersect(view) is { IsEmpty: false } shown
                && Area(shown) >= Area(card.ScreenRect) / 2 && shown.Intersect(target).IsEmpty
                && Area(shown) >= Area(target) * PeerSmallest && Area(shown) <= Area(target) * PeerLargest
                && child.GetInChildren<Control>() is not null)
                peers.Add((shown, inList && parent == Target.Owner.Parent));
            else
                AddPeers(child, target, view, inList);
        }
    }

    private void AddOtherCards(SceneObject parent, SceneObject row, SceneObject? subject, Rect target)
    {
        for (int i = 0; i < parent.Children.Count; i++)
        {
            SceneObject child = parent.Children[i];
            if (!child.ActiveSelf || child == row || child == subject || child == Target!.Owner)
                continue;
            if (child.Get<Placement>()?.ScreenRect is { IsEmpty: false } card && card.Intersect(target).IsEmpty
                && Area(card) >= Area(target) * PeerSmallest && Area(card) <= Area(target) * PeerLargest
                && child.GetInChildren<Button>() is not null)
                otherCards.Add(card);
            else
                AddOtherCards(child, row, subject, target);
        }
    }

    /// <summary>Whether a text lies on one of the other cards of the target's window.</summary>
    private bool IsOnOtherCard(Rect text)
    {
        for (int i = 0; i < otherCards.Count; i++)
        {
            if (otherCards[i].Contains(text.Center))
                return true;
        }
        return false;
    }

    private void AddRowWords(SceneObject row, Rect target)
    {
        foreach (Label label in row.GetAllInChildren<Label>())
        {
            Rect words = TextArea(label);
            bool isFree = !target.Contains(words.Center) && !peers.Exists(peer => peer.Area.Contains(words.Center));
            if (label.Owner.ActiveInHierarchy && label.Text.Trim().Length > 0 && isFree)
                rowWords.Add(words);
        }
    }

    /// <summary>
    /// The area over which an object and what it holds draw their pictures, such as a card's turret, star and bar, but not a
    /// background that only fills the card.
    /// </summary>
    private static Rect DrawnArea(SceneObject shown)
    {
        Rect area = default;
        foreach (Image picture in shown.GetAllInChildren<Image>())
        {
            Rect drawnAt = picture.Placement.ScreenRect;
            bool isBackground = picture.Owner.Parent?.Get<Placement>() is { } parent && parent.ScreenRect == drawnAt;
            bool isDrawn = picture is { Alpha: > 0.5f } && IsSeen(picture) && picture.Owner.ActiveInHierarchy && !isBackground;
            if (isDrawn && !drawnAt.IsEmpty)
                area = area.IsEmpty ? drawnAt : Union(area, drawnAt);
        }
        return area;
    }

    /// <summary>
    /// What it costs that the speech stands nearer another card, across a frame from its target, or over what it speaks of.
    /// </summary>
    private float Astray(Rect speech, Rect bubble, Rect light)
    {
        Vector2 middle = bubble.Center;
        float cost = speech.Intersect(light).IsEmpty ? 0 : WordArea * LostTextWeight * OwnTargetWeight;
        Rect about = speech.Intersect(aboutArea);
        if (!about.IsEmpty && about.Width > LetterSlack && about.Height > LetterSlack)
            cost += WordArea * LostTextWeight * StrayWeight;
        foreach (Rect words in rowWords)
        {
            Rect both = speech.Intersect(words);
            if (both.Width > LetterSlack && both.Height > LetterSlack)
                cost += WordArea * LostTextWeight * StrayWeight;
        }
        if (!targetArea.IsEmpty)
            cost += Math.Max(0, Gap(bubble, targetArea) - NearGap) * AwayCost;
        if (peers.Count > 0)
        {
            (float nearest, float nearestGap) = (float.MaxValue, float.MaxValue);
            foreach ((Rect peer, bool inList) in peers)
            {
                if (!inList || !peer.Contains(middle))
                    (nearest, nearestGap) = (Math.Min(nearest, Distance(middle, peer)), Math.Min(nearestGap, Gap(bubble, peer)));
            }
            float off = Distance(middle, targetArea) - nearest + NearerBy;
            float gap = Gap(bubble, targetArea);
            bool isFlush = gap + NearerBy <= nearestGap || (gap <= nearestGap && Spans(bubble, targetArea));
            if (off > 0 && !isFlush && nearest < float.MaxValue)
                cost += WordArea * LostTextWeight * StrayWeight + off * StrayCost;
        }
        foreach (Rect frame in holders)
        {
            bool isOutside = speech.Intersect(frame) != speech;
            if (isOutside && frame.Width >= speech.Width && frame.Height >= speech.Height)
                cost += WordArea * LostTextWeight * OutsideWeight;
        }
        return cost;
    }

    /// <summary>Whether one area reaches across the whole width or the whole height of another.</summary>
    private static bool Spans(Rect one, Rect other) =>
        (one.Min.X <= other.Min.X && one.Max.X >= other.Max.X) || (one.Min.Y <= other.Min.Y && one.Max.Y >= other.Max.Y);

    private static float Distance(Vector2 point, Rect area) => Vector2.Distance(point, Vector2.Clamp(point, area.Min, area.Max));

    /// <summary>How far apart two areas are at their nearest, or nothing where they overlap.</summary>
    private static float Gap(Rect one, Rect other) =>
        Vector2.Max(Vector2.Max(one.Min - other.Max, other.Min - one.Max), Vector2.Zero).Length();
}
