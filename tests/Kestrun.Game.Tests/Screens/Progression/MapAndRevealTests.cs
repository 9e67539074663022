/*
 * Plays saved games through the chapter map and the windows that reveal a new turret or skill.
 * Each test builds a SavedGame, starts its wave, then drives the screens through a GameDriver by
 * control paths. Assertions read both the shown controls and static state such as Runner, Player
 * and Config, so the wave must have started before a test changes or checks them.
 */
using Kestrun.Game.Tests.Battle;
using static Kestrun.Game.Tests.Battle.Battlefield;

namespace Kestrun.Game.Tests.Screens.Progression;

public sealed class MapAndRevealTests
{
    [Fact]
    public void TheMapOpenedFromTheBattleMarksEachChapterAndClosesOnlyByItsButton()
    {
        using GameDriver game = new SavedGame(12).StartWave();
        game.Click("MainFightView/shijie");
        Assert.True(game.IsShown("Point1/activeobject") && game.IsShown("Point3/disactiveobject"));
        // Several levels share a chapter, so rows are counted once for each first ChapterLimit
        // value. The map may hold further children, hence at least this many.
        int chapters = Config.mapChapterNormal.itemData.Values.DistinctBy(row => row.ChapterLimit[0]).Count();
        Assert.True(game.Find("go_mappointcontent").Children.Count >= chapters);

        game.Click("Point2/highlightobject/btn");
        game.Click("MapView/go_escbutton");
        // Three seconds give a scene change started by the click on the point time to show itself
        // as a loading cover.
        game.RunFor(3);
        Assert.False(game.IsShown("MapView") || Runner.isGameStop || LoadingUI.IsCovering);
    }

    [Fact]
    public void WinningAChapterShowsTheMapWhoseCurrentPointLeadsToTheNextScene()
    {
        using GameDriver game = new SavedGame(10).OnSlot(0, level: 30).OnSlot(1, level: 30).StartWave();
        game.Fight(hitPoints: 1);
        Runner.getCurrMapCfg.ChestI = [];
        game.WaitFor("Point2/highlightobject/btn", 90);
        Assert.False(game.IsShown("MapView/go_escbutton"));

        // The second click must not advance again: level 10 has to lead to 11, not 12.
        game.DoubleClick("Point2/highlightobject/btn");
        game.WaitForWave();
        Assert.Equal((11, Config.mapChapterNormal[11].Map), (Runner.getCurrMapCfg.Chapter, Scenes.CurrentName));
    }

    [Fact]
    public void TwoNewTurretsAreRevealedOneAfterTheOther()
    {
        using GameDriver game = new SavedGame(PlainLevel).StartWave();
        // Both turrets arrive before any time passes, so the second has to wait for the first to
        // be confirmed.
        DataUtil.AddGoodsCount(202, 1);
        DataUtil.AddGoodsCount(403, 1);
        Assert.True(game.IsShown("towr_2_2") && game.IsShown("go_base2") && !game.IsShown("towr_4_3"));

        game.DoubleClick("TurretUnlockView/go_confirmButton");
        game.WaitUntil(() => game.IsShown("towr_4_3"), 2);
        Assert.Contains(Config.tower[403, 1].Cn_name, game.TextOf("la_turretname"));
        game.RunFor(2);
        game.Click("TurretUnlockView/go_confirmButton");
        game.WaitUntil(() => !game.IsShown("TurretUnlockView"), 2);
    }

    [Fact]
    public void ARevealOfNoTurretDoesNotStart()
    {
        using GameDriver game = new SavedGame(PlainLevel).StartWave();
        DataUtil.AddGoodsCount(202, 1);
        game.RunFor(2);
        game.Click("TurretUnlockView/go_confirmButton");
        game.WaitUntil(() => !game.IsShown("TurretUnlockView"), 2);

        TurretUnlockCtrl.Instance.OpenWindow();
        // A diamond is no turret. The genuine reveal before it has already used the label, so an
        // alpha of 0 also shows that nothing was left visible.
        TurretUnlockCtrl.Instance.SetData(ItemId.Diamond);
        game.RunFor(2);

        Assert.Equal(0, game.Find("TurretUnlockView/la_turretname").Get<Label>()!.Alpha);
    }

    [Fact]
    public void ANewSkillCanBeConfirmedOnlyAfterItsAnimationAndIsThenSelected()
    {
        using GameDriver game = new SavedGame(PlainLevel).StartWave();
        SkillInfo meteor = Player.skilldata.Find(2)!;
        meteor.Tabel().Open_Chapter = PlainLevel - 1;
        Player.SkillUnlock([meteor]);
        Assert.Equal(meteor.Tabel().Skill_Name, game.TextOf("go_skillname2/la_skilltext"));
        Assert.False(game.IsShown("go_skillname1") || game.CanClick("SkillunlockView/go_confirmButton"));

        game.WaitFor("SkillunlockView/go_confirmButton", 1.5);
        game.Click("SkillunlockView/go_confirmButton");
        Assert.False(game.IsShown("SkillunlockView"));
        // Comparing the whole list also fails if the formerly selected skill stays in use.
        Assert.Equal([2], Player.skilldata.list.Where(skill => skill.IsUse()).Select(skill => skill.id));
    }
}
