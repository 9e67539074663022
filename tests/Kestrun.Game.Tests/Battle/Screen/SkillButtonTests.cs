/*
 * Drives the skill button of a real running game through its locked, charging and full states, and
 * the skill window that it opens. Each test starts its own game with At and disposes it when it
 * ends. Charge writes the charge into the shared player data, and the tests then read the button's
 * text and glow or click it.
 */
using static Kestrun.Game.Tests.Battle.ScreenGame;

namespace Kestrun.Game.Tests.Battle;

public sealed class SkillButtonTests
{
    private const string Button = "jineng/go_click";
    private const string Glow = "effect_skill_ready/Controller";

    [Fact]
    public void ALockedSkillNamesItsLevelAndOpensTheWindow()
    {
        // With best left at 0, maxLevel is Math.Max(4, 0) = 4, one short of the level that the
        // text names.
        using var game = At(4);
        Assert.Equal(("Beat level 5", ""), (game.TextOf("la_chargeText"), game.TextOf("la_chargeText2")));

        game.Click(Button);
        Assert.False(game.IsShown("SkillView/go_skillButton"));
        game.WaitFor("SkillView/go_Button");
        game.Click("SkillView/go_Button");
        Assert.Null(SkillCtrl.Instance.mainView);
    }

    [Fact]
    public void OnlyAFullChargeCasts()
    {
        using var game = At(4, best: 6);
        game.RunFor(2);
        Monster victim = Runner.GetMonster[0];

        // 0.987 must read 98%, not 99%: the text rounds down, so that it cannot say 100% before a
        // click would cast.
        Charge(0.987);
        Assert.Equal(("98%", false), (game.TextOf("la_chargeText2"), game.IsShown(Glow)));
        game.Click(Button);
        Assert.NotNull(SkillCtrl.Instance.mainView);
        SkillCtrl.Instance.Close();
        Assert.False(Runner.isGameStop);

        // A charge above 1 is shown as 100%, not 140%, and the cast then takes it to 0 instead of
        // leaving 0.4.
        Charge(1.4);
        Assert.Equal(("100%", true), (game.TextOf("la_chargeText2"), game.IsShown(Glow)));
        game.Click(Button);
        Assert.Equal(("0%", false), (game.TextOf("la_chargeText2"), game.IsShown(Glow)));
        Assert.Null(SkillCtrl.Instance.mainView);
        game.WaitUntil(() => victim.getDie, 3);
    }

    [Fact]
    public void TheWindowShowsProgressAndPicksTheSkillThatTheButtonCasts()
    {
        using var game = At(4, best: 6);
        Config.skill[2, 10].Open_Chapter = 1;
        (Player.skilldata.list[0].exp, Player.skilldata.list[1].level) = (6, 10);

        game.Click(Button);
        game.RunFor(0.3);
        // Skill 1 was given 6 of the 30 points it needs, and 6 / 30 = 0.2 fills the bar.
        Assert.Equal(("6/30", 0.2f), (game.TextOf("skill1/la_exp"), game.FillOf("skill1/sp_exp")));
        Assert.True(game.IsShown("skill2/la_maxLevel") && game.IsShown("skill3/go_lock"));

        game.Click("skill2/go_skillButton");
        Assert.True(game.IsShown("skill2/go_select") && game.IsShown("skill1/go_noselect"));
        Assert.Same(
            game.Find("skill2/sp_skillicon").Require<Image>().Sprite, game.Find("jineng/sp_skillicon").Require<Image>().Sprite);

        game.Click("SkillView/go_Button");
        Charge(1);
        game.Click(Button);
        game.WaitUntil(() => game.IsShown("skill_meteor"), 2);
    }

    private static void Charge(double charge)
    {
        Player.skilldata.list.ForEach(skill => skill.cdTime = charge);
        Player.skilldata.Save();
    }
}
