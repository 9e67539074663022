/*
 * Tests the labels that float over the battlefield: health bars, turret levels, stars and damage
 * numbers. The tests create them through Runner on bare scene objects instead of real monsters, so
 * the target's position and the values shown are fully controlled. Some read fills and texts
 * straight after a call, while others let frames run to see movement, draw order or the return to
 * the pool.
 */
using static Kestrun.Game.Tests.Battle.ScreenGame;

namespace Kestrun.Game.Tests.Battle;

public sealed class LabelTests
{
    [Fact]
    public void AMonstersBarShowsTheTrueRatioUntilItRunsOut()
    {
        using var game = At(4);
        FlowHpPanel bar = Runner.AddGameHpPanel(new SceneObject("Target"))!;
        Image fill = bar.SwapImage("Body/Hp");

        // The steps share one bar and their order matters. 9000 of 5000 is held at 1, -3 is held
        // at 0, and the closing 2500 would be 0.5 again but stays at 0, because the bar has
        // already run out.
        foreach ((string left, float share) in (ReadOnlySpan<(string, float)>)
            [("9000", 1), ("2500", 0.5f), ("500", 0.1f), ("50", 0.01f), ("-3", 0), ("2500", 0)])
        {
            bar.SetShowHp(left, "5000", num: 3);
            Assert.Equal(share, fill.FillAmount, 1e-6);
        }

        // Clears the run-out state, without which the bar would stay at 0.
        bar.SetInit();
        // Values of 81 digits, far beyond the integer types, must still give 1 / 4. As above, num
        // is one less than the digit count of the maximum.
        bar.SetShowHp("1" + new string('0', 80), "4" + new string('0', 80), num: 80);
        Assert.Equal(0.25, fill.FillAmount, 1e-6);
    }

    [Fact]
    public void ABossBarsWhiteFillTrailsTheRedOne()
    {
        using var game = At(4);
        SceneObject template = CoreMgr.assetBundle.LoadGameObject(BundleName.FightUI, "BossHpPanel")!;
        BossHPView bar = Runner.SwapView<BossHPView>(template.Clone(UIManager.Instance.GetHpTips));

        bar.SetValue(75, 100);
        bar.SetValue(50, 100);
        // Red jumps to the new value at once while white still stands at the old one, then catches
        // up within 0.6 seconds.
        Assert.Equal((0.5f, 0.75f), (game.FillOf("Scrollbar_red"), game.FillOf("Scrollbar_white")));
        game.RunFor(0.6);
        Assert.Equal(0.5f, game.FillOf("Scrollbar_white"));
    }

    [Fact]
    public void LabelsFollowTheirTargetsWithoutAllocating()
    {
        using var game = At(4);
        game.HoldWave();
        var target = new SceneObject("Target");
        SceneObject label = Runner.AddTurretLevelPanel(target)!.Owner;
        Runner.AddGameHpPanel(target)!.SetShow(true);
        // Lets the labels appear and settle first, so that one-time allocations fall outside the
        // measurement.
        game.RunFor(1);

        // Timers and the runtime itself allocate now and then; a label that allocates does so in every frame.
        long leanestFrame = long.MaxValue;
        for (int i = 0; i < 20; i++)
        {
            long before = GC.GetAllocatedBytesForCurrentThread();
            // Moving the target each time forces the label to work out a new place; a label at
            // rest could pass without doing anything.
            target.Position += Vector3.UnitX;
            game.Runtime.Tick();
            // The minimum drops frames with stray allocations: one clean frame in twenty is
            // enough, which a label allocating in each frame can't deliver.
            leanestFrame = Math.Min(leanestFrame, GC.GetAllocatedBytesForCurrentThread() - before);
        }

        Assert.Equal(0, leanestFrame);
        Vector3 foot = Camera.Main!.WorldToScreen(target.Position);
        // The label belongs 20 units below the target's projected point.
        Assert.InRange(Vector2.Distance(foot.XY() - new Vector2(0, 20), label.Position.XY()), 0, 0.01f);
    }

    [Fact]
    public void ADamageNumberSettlesOnTheHitFromAboveIt()
    {
        using var game = At(4);
        Runner.AddPlayHurt(new SceneObject("Target"), 5, 1, 1, 0);
        SceneObject number = game.Find("prefab_HurtPanel");
        Vector3 start = number.LocalPosition;

        game.RunFor(1);

        // It ends 10 units lower than it began, with a sideways drift of at most 1.
        Assert.Equal(start.Y - 10, number.LocalPosition.Y, 0.01f);
        Assert.InRange(number.LocalPosition.X - start.X, -1, 1);
    }

    [Fact]
    public void OverTheWorldBadgesLieOnNumbersTheNewestNumberOnTopAndAllUnderTheBattleScreen()
    {
        using var game = At(4);
        game.HoldWave();
        var target = new SceneObject("Target");
        FlowHpPanel bar = Runner.AddGameHpPanel(target)!;
        bar.SetShow(true);
        SceneObject badge = Runner.AddTurretLevelPanel(target)!.Owner;
        new UPLevelStar().SetShowLevelStar(target, 3);

        // The third number reuses the first one's object, which lies before the second's.
        Hit();
        // The waits are tuned to a number's lifetime: at the third hit the first number is 1.4
        // seconds old and back in the pool, while the second, at 0.8, is still showing.
        game.RunFor(0.6);
        SceneObject older = Hit();
        game.RunFor(0.8);
        SceneObject newer = Hit();

        List<SceneObject> drawn = [.. Runtime.Current.Get<WidgetTree>().Collect().ToArray().Select(entry => entry.Component.Owner)];
        // Takes the last drawn widget at or below the object, so its topmost piece decides; -1
        // means that nothing of it was drawn.
        int Depth(SceneObject under) => drawn.FindLastIndex(widget => widget.IsWithin(under));
        int[] depths = [.. ((SceneObject[])[bar.Owner, older, newer, badge, game.Find("prefab_UPLevelStar"),
            game.Find("levelprogressbar")]).Select(Depth)];
        // Has to come before the order check, since a missing bar would give -1 in first place and
        // still look sorted.
        Assert.DoesNotContain(-1, depths);
        // The array lists the objects from bottom to top, so it must already be in rising order.
        Assert.Equal(depths.Order(), depths);

        SceneObject Hit()
        {
            SceneObject[] before = [.. UIManager.Instance.GetHurtNumbers.Children.Where(number => number.ActiveSelf)];
            Runner.AddPlayHurt(target, 5, 1, 1, 0);
            return UIManager.Instance.GetHurtNumbers.Children.Single(number => number.ActiveSelf && !before.Contains(number));
        }
    }

    [Theory]
    [InlineData(999, 0, 2, 1, "hurt_2", "999")]
    [InlineData(12, 4, 2, 1.5f, "hurt_5", "120.00K")]
    [InlineData(7, 0, 9, 1, "hurt_1", "7")]
    public void ADamageNumberTakesItsStyleAndGetsBackToThePoolThroughAPause(
        int value, int zeros, int style, float critical, string label, string text)
    {
        using var game = At(4);
        Runner.AddPlayHurt(new SceneObject("Target"), value, style, critical, zeros);
        Assert.Equal((true, text), (game.IsShown(label), game.TextOf(label)));
        Assert.Equal(critical > 1, game.IsShown("critical_bg"));

        SceneObject number = game.Find("prefab_HurtPanel");
        UIManager.Instance.GetHpTips.SetActive(false);
        game.RunFor(1.5);
        // ActiveSelf is the number's own flag and does not turn false because a parent is hidden,
        // so this shows that the number was really put away.
        Assert.False(number.ActiveSelf);
    }
}
