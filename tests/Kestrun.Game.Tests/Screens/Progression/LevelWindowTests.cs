/*
 * Checks the banners that open and close a level, the strip of level markers above the board, and
 * the way back to a boss after a defeat. At starts a game on a level, optionally with a higher
 * best level; SetLost or a winning hit then ends the fight and game time carries the windows
 * along. Strip turns the visible markers into a short text, so that a whole state of the strip can
 * be compared at once, and Letters gives the screen area that a label's text really covers. Many
 * waits stop just before or after a moment, so they depend on the windows' timing.
 */
using Kestrun.Game.Tests.Battle;
using static Kestrun.Game.Tests.Battle.ScreenGame;

namespace Kestrun.Game.Tests.Screens.Progression;

public sealed class LevelWindowTests
{
    [Theory]
    [InlineData(4, "go_normallevelObject", 1.2, false)]
    [InlineData(5, "go_bosslevelObject", 1.5, false)]
    [InlineData(4, "go_normallevelObject", 1.2, true)]
    public void TheStartBannerClosesItselfOnceHoweverOftenItIsShown(int level, string banner, double seconds, bool guideIsDue)
    {
        using var game = At(level);
        if (guideIsDue)
            PlayerSaveData.Instance.CurGuideType = T_guide.GUIDE_TYPE.level_Fix;
        int closings = 0;
        LevelstartCtrl.Instance.OpenWindow();
        LevelstartCtrl.Instance.CallBack = () => closings++;
        game.RunFor(0.5);
        // Opening it again half a second in must not restart its time. For 1.2 seconds, the checks
        // fall at 0.5 + 0.6 = 1.1, when it still shows, and at 1.3, when it has closed and called
        // back once.
        LevelstartCtrl.Instance.OpenWindow();

        // The battle goes on being played under it, unless a guide is about to take the board.
        game.RunFor(seconds - 0.6);
        Assert.Equal((true, !guideIsDue), (game.IsShown(banner), game.CanClick("create")));
        game.RunFor(0.2);
        Assert.Equal(1, closings);
    }

    /// <summary>
    /// A number of one digit and one of three, since the line has to stay centred whatever its
    /// width.
    /// </summary>
    [Theory]
    [InlineData(4)]
    [InlineData(188)]
    public void TheStartBannerSetsTheWordAndTheNumberAsOneLineInTheMiddle(int level)
    {
        using var game = At(level);
        LevelstartCtrl.Instance.OpenWindow();
        game.RunFor(0.5);

        Rect word = Letters(game.Find("go_normallevelObject/word").Require<Label>());
        Rect number = Letters(game.Find("go_normallevelObject/la_numText").Require<Label>());
        Rect ribbon = Placement.Of(game.Find("go_normallevelObject/ribbon")).ScreenRect;
        Assert.InRange(number.Min.X - word.Max.X, 24, 48);
        // The middle between the word's left edge and the number's right edge may lie at most 8
        // pixels from the ribbon's centre.
        Assert.InRange((word.Min.X + number.Max.X) / 2 - ribbon.Center.X, -8, 8);
    }

    [Fact]
    public void TheFirstBannerHasItsWholeTimeAfterTheLoadingScreen()
    {
        using GameDriver game = new SavedGame(4).Start();

        game.RunFor(1);
        // The banner lasts 1.2 seconds, so it must still show after 1 and have let the monsters go
        // by 1.4. Time lost to the loading screen would make it close too early.
        Assert.Equal((true, false), (game.IsShown("go_normallevelObject"), Runner.isRunMonster));
        game.WaitUntil(() => Runner.isRunMonster, 0.4);
    }

    /// <summary>
    /// Up to two neighbours stand on either side of the level, cut off at the ends of the chapter.
    /// A boss level not yet reached shows a chest, as 5 does from level 4; once reached it shows
    /// its number, and right after the current level it also carries the tip, as in "10!".
    /// </summary>
    [Theory]
    [InlineData(1, 1, "[1] 2 3")]
    [InlineData(4, 4, "2 3 [4] chest 6")]
    [InlineData(7, 7, "5 6 [7] 8 9")]
    [InlineData(9, 9, "7 8 [9] chest")]
    [InlineData(9, 10, "7 8 [9] 10!")]
    public void TheStripShowsTheChapterAroundTheLevel(int level, int best, string strip)
    {
        using var game = At(level, best);

        Assert.Equal(strip, Strip(game));

        // The pill ends just beyond the outermost markers, also at the ends of a chapter.
        float[] markers = [.. game.Find("levelprogressbar/content").Children
            .Where(marker => marker.LocalScale.X > 0).Select(marker => marker.Position.X)];
        Rect pill = Placement.Of(game.Find("levelprogressbar/pill")).ScreenRect;
        // Measured from the centres of the outermost markers, so the limits include half a
        // marker's width.
        Assert.InRange(markers.Min() - pill.Min.X, 50, 90);
        Assert.InRange(pill.Max.X - markers.Max(), 50, 90);
    }

    [Fact]
    public void TheStripSlidesWithinAChapterAndIsRebuiltForTheNext()
    {
        using var game = At(7);
        // The order matters, as each step starts from the strip the last one left: 8 and 7 slide
        // within the chapter, 11 rebuilds the strip, and going back to 10 leaves the new chapter
        // standing.
        foreach ((int level, string strip) in (ReadOnlySpan<(int, string)>)
            [(8, "6 7 [8] 9 chest"), (7, "5 6 [7] 8 9"), (11, "[11] 12 13"), (10, "[11] 12 13")])
        {
            Player.curLevel = level;
            CoreMgr.events.DispatchEvent(EventMsg.LEVEL_START);
            // Gives the slide time to finish; before that, markers would be read between two
            // places.
            game.RunFor(1.1);
            Assert.Equal(strip, Strip(game));
        }
    }

    [Fact]
    public void ALostBossFightSaysWhereItLeavesThePlayerAndTheStripPointsAtTheWayBackOnce()
    {
        using var game = At(5, guides: [1, 2, 14, 16]);
        Runner.SetLost();
        Assert.Equal(
            "Back on level 4. Tap \"Fight boss!\" under the level strip to meet the boss again.",
            game.TextOf("go_loseObject/bossNote"));

        // The banner stays for as long as that takes to read.
        game.RunFor(3);
        Assert.True(game.IsShown("go_loseObject/bossNote"));
        game.WaitFor("go_bossTips", 4);
        game.RunFor(1.1);
        // The finger belongs to the first defeat only; the check after the second one expects the
        // tip without it.
        Assert.Equal(("2 3 [4] 5! 6", true), (Strip(game), game.IsShown("go_bossTips/finger")));
        game.Click("go_bossTips");
        game.WaitUntil(() => game.IsShown("go_bosslevelObject"), 4);
        Assert.Equal(5, Player.curLevel);

        // A second lost boss still says the way back, but the strip no longer points.
        game.WaitUntil(() => Runner.isRunMonster, 4);
        Runner.SetLost();
        Assert.True(game.IsShown("go_loseObject/bossNote"));
        game.WaitFor("go_bossTips", 8);
        Assert.False(game.IsShown("go_bossTips/finger"));
    }

    /// <summary>Behind the result the strip has already gone back; the way to the boss waits until the level starts.</summary>
    [Theory]
    [InlineData(5, 5, "go_loseObject", "2 3 [4] 5 6", "2 3 [4] 5! 6")]
    [InlineData(9, 10, "go_loseObjectsp", "6 7 [8] 9 10", "6 7 [8] 9 10")]
    public void TheStripBehindADefeatShowsTheLevelFallenBackTo(
        int level, int best, string window, string behind, string after)
    {
        using var game = At(level, best, guides: level == 5 ? [1, 2, 14, 16] : null);
        Runner.SetLost();
        // Long enough for the strip to slide back, yet the result window is still open in front of
        // it.
        game.RunFor(1.1);
        Assert.Equal((true, behind), (game.IsShown("LevelfinishView/" + window), Strip(game)));

        // This form of the result stays until a choice is made, while the other one closes by
        // itself.
        if (window == "go_loseObjectsp")
            game.Click("go_toButton4");
        // Monsters on the board show that the new level has really begun, which is when the boss
        // tip may appear.
        game.WaitUntil(() => Runner.GetMonster.Count > 0, 8);
        Assert.Equal(after, Strip(game));
    }

    /// <summary>A lost boss's note keeps the kit's margin from the panel's frame, 24 deep, and stays under the ribbon.</summary>
    [Theory]
    [InlineData(960, 540)]
    [InlineData(1024, 768)]
    public void TheNoteOfALostBossStandsClearOfThePanelsFrame(int width, int height)
    {
        using var game = At(5, options: new DriverOptions { WindowSize = (width, height) });
        Runner.SetLost();
        game.RunFor(1);

        Placement panel = Placement.Of(game.Find("go_loseObjectsp/bg"));
        // Screen pixels for one unit of the panel, so that the margins below hold at both window
        // sizes.
        float scale = panel.ScreenRect.Width / panel.Size.X;
        Rect note = Letters(game.Find("go_loseObjectsp/bg/bossNote").Require<Label>());
        Rect well = Placement.Of(game.Find("go_loseObjectsp/bg/content")).ScreenRect;
        // The frame is 24 deep and the margin 48, so the text has to start at least 72 units
        // inside the panel.
        Assert.InRange((note.Min.X - panel.ScreenRect.Min.X) / scale, 24 + 48, float.MaxValue);
        Assert.InRange((panel.ScreenRect.Max.X - note.Max.X) / scale, 24 + 48, float.MaxValue);
        // Y grows upwards: this keeps the text 104 units below the panel's top edge, and the next
        // check keeps it above the top of the content area.
        Assert.InRange((panel.ScreenRect.Max.Y - note.Max.Y) / scale, 104, float.MaxValue);
        Assert.InRange(note.Min.Y, well.Max.Y, float.MaxValue);
    }

    [Fact]
    public void AnOrdinaryLossSaysNothingOfABoss()
    {
        // Level 9 is no boss level, although the boss on 10 has been reached, so only the general
        // advice is due.
        using var game = At(9, 10);
        Runner.SetLost();
        game.RunFor(0.5);
        Assert.Equal((true, false), (game.IsShown("LevelfinishView/bg/advice"), game.IsShown("LevelfinishView/bg/bossNote")));
    }

    /// <summary>The marker shows under the banner of a run's first level, and as soon as the wave is out after a result.</summary>
    [Theory]
    [InlineData("start", 0.3)]
    [InlineData("start", 0.5)]
    [InlineData("start", 1)]
    [InlineData("defeat", 0)]
    [InlineData("defeat", 1)]
    [InlineData("win", 0)]
    [InlineData("win", 1)]
    public void TheBossMarkerStartsTheBossOnce(string after, double wait)
    {
        // A defeat starts on the boss level and falls back to 4; the other cases begin on 4 with
        // the boss already reached. For "start" the wave is not awaited, because the first banner
        // would be gone by then.
        using var game = At(after == "defeat" ? 5 : 4, best: 5, guides: [1, 2, 14, 16], waitForWave: after != "start");
        T_mapChapterNormal boss = Config.mapChapterNormal[5];
        boss.MagnificationTimes = [1, 40];
        if (after == "win")
            game.Fight(hitPoints: 1).SetSkillHurt(Config.skill.itemData.Values.First());
        else if (after == "defeat")
            Runner.SetLost();
        if (after != "start")
            game.WaitFor("LevelfinishView", 5);
        game.WaitFor("go_bossTips", 10);
        // All cases meet on level 4 with the marker up, but only at the start of a run does the
        // banner still show.
        Assert.Equal((4, after == "start"), (Player.curLevel, game.IsShown("go_normallevelObject")));
        int starts = 0;
        // Listening starts only now, so the level starts that led up to the marker are not
        // counted.
        CoreMgr.events.AddEventListener(EventMsg.LEVEL_START, (_, _) => starts++);

        game.RunFor(wait);
        game.Click("go_bossTips");
        game.RunFor(6);
        // One click is expected to raise the event twice in every case; a further start of the
        // boss would raise the count.
        Assert.Equal((5, 2), (Player.curLevel, starts));
        Assert.Single(Runner.GetMonster, monster => monster.getData.RoleType == Monster.BossRole);
        // A wave sent out twice would hold more monsters than the boss level's table lists.
        Assert.InRange(Runner.GetMonster.Count, 1, boss.MonsterId.Length);
        Assert.False(game.IsShown("go_bosslevelObject"));
    }

    [Theory]
    [InlineData(9, "go_toButton4", null)]
    [InlineData(9, "bg/go_Button", null)]
    [InlineData(9, "go_toButton1", T_UIItem.UID.DOUBLEATTACT_VIEW)]
    [InlineData(10, "go_toButton2", T_UIItem.UID.TURRET_VIEW)]
    public void TheHintsWaitForAChoiceAndThenTheLevelIsReplayed(int best, string button, T_UIItem.UID? window)
    {
        using var game = At(9, best);
        Runner.SetLost();
        game.RunFor(3);
        // Three seconds on, the window is still waiting. The turret hint needs a best level above
        // the one lost, and the other hint stays hidden in all cases.
        Assert.Equal((best > 9, false), (game.IsShown("go_toButton2"), game.IsShown("go_toButton3")));

        game.Click("LevelfinishView/" + button);
        // Some choices lead to another window, and the level goes on only after that one is
        // closed; null means that the button leads nowhere else.
        if (window is { } id)
            UIManager.Instance.GetUI(id)!.OnClose();

        game.WaitUntil(() => game.IsShown("go_normallevelObject"), 3);
        // A defeat on 9 falls back one level, so the next banner announces 8.
        Assert.Equal("8", game.TextOf("la_numText"));
    }

    [Fact]
    public void TheWinBannerThrowsConfettiAndClosesItself()
    {
        using var game = At(4);
        Player.SetLevelFinish(null);
        ParticleEmitter confetti = game.Find("effect_level_finish/Controller").Require<ParticleEmitter>();
        game.RunFor(0.2);
        // The burst comes between 0.2 and 0.4 seconds after the win, and after 1.1 seconds in all
        // the window has let go of its view.
        Assert.Equal(0, confetti.Count);
        game.RunFor(0.2);
        Assert.NotEqual(0, confetti.Count);
        game.RunFor(0.7);
        Assert.Null(LevelfinishCtrl.Instance.mainView);
    }

    [Fact]
    public void TheSlotPanelIsWholeAgainWhenItIsReused()
    {
        using GameDriver game = new SavedGame(2).OnSlot(0, level: 30).Start();
        game.WaitFor("confirmButton", 90);
        game.Click("confirmButton");
        // Kept from before the closing, because the same object is needed again once it is
        // switched off.
        SceneObject panel = game.Find("confirmButton").Parent!;
        game.WaitUntil(() => !panel.ActiveSelf, 5);

        // Stands for the next use of the same panel. Whatever its closing hid has to be visible
        // again within half a second.
        panel.SetActive(true);
        game.RunFor(0.5);
        Assert.All(["base", "line", "skilldesc", "confirmButton"], part => Assert.True(panel.Find(part)!.ActiveSelf));
    }

    private static Rect Letters(Label label)
    {
        // The laid-out text is centred on its object, so a size of 100 by 20 runs from (-50, -10)
        // to (50, 10) before it is carried to the screen. The label's own box could be larger than
        // its letters.
        Vector2 half = label.Layout.Size / 2;
        return new Rect(-half, half).Transform(Placement.Of(label.Owner).ToScreen);
    }

    /// <summary>The visible markers from the left: the enlarged one in brackets, and "!" for the boss tip.</summary>
    private static string Strip(GameDriver game) => string.Join(' ', game.Find("levelprogressbar/content").Children
        .Where(marker => marker.LocalScale.X > 0)
        .OrderBy(marker => marker.LocalPosition.X)
        .Select(marker =>
        {
            string text = marker.Find("go_box")!.ActiveSelf ? "chest" : marker.Find("la_num")!.Require<Label>().Text;
            // The current marker is told by its scale alone. An unscaled marker numbered 5 with
            // its tip on gives "5!", and an enlarged 4 without one gives "[4]".
            return (marker.LocalScale.X > 1.1f ? $"[{text}]" : text) + (marker.Find("go_bossTips")!.ActiveSelf ? "!" : "");
        }));
}
