/*
 * Checks that damage numbers stay readable, by comparing screen rectangles. One test watches a
 * heavy wave frame by frame, and the other puts six hits on one target and looks at which numbers
 * remain. Both take their numbers from WholeNumbers, which leaves out those already fading away,
 * so a number making room for another is not counted as a clash. Badges and ScreenParts supply the
 * areas that numbers must keep clear of.
 */
using static Kestrun.Game.Tests.Battle.ScreenGame;

namespace Kestrun.Game.Tests.Battle;

public sealed class DamageNumberTests
{
    [Fact]
    public void InAHeavyWaveEveryNumberReadsClearOfTheOthersTheBadgesAndTheStrip()
    {
        using GameDriver game = SavedGame.Armed(60).Start(new DriverOptions { WindowSize = (1280, 720) });
        // Keeps the test from passing on an empty screen: the overlap checks prove nothing unless
        // many numbers were up together.
        int mostAtOnce = 0;

        for (int frame = 0; frame < 20 * Time.FramesPerSecond; frame++)
        {
            game.Tick();
            (string Text, Rect Box, SceneObject? Monster)[] numbers = [.. WholeNumbers()];
            mostAtOnce = Math.Max(mostAtOnce, numbers.Length);
            // Gathered anew in each frame, since badges and screen parts can move, appear or hide.
            Rect[] covers = [.. Badges(), .. ScreenParts(game)];

            for (int i = 0; i < numbers.Length; i++)
            {
                foreach (Rect cover in covers)
                    Assert.True(cover.Intersect(numbers[i].Box).IsEmpty, $"\"{numbers[i].Text}\" {numbers[i].Box} lies under {cover} at frame {frame}");
                for (int j = 0; j < i; j++)
                {
                    float shared = Area(numbers[i].Box.Intersect(numbers[j].Box));
                    float smaller = Math.Min(Area(numbers[i].Box), Area(numbers[j].Box));
                    // Two numbers may touch, but by no more than a third of the smaller one: with
                    // a smaller box of 900, a shared area of 300 passes and 301 fails.
                    Assert.True(shared <= smaller / 3, $"\"{numbers[i].Text}\" and \"{numbers[j].Text}\" overlap at frame {frame}");
                }
            }
            Assert.All(numbers.CountBy(number => number.Monster!), count => Assert.InRange(count.Value, 0, HurtNumberLayout.PerMonster));
        }

        // A wave heavy enough to have put them in each other's way.
        Assert.InRange(mostAtOnce, 12, int.MaxValue);
    }

    [Fact]
    public void AMonsterShowsAFewNumbersAtMostEachInAPlaceOfItsOwnAndTheNewestOnTop()
    {
        using var game = At(4);
        game.HoldWave();
        // Placed through the camera at a chosen screen point, so that the numbers appear well
        // inside the picture.
        var monster = new SceneObject("Target") { Position = Camera.Main!.ScreenToWorld(new Vector3(960, 500, 10)) };
        var numbers = new List<SceneObject>();
        for (int hit = 0; hit < 6; hit++)
        {
            // Number objects are pooled, so a new hit may bring back an old child. Comparing with
            // those active before the hit finds the right one, and Single fails if a hit shows
            // none or several.
            SceneObject[] before = [.. UIManager.Instance.GetHurtNumbers.Children.Where(number => number.ActiveSelf)];
            Runner.AddPlayHurt(monster, 40 + hit, 2, 1, 6);
            numbers.Add(UIManager.Instance.GetHurtNumbers.Children.Single(number => number.ActiveSelf && !before.Contains(number)));
            game.RunFor(0.05);
        }
        // Gives the numbers that were pushed out time to fade below the limit of WholeNumbers.
        game.RunFor(0.2);

        var whole = WholeNumbers().ToArray();
        // Hits 40 to 45 with six zeros each leave just the last three, oldest first. The Replace
        // accepts the short form as well, turning "43.00M" into "43000000".
        Assert.Equal(["43000000", "44000000", "45000000"], whole.Select(number => number.Text.Replace(".00M", "000000")));
        Assert.Equal(whole.Length, whole.Select(number => number.Box.Center).Distinct().Count());
        Assert.All(whole, number => Assert.All(whole.Where(other => other != number),
            other => Assert.True(other.Box.Intersect(number.Box).IsEmpty)));
        // Later children are drawn over earlier ones, so the newest has to be the last active
        // child.
        Assert.Equal(numbers[^1], UIManager.Instance.GetHurtNumbers.Children.Last(number => number.ActiveSelf));

        // The ones that made way are gone soon after.
        Assert.Equal(3, UIManager.Instance.GetHurtNumbers.Children.Count(number => number.ActiveSelf));
    }

    /// <summary>The numbers that show whole, with the screen box of their letters.</summary>
    private static IEnumerable<(string Text, Rect Box, SceneObject? Monster)> WholeNumbers()
    {
        foreach (SceneObject widget in UIManager.Instance.GetHurtNumbers.Children)
        {
            if (!widget.ActiveInHierarchy || widget.Get<HurtMessPlay>() is not { } number)
                continue;
            SceneObject body = widget.Find("Body")!;
            // A body without a FadeGroup does not match and counts as whole.
            if (body.Get<FadeGroup>() is { Alpha: <= HurtMessPlay.LeavingAlpha })
                continue;
            foreach (Label label in body.GetAllInChildren<Label>())
            {
                // The letters' box is centred on the label's origin, so a size of 60 by 20 runs
                // from (-30, -10) to (30, 10) before it is carried to the screen with the label's
                // scale and position.
                Vector2 half = label.Layout.Size / 2;
                yield return (label.Text, new Rect(-half, half).Transform(Placement.Of(label.Owner).ToScreen), number.Monster);
            }
        }
    }

    private static IEnumerable<Rect> Badges() => UIManager.Instance.GetMarks.GetAllInChildren<Image>()
        .Where(image => !image.Additive && image.Owner.ActiveInHierarchy)
        .Select(image => Placement.Of(image.Owner).ScreenRect);

    /// <summary>The level strip, the purse and the buttons at the screen's sides, over which the numbers are drawn.</summary>
    private static IEnumerable<Rect> ScreenParts(GameDriver game) =>
        ((string[])["levelprogressbar", "jinb", "turret", "shopbutton", "keji", "shijie", "gengduo", "Autocompose", "jineng"])
        .SelectMany(part => game.Find("MainFightView/" + part).GetAllInChildren<Image>())
        .Where(image => image.Owner.ActiveInHierarchy && !image.Additive && image.Owner.Name != "here")
        .Select(image => Placement.Of(image.Owner).ScreenRect);

    /// <summary>
    /// An empty intersection counts as zero whatever width and height it carries.
    /// </summary>
    private static float Area(Rect box) => box.IsEmpty ? 0 : box.Width * box.Height;
}
