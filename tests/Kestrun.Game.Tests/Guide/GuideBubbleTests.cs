using static Kestrun.Game.Tests.Guide.TutorialGame;
using static Kestrun.Game.Tests.Guide.WholeTutorialTests;
using GuideType = Kestrun.Game.Configuration.T_guide.GUIDE_TYPE;

namespace Kestrun.Game.Tests.Guide;

public sealed class GuideBubbleTests
{
    /// <summary>Two cards are as near as each other to the bubble within so many logical pixels.</summary>
    private const float Level = 16;

    /// <summary>How far the ring of a tap spreads from the fingertip while it is bright, in logical pixels.</summary>
    private const float RippleReach = 40;

    /// <summary>A bubble whose edge stands farther than this from what it speaks of seems to speak of something else.</summary>
    private const float Beside = 240;

    /// <summary>The guides that point into a window of cards, at the usual shape, the smallest and the widest.</summary>
    [Theory]
    [InlineData(GuideType.level_Turret, 10, 1280, 720)]
    [InlineData(GuideType.level_Turret, 10, 960, 540)]
    [InlineData(GuideType.level_Turret, 10, 2560, 1080)]
    [InlineData(GuideType.level_15, 15, 1280, 720)]
    [InlineData(GuideType.level_15, 15, 960, 540)]
    [InlineData(GuideType.level_15, 15, 2560, 1080)]
    [InlineData(GuideType.level_turret, 18, 1280, 720)]
    [InlineData(GuideType.level_turret, 18, 960, 540)]
    [InlineData(GuideType.level_turret, 18, 2560, 1080)]
    [InlineData(GuideType.level_Shop, 14, 1280, 720)]
    [InlineData(GuideType.level_Shop, 14, 960, 540)]
    [InlineData(GuideType.level_Shop, 14, 2560, 1080)]
    [InlineData(GuideType.level_Science, 50, 1280, 720)]
    [InlineData(GuideType.level_Science, 50, 960, 540)]
    [InlineData(GuideType.level_Science, 50, 2560, 1080)]
    public void EachBubbleStandsByItsOwnTargetAndTheRingLeavesItsLabelReadable(GuideType type, int level, int width, int height)
    {
        using GameDriver game = Before(level, type).Start(new DriverOptions { WindowSize = (width, height) });
        bool comesByItself = type is GuideType.level_Shop or GuideType.level_Science;
        if (!comesByItself)
            game.WaitForWave();
        game.GiveWhatItLeadsTo(type);
        if (!comesByItself)
        {
            GuideCtrl.Instance.CheckShowGuideEnd(Config.guide[type]);
            GuideCtrl.Instance.CheckSpecialGuide(type);
        }
        int steps = 0;
        var guide = new GuideFollower(game) { BeforeStep = step => steps += Check(step) };

        guide.Finish(type);

        Assert.True(steps >= 2, $"{type} showed {steps} steps");
    }

    /// <summary>The merges of the first two guides, at the usual shape, the smallest, the widest and a tall one.</summary>
    [Theory]
    [InlineData(1280, 720)]
    [InlineData(960, 540)]
    [InlineData(2560, 1080)]
    [InlineData(1080, 1440)]
    public void EachMergeStepSpeaksBesideItsPair(int width, int height)
    {
        using var game = GameDriver.Start(new DriverOptions { WindowSize = (width, height) });
        int drags = 0;
        var guide = new GuideFollower(game) { BeforeStep = step => drags += step.Gesture.To is null ? 0 : Check(step) };

        guide.Finish(GuideType.level_Compose_4);

        Assert.True(drags >= 8, $"the merge guides showed {drags} drags");
    }

    /// <summary>Checks a tap step or a drag, and tells whether it was one.</summary>
    internal static int Check(GuideSpotlight step)
    {
        Placement? target = step.Target;
        if (step.Gesture.To is null && target is null)
            return 0;
        string name = step.Owner.Path;
        Placement bubble = step.Speech.Owner.GetInChildren<HintRrefreshPerfab>()!.Owner.Require<Placement>();
        Placement?[] parts =
            [bubble, bubble.Owner.Find("Name")?.Get<Placement>(), step.Speech.Owner.Find("Tinhock")?.Get<Placement>()];
        Rect[] drawn = [.. parts.Where(part => part is { Owner.ActiveInHierarchy: true }).Select(part => part!.ScreenRect)];
        Assert.All(drawn, part => Assert.True(part.Intersect(Canvas.Screen) == part, $"{name} speaks off the screen"));
        if (target is null)
            return CheckDrag(step, bubble.ScreenRect, drawn);
        Assert.True(drawn.All(part => part.Intersect(target.ScreenRect).IsEmpty), $"{name} speaks over its target");

        // Nearer its own card than any other card of the list or row, judged by the bubble's middle or by its edge, where a wide
        // bubble flush beside its card has its middle farther off; but for a card beside it in its row that it lies on where there
        // is no room beside its own. In a screen's corner, a bubble wider than two buttons side by side cannot be nearer the
        // corner's one by much.
        ScrollView? list = target.Owner.GetInParent<ScrollView>();
        Rect view = list?.Viewport.ScreenRect ?? Canvas.Screen;
        Rect own = target.ScreenRect.Intersect(view);
        Rect words = bubble.ScreenRect;
        string[] nearer = [.. RowCards(list, target, own, view)
            .Where(card => card.Shown.Parent != target.Owner.Parent || !card.Area.Contains(words.Center))
            .Where(card => Distance(words.Center, card.Area) + Level < Distance(words.Center, own))
            .Where(card => Gap(words, card.Area) + Level < Gap(words, own))
            .Select(card => card.Shown.Name)];
        Assert.True(nearer.Length == 0, $"{name} stands nearer {string.Join(", ", nearer)} than {target.Owner.Name}");

        // Clear of the pictures of the card that its words are about, such as the turret of an upgrade window.
        if (step.About is { Path.Length: > 0 } about && about.Find() is { } subject)
        {
            Rect[] shown = [.. subject.Owner.GetAllInChildren<Image>()
                .Where(picture => picture.Owner.ActiveInHierarchy && picture is { Alpha: > 0.5f, Sprite.Name: not "blank" })
                .Where(picture => picture.Owner.Parent?.Get<Placement>()?.ScreenRect != picture.Placement.ScreenRect)
                .Select(picture => picture.Placement.ScreenRect)];
            Assert.False(drawn.Any(part => shown.Any(area => Overlaps(area, part))), $"{name} speaks over {subject.Owner.Name}");
        }

        // The ring that the tap sends out passes over the end of the target's caption at most, never through its middle.
        Vector2 tip = step.Gesture.From;
        string[] ringed = [.. target.Owner.GetAllInChildren<Label>()
            .Where(label => label.Owner.ActiveInHierarchy && label.Text.Trim() != "")
            .Where(label => target.ScreenRect.Contains(TextArea(label).Center))
            .OrderByDescending(label => TextArea(label).Width * TextArea(label).Height).Take(1)
            .Where(label => Ringed(TextArea(label), tip) > 1 / 6f).Select(label => $"'{label.Text}'")];
        Assert.True(ringed.Length == 0, $"{name} rings {string.Join(", ", ringed)}");
        return 1;
    }

    /// <summary>
    /// Checks that a drag's speech stands beside the turrets that it is about, wherever the screen leaves room: clear of them
    /// and of the battle's buttons, and not across the screen from them.
    /// </summary>
    private static int CheckDrag(GuideSpotlight step, Rect bubble, Rect[] drawn)
    {
        string name = step.Owner.Path;
        Rect pair = step.Light.ScreenRect;
        Assert.True(drawn.All(part => part.Intersect(pair).IsEmpty), $"{name} speaks over its pair");
        Assert.True(Gap(bubble, pair) <= Beside, $"{name} speaks {Gap(bubble, pair):0} logical pixels from its pair");
        SceneObject guide = step.Owner.GetInParent<UIBaseWindow>()!.Owner;
        string[] pressed = [.. Runtime.Current.Get<WidgetTree>().Collect().ToArray()
            .Where(entry => entry.Context.Alpha > 0.5f && entry.Component is Button && !entry.Component.Owner.IsWithin(guide))
            .Select(entry => ((Button)entry.Component).Placement)
            .Where(button => drawn.Any(part => Overlaps(button.ScreenRect, part)))
            .Select(button => button.Owner.Name)];
        Assert.True(pressed.Length == 0, $"{name} speaks over {string.Join(", ", pressed)}");
        return 1;
    }

    /// <summary>
    /// Which texts a step's bubble may lie on where nothing near its target is free: those of the other cards of its list or row
    /// or of its window, and those beside the card that its words are about, such as a turret's description under its picture.
    /// </summary>
    internal static Func<Label, bool> MayHide(GuideSpotlight step)
    {
        if (step.Gesture.To is not null || step.Target is not { } target)
            return _ => false;
        ScrollView? list = target.Owner.GetInParent<ScrollView>();
        Rect view = list?.Viewport.ScreenRect ?? Canvas.Screen;
        Rect own = target.ScreenRect.Intersect(view);
        SceneObject[] cards = [.. RowCards(list, target, own, view).Select(card => card.Shown)];
        SceneObject? subject = step.About is { Path.Length: > 0 } about ? about.Find()?.Owner : null;
        Rect[] pictures = [.. subject?.GetAllInChildren<Image>().Where(picture => picture.Owner.ActiveInHierarchy)
            .Select(picture => picture.Placement.ScreenRect) ?? []];
        SceneObject row = list?.Content.Owner ?? target.Owner.Parent!;
        SceneObject[] others = target.Owner.GetInParent<UIBaseWindow>() is { } window
            ? [.. OtherCards(window.Owner, row, subject, own)] : [];
        return label => cards.Concat(others).Any(card => label.Owner.IsWithin(card)) || (subject is not null
            && label.Owner.IsWithin(subject) && pictures.All(area => area.Intersect(TextArea(label)).IsEmpty));
    }

    /// <summary>
    /// The cards of the target's window that can be pressed, of about its size, beyond its own row and the card that its words
    /// are about, such as the rows of another list.
    /// </summary>
    private static IEnumerable<SceneObject> OtherCards(SceneObject parent, SceneObject row, SceneObject? subject, Rect own)
    {
        foreach (SceneObject child in parent.Children.Where(child => child.ActiveSelf && child != row && child != subject))
        {
            Rect card = child.Get<Placement>()?.ScreenRect ?? default;
            float share = card.IsEmpty ? 0 : card.Width * card.Height / (own.Width * own.Height);
            if (share is >= 0.3f and <= 4 && card.Intersect(own).IsEmpty && child.GetInChildren<Button>() is not null)
                yield return child;
            else
            {
                foreach (SceneObject other in OtherCards(child, row, subject, own))
                    yield return other;
            }
        }
    }

    /// <summary>
    /// The cards of the target's list, or of its row together with those of the layers over the row that fill the same part of
    /// its window and carry the row on in line with the target and next to it, such as the lowest of a column of buttons that
    /// sits in another layer.
    /// </summary>
    private static (SceneObject Shown, Rect Area)[] RowCards(ScrollView? list, Placement target, Rect own, Rect view)
    {
        SceneObject row = list?.Content.Owner ?? target.Owner.Parent!;
        (SceneObject Shown, Rect Area)[] cards = [.. Cards(row, target, own, view)];
        if (list is not null)
            return cards;
        SceneObject layers = row;
        SceneObject? window = target.Owner.GetInParent<UIBaseWindow>()?.Owner;
        while (layers.Parent is { } outer && outer != window
            && layers.Get<Placement>()?.ScreenRect is { } inner && outer.Get<Placement>()?.ScreenRect == inner)
            layers = outer;
        bool across = cards.Any(card => Shares(card.Area, own, 1));
        bool upright = cards.Any(card => Shares(card.Area, own, 0));
        return [.. cards, .. Cards(layers, target, own, view).Where(card => !card.Shown.IsWithin(row))
            .Where(card => ((across || !upright) && Next(card.Area, own, 1))
                || ((upright || !across) && Next(card.Area, own, 0)))];
    }

    /// <summary>Whether two areas share a band of the screen: of the height (1) side by side, of the width (0) stacked.</summary>
    private static bool Shares(Rect one, Rect other, int axis) =>
        Math.Min(one.Max[axis], other.Max[axis]) > Math.Max(one.Min[axis], other.Min[axis]);

    /// <summary>Whether a card shares such a band with the target and stands no farther from it than the target is long.</summary>
    private static bool Next(Rect card, Rect own, int axis)
    {
        int along = 1 - axis;
        float apart = Math.Max(card.Min[along] - own.Max[along], own.Min[along] - card.Max[along]);
        return Shares(card, own, axis) && apart <= own.Size[along];
    }

    /// <summary>The shown cards that can be pressed, of about the target's size, beside it in its list or row.</summary>
    private static IEnumerable<(SceneObject Shown, Rect Area)> Cards(SceneObject parent, Placement target, Rect own, Rect view)
    {
        foreach (SceneObject child in parent.Children.Where(child => child.ActiveSelf && child != target.Owner))
        {
            Rect whole = child.Get<Placement>()?.ScreenRect ?? default;
            Rect shown = whole.Intersect(view);
            float share = shown.IsEmpty ? 0 : shown.Width * shown.Height / (own.Width * own.Height);
            bool isInView = !shown.IsEmpty && shown.Width * shown.Height >= whole.Width * whole.Height / 2;
            if (share is >= 0.3f and <= 4 && isInView && shown.Intersect(own).IsEmpty && child.GetInChildren<Control>() is not null)
                yield return (child, shown);
            else
            {
                foreach ((SceneObject Shown, Rect Area) card in Cards(child, target, own, view))
                    yield return card;
            }
        }
    }

    private static float Distance(Vector2 point, Rect area) => Vector2.Distance(point, Vector2.Clamp(point, area.Min, area.Max));

    private static float Gap(Rect one, Rect other) =>
        Vector2.Max(Vector2.Max(one.Min - other.Max, other.Min - one.Max), Vector2.Zero).Length();

    /// <summary>The share of a text's letters that lie within the ring's reach.</summary>
    private static float Ringed(Rect text, Vector2 tip)
    {
        const int Points = 20;
        int under = 0;
        for (int i = 0; i < Points; i++)
        {
            for (int j = 0; j < Points; j++)
            {
                Vector2 point = text.At(new Vector2((i + 0.5f) / Points, (j + 0.5f) / Points));
                under += Vector2.Distance(point, tip) < RippleReach ? 1 : 0;
            }
        }
        return under / (float)(Points * Points);
    }
}
