using System.Text.Json;
using static Kestrun.Game.Tests.Battle.Battlefield;
using UID = Kestrun.Game.Configuration.T_UIItem.UID;

namespace Kestrun.Game.Tests.Battle;

public sealed class PauseTests
{
    /// <summary>Every window that covers the battlefield. Only the battle screen and the toasts let the battle run on.</summary>
    public static TheoryData<UID> CoveringWindows =>
    [
        UID.LOGIN, UID.MESSAGE_BOX_WINDOW, UID.OPTION_VIEW, UID.SHOP_VIEW, UID.ADLOADINGPANEL, UID.TECHNOLOGYSHOW_VIEW,
        UID.TECHNOLOGYBAG_VIEW, UID.TECHNOLOGYCHANGE_VIEW, UID.TECHNOLOGYCHOOSESMALL_VIEW, UID.TECHNOLOGYCHOOSEBIG_VIEW,
        UID.TECHNOLOGYRESOLVE_VIEW, UID.TECHNOLOGYRESOLVERESULT_VIEW, UID.TECHNOLOGYUPGRADE_VIEW, UID.TURRET_VIEW,
        UID.TURRETUPLEVEL_VIEW, UID.TOOLUPLEVEL_VIEW, UID.UPLEVELSUCCESSY_VIEW, UID.SHOPCHESTRESULT_VIEW, UID.SHOPDESCPOP_VIEW,
        UID.MAP_VIEW, UID.DOUBLEATTACT_VIEW, UID.DOUBLEGOLD_VIEW, UID.SKILL_VIEW, UID.SKILLUNLOCK_VIEW, UID.OFFLINE_VIEW,
        UID.RANK_VIEW, UID.SIGNIN_VIEW, UID.MISSION_VIEW, UID.MONSTERDETAIL_VIEW, UID.LLIBRARY_VIEW, UID.LEVELFINISH_VIEW,
        UID.RANKCHANGE_VIEW, UID.LEVELSTART_VIEW, UID.TURRETUNLOCK_VIEW, UID.LACKMETARIAL_VIEW, UID.GUIDE_VIEW,
        UID.MESSAGE_BOX_WINDOW_RANK,
    ];

    private const int Slot = 1;
    private const int Card = 2011;

    private static readonly string EquippedCard = JsonSerializer.Serialize(
        Enumerable.Range(1, 18).Select(slot => new TechnologyShowData { id = slot == Slot ? Card : 0 }));

    [Theory]
    [MemberData(nameof(CoveringWindows))]
    public void AWindowOverARunningWaveHoldsItUntilItGoes(UID window)
    {
        using GameDriver game = new SavedGame(PlainLevel).With("technologyShowData", EquippedCard).StartWave();
        Monster monster = game.Fight(hitPoints: 1, zeros: 9, gaps: [100, 100, 100]);
        int spawned = Runner.GetMonster.Count;
        Vector3 place = monster.Owner.Position;

        Assert.False(Camera.WorldIsStill);
        Open(window);
        Assert.True(UIManager.Instance.GetIsShow(window));

        // The world under it is shown as it was, but under the guide, which has turrets moved in it.
        game.Tick();
        Assert.Equal(window != UID.GUIDE_VIEW && UIManager.Instance.GetIsShow(window), Camera.WorldIsStill);

        // Banners and reveals go by themselves; the others are read for as long as a player likes.
        for (int frame = 0; frame < 20 * Time.FramesPerSecond && UIManager.Instance.GetIsShow(window); frame++)
            game.Tick();

        Assert.Equal((spawned, place, PlainLevel), (Runner.GetMonster.Count, monster.Owner.Position, Player.curLevel));
        UIManager.Instance.GetUI(window)?.OnClose();
        game.RunFor(0.5);
        Assert.NotEqual(place, monster.Owner.Position);
        Assert.False(Camera.WorldIsStill);
    }

    [Fact]
    public void TheMenuHoldsTheBattleWhileItIsOutAndThroughTheWindowItOpens()
    {
        using GameDriver game = new SavedGame(PlainLevel).StartWave();
        Monster monster = game.Fight(hitPoints: 1, zeros: 9, gaps: [100, 100, 100]);

        game.Click("MainFightView/gengduo");
        Vector3 place = monster.Owner.Position;
        game.RunFor(20);
        Assert.Equal(place, monster.Owner.Position);

        // An entry slides the menu back as its window opens, and the window holds the battle from there.
        game.Click("MainFightView/functionobject (4)");
        game.RunFor(5);
        Assert.Equal(place, monster.Owner.Position);
        UIManager.Instance.GetUI(UID.LLIBRARY_VIEW)!.OnClose();

        game.Click("MainFightView/gengduo");
        game.Click("MainFightView/hide");
        game.RunFor(0.5);
        Assert.NotEqual(place, monster.Owner.Position);
    }

    [Fact]
    public void ASkillAndAWindowEachHoldTheBattleUntilBothHaveLetGo()
    {
        using GameDriver game = new SavedGame(PlainLevel).StartWave();

        // A boss loses only a share to a skill, so that there is something to cast at twice.
        Config.monster[1].RoleType = Monster.BossRole;
        game.Fight(hitPoints: 1, zeros: 9);
        void Cast() => CoreMgr.events.DispatchEvent(EventMsg.PLAY_SKILL, Config.skill[1, 1]);

        OptionCtrl.Instance.OpenWindow();
        Cast();
        OptionCtrl.Instance.Close();
        Assert.True(Runner.isGameStop);
        game.WaitUntil(() => !Runner.isGameStop, 5);

        Cast();
        OptionCtrl.Instance.OpenWindow();
        game.RunFor(5);
        Assert.True(Runner.isGameStop);
        OptionCtrl.Instance.Close();
        Assert.False(Runner.isGameStop);
    }

    /// <summary>Opens a window as the game does; the card windows show the card in the first slot.</summary>
    private static void Open(UID window)
    {
        TechnologyChooseSmallCtrl.Instance.SetData(Card, isResolve: true, count: 1, Slot);
        switch (window)
        {
            case UID.TECHNOLOGYCHOOSESMALL_VIEW:
                TechnologyChooseSmallCtrl.Instance.OpenWindow();
                break;
            case UID.TECHNOLOGYCHOOSEBIG_VIEW:
                TechnologyChooseBigCtrl.Instance.SetData(Slot);
                TechnologyChooseBigCtrl.Instance.OpenWindow();
                break;
            case UID.TECHNOLOGYCHANGE_VIEW:
                TechnologyChangeCtrl.Instance.SetData(Slot);
                TechnologyChangeCtrl.Instance.OpenWindow();
                break;
            default:
                UIManager.Instance.OpenPanel(window);
                break;
        }
    }
}
