using GuideType = Kestrun.Game.Configuration.T_guide.GUIDE_TYPE;

namespace Kestrun.Game.Tests.Guide;

public sealed class WholeTutorialTests
{
    /// <summary>How far a text's box reaches beyond its letters, in logical pixels.</summary>
    private const float LetterSlack = 6;

    /// <summary>How far the light's glow shines beyond its edge.</summary>
    private const float GlowReach = 12;

    /// <summary>Each step is looked over at the usual shape, the squarest and the widest.</summary>
    [Theory]
    [InlineData(1280, 720)]
    [InlineData(1024, 768)]
    [InlineData(2560, 1080)]
    public void ANewPlayerWhoFollowsTheFingerMeetsEveryGuideAndGetsWhatEachPromises(int width, int height)
    {
        using var game = GameDriver.Start(new DriverOptions { WindowSize = (width, height) });
        var guide = new GuideFollower(game) { BeforeStep = CheckLayout };
        guide.Finish(GuideType.level_Compose_4);
        Assert.Equal(4, Assert.Single(Runner.GetMapTurret()).getNowLevel);
        PlayThrough(GuideType.level_Fix);
        Assert.Equal(2, Runner.GetMapTurret().Count);

        PlayThrough(GuideType.level_Skill);
        Assert.InRange(Player.useSkillInfo!.cdTime, 0, 0.5);
        PlayThrough(GuideType.level_Turret);
        Assert.Equal(2, Family(SavedGame.FirstKind).level);

        PlayUntil(() => Player.IsLevelStartDouble() && Runner.GetMonster.Count > 0 && UIManager.Instance.GetIsMainShow());
        Runner.PlayLost();
        PlayThrough(GuideType.level_Double);
        Assert.True(Player.CheckIsInAttackDouble());

        PlayThrough(GuideType.level_15);
        Assert.Equal(2, Player.towerData.buildLevel);
        PlayThrough(GuideType.level_turret);
        Assert.True(Family(202).isUse);
        PlayThrough(GuideType.level_Daily);
        PlayThrough(GuideType.level_Science);
        Assert.Contains(Player.technologyShowData, slot => slot.id != 0);
        PlayThrough(GuideType.level_Comic_2);
        PlayUntil(() => Runner.GetMonster.Count > 0);

        Assert.All(Config.guide.itemData.Keys, type => Assert.True(Player.isOpenGuide(type), $"{type} was never shown"));

        void PlayThrough(GuideType type) => PlayUntil(() => Player.isOpenGuide(type));

        void PlayUntil(Func<bool> goal) => game.WaitUntil(() =>
        {
            if (guide.Update())
                return false;
            if (goal())
                return true;
            if (Time.Frame % Time.FramesPerSecond == 0)
                game.PlayOn();
            return false;
        }, seconds: 1200, "the next guide");
    }

    private static TowerInfo Family(int id) => Player.towerData.list.Single(family => family.id == id);

    private static void CheckLayout(GuideSpotlight step)
    {
        GuideBubbleTests.Check(step);
        string name = step.Owner.Path;
        // Tinhock stays away where he would hide something, and leaves his bubble alone.
        Placement bubble = step.Speech.Owner.GetInChildren<HintRrefreshPerfab>()!.Owner.Require<Placement>();
        Rect speech = step.Speech.Owner.Find("Tinhock")!.ActiveSelf ? step.Speech.ScreenRect : bubble.ScreenRect;
        Label text = bubble.Owner.GetInChildren<HintRrefreshPerfab>()!.curText;
        Assert.True(text.Text != "" && !text.Layout.Overflows, $"{name} has no readable text");
        Assert.True(speech.Intersect(Canvas.Screen) == speech, $"{name} speaks off the screen");
        Assert.True(speech.Intersect(step.Light.ScreenRect).IsEmpty, $"{name} covers what it points at");
        Placement hand = step.Finger.Owner.Find("Hand")!.Require<Placement>();
        Assert.True(hand.ScreenRect.Intersect(Canvas.Screen) == hand.ScreenRect, $"{name} points from off the screen");
        if (step.Gesture.To is null)
        {
            Assert.True(step.Target?.Contains(step.Gesture.From), $"{name} does not point at {step.Control.Path}");

            // The finger leaves the caption of what it points at readable.
            string[] covered = [.. step.Target!.Owner.GetAllInChildren<Label>()
                .Where(label => label.Text.Trim() != "" && Covered(TextArea(label), hand) > 1 / 3f)
                .Select(label => $"'{label.Text}'")];
            Assert.True(covered.Length == 0, $"{name} points through {string.Join(", ", covered)}");
        }

        // Nor does it hide a text that it does not point at, on the window that it is about: the speech and the hand leave
        // half of each in view.
        SceneObject guide = step.Owner.GetInParent<UIBaseWindow>()!.Owner;
        WidgetEntry[] beneath = [.. Runtime.Current.Get<WidgetTree>().Collect().ToArray()
            .Where(entry => entry.Context.Alpha > 0.5f && !entry.Component.Owner.IsWithin(guide))];
        int dimmed = Array.FindLastIndex(beneath, entry => entry.Component is Image picture
            && picture.Placement.ScreenRect.Width >= Canvas.Screen.Width && picture.Placement.ScreenRect.Height >= Canvas.Screen.Height);
        // Where no place beside its own card is free, the bubble may lie on the cards beside it, or on the words under the card
        // that it speaks of.
        Func<Label, bool> mayHide = GuideBubbleTests.MayHide(step);
        string[] hidden = [.. beneath.Skip(dimmed + 1)
            .Select(entry => entry.Component).OfType<Label>().Where(label => label.Text.Trim() != "")
            .Where(label => !mayHide(label))
            .Where(label => !step.Light.ScreenRect.Contains(label.Placement.ScreenRect.Center))
            .Where(label => Covered(TextArea(label), speech) + Covered(TextArea(label), hand) > 0.5f)
            .Select(label => $"'{label.Text}'")];
        Assert.True(hidden.Length == 0, $"{name} hides {string.Join(", ", hidden)}");

        // Nor do the bubble, its name and Tinhock lie over a single letter of it, though they may touch a text's box at its edge.
        // The light's glow runs round what it points at and its caption, and clear of any text beside it, such as a heading.
        (string Text, Rect Area)[] texts = [.. beneath.Skip(dimmed + 1)
            .Select(entry => (Label: entry.Component as Label, entry.Context.Clip))
            .Where(seen => seen.Label is { } label && label.Text.Trim() != "" && !mayHide(label))
            .Select(seen => (seen.Label!.Text, TextArea(seen.Label).Intersect(seen.Clip)))];
        Placement?[] parts =
            [bubble, bubble.Owner.Find("Name")?.Get<Placement>(), step.Speech.Owner.Find("Tinhock")?.Get<Placement>()];
        Rect[] drawn = [.. parts.Where(part => part is { Owner.ActiveInHierarchy: true }).Select(part => part!.ScreenRect)];
        string[] overlaid =
            [.. texts.Where(text => drawn.Any(part => Overlaps(text.Area, part))).Select(text => $"'{text.Text}'")];
        Assert.True(overlaid.Length == 0, $"{name} speaks over {string.Join(", ", overlaid)}");
        if (step.Gesture.To is null)
        {
            Rect light = step.Light.ScreenRect;
            string[] crossed = [.. texts
                .Where(text => !light.Contains(text.Area.Center) && Overlaps(text.Area, Grown(light, GlowReach)))
                .Select(text => $"'{text.Text}'")];
            Assert.True(crossed.Length == 0, $"{name} shines across {string.Join(", ", crossed)}");
        }
    }

    /// <summary>Whether something reaches into a text's box farther than the box reaches beyond its letters.</summary>
    internal static bool Overlaps(Rect text, Rect part)
    {
        Rect both = text.Intersect(part);
        return !both.IsEmpty && both.Width > LetterSlack && both.Height > LetterSlack;
    }

    private static Rect Grown(Rect area, float margin) => new(area.Min - new Vector2(margin), area.Max + new Vector2(margin));

    private static float Covered(Rect area, Rect cover)
    {
        Rect both = area.Intersect(cover);
        return both.IsEmpty ? 0 : both.Width * both.Height / (area.Width * area.Height);
    }

    /// <summary>The share of the area that lies under the hand's picture, turned as it is.</summary>
    private static float Covered(Rect area, Placement hand)
    {
        const int Points = 10;
        int under = 0;
        for (int i = 0; i < Points; i++)
        {
            for (int j = 0; j < Points; j++)
                under += hand.Contains(area.At(new Vector2((i + 0.5f) / Points, (j + 0.5f) / Points))) ? 1 : 0;
        }
        return under / (float)(Points * Points);
    }

    internal static Rect TextArea(Label label)
    {
        Rect box = label.Placement.ScreenRect;
        Vector2 size = Vector2.Min(box.Size, label.Layout.Size * box.Size / Vector2.Max(label.Placement.Size, Vector2.One));
        Vector2 min = box.Min + (box.Size - size) * label.Align.Fraction();
        return new Rect(min, min + size);
    }
}
