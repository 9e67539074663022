/*
 * Plays guides from prepared saves and checks that they reach their end despite restarts, stray
 * input and boards that lack what a step would ask for. Each test builds its save with Before or
 * During, starts a GameDriver from it and lets a GuideFollower carry out the steps through that
 * driver. The assertions read the static state of the running game, such as Player, Runner and
 * Turrets, so the game must be started first. Several tests end by waiting for a wave, which shows
 * that play goes on once no guide is open.
 */
using static Kestrun.Game.Tests.Guide.TutorialGame;
using GuideType = Kestrun.Game.Configuration.T_guide.GUIDE_TYPE;

namespace Kestrun.Game.Tests.Guide;

/// <summary>The three guides that must be completed must never be impossible to complete.</summary>
public sealed class SavedGuideTests
{
    /// <summary>
    /// Fumble draws cell indexes 0 to 7 from this, and eight parked turrets make the full grid of
    /// the merge guide's first case.
    /// </summary>
    private const int OpenCells = 8;

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void QuittingAtEveryStepResumesAtThatStep(bool killed)
    {
        using GameDriver game = NewPlayer();
        var guide = new GuideFollower(game);
        HashSet<GuideType> resumed = [];
        for (int steps = 0; !Player.isOpenGuide(GuideType.level_Fix); steps++)
        {
            // A guide that keeps returning to the same step fails here when the count reaches 41,
            // instead of looping forever.
            Assert.InRange(steps, 0, 40);
            // Between two guides nothing is open for a while, so the game runs on second by
            // second, with windows closed that could hold the next guide back.
            for (int second = 0; second < 120 && !GuideFollower.IsGuideOpen; second++)
            {
                game.CloseWhatIsOpen();
                game.RunFor(1);
            }
            (GuideType type, string board) = (Player.CurGuideType, Board());

            game.Restart(killed: killed);
            guide.WaitForStep();

            // The left side was read before the restart, so this compares the saved guide and
            // turrets with what the new run resumed.
            Assert.Equal((type, board), (GuideCtrl.Instance.CurGuideType, Board()));
            Assert.Empty(Runner.GetMonster);
            resumed.Add(type);
            guide.DoStep();
        }

        // The set keeps one entry per guide however many steps it had, so this shows that each of
        // the three was interrupted at least once.
        Assert.Equal([GuideType.level_1, GuideType.level_Compose_4, GuideType.level_Fix], resumed);
        game.WaitForWave();

        // Sorting the texts makes two boards equal when their turrets match in place and level,
        // whatever order the list holds them in.
        static string Board() => string.Join(' ', Turrets.Select(t => $"{t.posType}{t.getPosIndex}:{t.getNowLevel}").Order());
    }

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    [InlineData(4)]
    [InlineData(5)]
    [InlineData(6)]
    public void WrongClicksAndDragsNeverStrandThePlayer(int seed)
    {
        using GameDriver game = NewPlayer();
        var guide = new GuideFollower(game);
        var random = new Random(seed);
        int lastFumble = 0;

        game.WaitUntil(() =>
        {
            // Leaves two thirds of a second between bouts, 40 frames at a rate of 60, so that the
            // follower gets time to make progress.
            if (GuideFollower.Spotlight is not null && Time.Frame > lastFumble + 2 * Time.FramesPerSecond / 3)
            {
                // Draws 0 to 4 fumbles and stops early if one of them ends the guide.
                for (int i = random.Next(5); i > 0 && GuideFollower.IsGuideOpen; i--)
                    Fumble(game, random);
                lastFumble = (int)Time.Frame;
            }
            if (Time.Frame % 10 == 0)
                game.CloseWhatIsOpen();
            if (Time.Frame % 100 == 0 && UIManager.Instance.GetIsMainShow())
                SendOutStrongest(game);
            // Update stands first because it drives the follower and must run on each pass; the
            // goal counts only when it reports nothing left to do.
            return !guide.Update() && Player.isOpenGuide(GuideType.level_Fix);
        }, seconds: 300, "the end of the slot guide");

        Assert.True(Player.isOpenGuide(GuideType.level_1) && Player.isOpenGuide(GuideType.level_Compose_4));
        game.WaitForWave();
    }

    [Fact]
    public void TheMergeGuideWaitsForTheFirstGuideToEnd()
    {
        using GameDriver game = Before(1, GuideType.level_1, GuideType.level_Compose_4).WithGold(40).Start();
        var guide = new GuideFollower(game);

        // The seventh step leaves one turret of level 3 and 20 gold, which is what the merge guide looks for.
        for (int step = 0; step < 7; step++)
            guide.DoStep();

        Assert.Equal(GuideType.level_1, Player.CurGuideType);
        guide.Finish(GuideType.level_Compose_4);
        Assert.True(Player.isOpenGuide(GuideType.level_1));
    }

    [Fact]
    public void TheMergeGuideDoesNotOpenOverAnotherWindow()
    {
        using GameDriver game = Before(1, GuideType.level_Compose_4).WithGold(15).OnSlot(0, level: 3).Start();
        game.WaitForWave();
        OptionCtrl.Instance.OpenWindow();

        // Brings the 15 gold to the 20 that the merge guide looks for, beside a turret of level 3,
        // while the window is still open.
        Player.AddGoldCount(5);
        Assert.False(GuideFollower.IsGuideOpen);

        OptionCtrl.Instance.Close();
        // Gold is added once more because the test does not rely on closing the window alone to
        // open the guide.
        Player.AddGoldCount(5);
        Assert.True(GuideFollower.IsGuideOpen);
    }

    /// <summary>
    /// The values are the step to resume at, the gold, the levels parked from cell 0 on and the
    /// highest level at the end. Equal levels merge into the next: in the second case 2 and 2 make
    /// 3, which makes 4 with the 3 in the slot. The last case must end the guide without a merge.
    /// </summary>
    [Theory]
    [InlineData(0, 100, new[] { 1, 1, 1, 1, 1, 1, 1, 1 }, 4)] // a purchase on a full grid
    [InlineData(4, 0, new[] { 2, 2 }, 4)] // no pair of level 1, but a higher one
    [InlineData(6, 10, new[] { 2 }, 4)] // no pair, but gold
    [InlineData(6, 0, new[] { 2, 1 }, 3)] // nothing to be done
    public void TheMergeGuideAsksOnlyForWhatTheBoardAllows(int step, int gold, int[] parked, int reached)
    {
        SavedGame save = During(GuideType.level_Compose_4, level: 2, step).WithGold(gold).OnSlot(0, level: 3);
        for (int cell = 0; cell < parked.Length; cell++)
            save.OnCell(cell, parked[cell]);
        using GameDriver game = save.Start();

        new GuideFollower(game).Finish(GuideType.level_Compose_4);

        Assert.Equal(reached, Turrets.Max(turret => turret.getNowLevel));
        game.WaitForWave();
    }

    [Theory]
    [InlineData(5, new[] { 0 }, false, 2)] // buys first
    [InlineData(0, new[] { 0 }, true, 2)] // drags the parked one, which is not of level 1
    [InlineData(0, new[] { 1 }, true, 2)] // the second slot is taken
    [InlineData(0, new[] { 0 }, false, 1)] // nothing to drag and no gold
    [InlineData(5, new[] { 0, 1 }, true, 2)] // no free slot
    public void TheSlotGuideAsksOnlyForWhatTheBoardAllows(int gold, int[] slots, bool isOneParked, int placed)
    {
        SavedGame save = During(GuideType.level_Fix, level: 3).WithGold(gold);
        // OnSlot changes the save in place, so its result can be dropped.
        Array.ForEach(slots, slot => save.OnSlot(slot, level: 4));
        using GameDriver game = (isOneParked ? save.OnCell(3, level: 2) : save).Start();

        new GuideFollower(game).Finish(GuideType.level_Fix);

        // NONE shows that the guide ended even where no second turret could be placed.
        Assert.Equal((placed, GuideType.NONE), (Runner.GetMapTurret().Count, Player.CurGuideType));
        game.WaitForWave();
    }

    [Fact]
    public void TheSlotGuideGoesBackToBuyingWhenItsTurretIsMergedAway()
    {
        using GameDriver game = During(GuideType.level_Fix, level: 3).WithGold(5).OnSlot(0, level: 2).OnCell(0, level: 2).Start();
        var guide = new GuideFollower(game);

        // Starts where the finger does but drops elsewhere, so the two turrets of level 2 merge
        // into the 3 expected below. The 5 gold then pays for the turret of level 1.
        game.Drag(guide.WaitForStep().Gesture.From, Runner.GetCellmodesPosition());
        guide.Finish(GuideType.level_Fix);

        Assert.Equal([1, 3], Runner.GetMapTurret().Select(turret => turret.getNowLevel).Order());
    }

    [Fact]
    public void TheSlotGuideHandsOverToAFinishGuideAndThatToTheNextLevel()
    {
        using GameDriver game = Before(10, GuideType.level_Fix, GuideType.level_Turret).OnSlot(0).OnCell(0).Start();
        game.WaitForWave();
        game.GiveWhatItLeadsTo(GuideType.level_Turret);
        Assert.True(GuideCtrl.Instance.CheckSpecialGuide(GuideType.level_Fix));
        // Set after the guide has opened and before it finishes, so that its closing leads on to
        // the windows clicked away below.
        GuideCtrl.Instance.ColseCallBack = Runner.CheckGameOverGuide;

        new GuideFollower(game).Finish(GuideType.level_Turret);
        game.WaitFor("UpLevelSuccessyView/go_close");
        game.Click("UpLevelSuccessyView/go_close");
        game.WaitFor("TurretUpLevelView/go_close");
        game.Click("TurretUpLevelView/go_close");
        game.WaitFor("go_escbutton");
        game.Click("go_escbutton");

        game.WaitUntil(() => game.IsShown("LevelstartView"), 2);
    }

    private static GameDriver NewPlayer() =>
        Before(1, GuideType.level_1, GuideType.level_Compose_4, GuideType.level_Fix).WithGold(20).Start();

    /// <summary>A fumble can leave a weak turret by the road, which any player would put right.</summary>
    private static void SendOutStrongest(GameDriver game)
    {
        // An empty list gives null and fails the pattern, as does a strongest turret that is not
        // on the grid, so nothing is dragged then.
        if (Turrets.MaxBy(turret => turret.getNowLevel) is { isCellsCtr: true } strongest)
            game.Drag(Grip(strongest), Runner.GetCellmodesPosition());
    }

    private static Vector3 Grip(TurretActor turret) => turret.Owner.Position + 3 * Vector3.UnitY;

    private static void Fumble(GameDriver game, Random random)
    {
        var anywhere = new Vector2(random.Next(Canvas.Width), random.Next(Canvas.Height));
        // Without turrets there is nothing to drag, and AnyTurret would index an empty list.
        // Otherwise one fumble in four is a plain click.
        if (Turrets.Count == 0 || random.Next(4) == 0 || game.IsShown("OkBtn"))
        {
            game.Click(anywhere);
            return;
        }

        Target goal = random.Next(5) switch
        {
            0 => AnyTurret(),
            1 => Runner.GetCellsMgr.GetSelCells(random.Next(OpenCells)).Owner.Position,
            2 => Runner.GetCellmodesPosition(),
            3 => Runner.GetCellsMgr.GetDelCellMode.Owner.Position,
            _ => (Target)anywhere,
        };
        // Start and goal are drawn separately, so a turret can be dropped on itself.
        game.Drag(AnyTurret(), goal);

        Vector3 AnyTurret() => Grip(Turrets[random.Next(Turrets.Count)]);
    }
}
