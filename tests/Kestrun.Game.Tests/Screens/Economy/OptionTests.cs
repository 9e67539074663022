/*
 * Covers the settings window, the frame counter and the strip of passive skills. The switches are
 * clicked in the window, but their effect is read from the player and the audio manager by
 * SwitchedOff, before and after a restart. The frame counter's tests start the game in a chosen
 * work mode, which InMode adds to the scripted server's options.
 */
namespace Kestrun.Game.Tests.Screens.Economy;

public sealed class OptionTests : VisitFixture
{
    [Theory]
    [InlineData("music")]
    [InlineData("sound")]
    [InlineData("fps")]
    [InlineData("ShutHurt")]
    public void EachSwitchChangesOnlyItsOwnSettingAndIsRemembered(string option)
    {
        Start();
        OpenFromMenu("Settings");
        Click($"go_{option}2");
        // The whole list of settings that are off is compared, so a switch that changed a second
        // setting would fail too.
        Assert.Equal([option], SwitchedOff());

        Restart();
        Assert.Equal([option], SwitchedOff());
        OpenFromMenu("Settings");
        Click($"go_{option}1");
        Assert.Empty(SwitchedOff());
    }

    [Theory]
    [InlineData(AppConst.WorkModeDef.Release, false)]
    [InlineData(AppConst.WorkModeDef.Develop, true)]
    [InlineData(AppConst.WorkModeDef.Debug, true)]
    public void OnlyThoseWhoWorkOnTheGameSeeAFrameCounter(AppConst.WorkModeDef mode, bool shown)
    {
        Start(InMode(mode));
        Game.RunFor(2);

        // The player's own switch is on in each of the modes, so the mode alone decides whether
        // the counter is seen.
        Assert.True(Player.FPS);
        Assert.Equal(shown, Game.Describe().Contains(" FPS\"", StringComparison.Ordinal));
    }

    [Theory]
    [InlineData(1, 45)]
    [InlineData(3, 15)]
    public void TheFrameCounterCountsOnlyFramesThatAreDrawn(int framesPerPicture, int rate)
    {
        Start(InMode(AppConst.WorkModeDef.Develop));
        // Both cases run 135 ticks, three seconds at 45 a second: 135 pictures of one tick, or 45
        // pictures of three.
        for (int picture = 0; picture < 3 * rate; picture++)
        {
            Game.Tick(framesPerPicture);
            // With three ticks to a picture, two are reported as skipped, and the counter must
            // read about 15 instead of 45.
            Time.SkippedFrames += framesPerPicture - 1;
        }

        Assert.InRange(int.Parse(Game.TextOf("FrameCounter").Replace(" FPS", "")), rate - 1, rate + 1);
    }

    [Fact]
    public void ThePassiveSkillStripFillsItsPlaces()
    {
        Start();
        SceneObject template = CoreMgr.assetBundle.LoadGameObject(BundleName.MainFight, nameof(OpMetamagicView))!;
        // The strip is cloned from its template and shown by hand, without a window being opened
        // through the menu.
        OpMetamagicView strip = template.Clone(UIManager.Instance.canvas).Add<OpMetamagicView>();
        strip.OnShow();
        strip.ClearItme();

        Assert.Equal(14, Game.Find("MetamagicContainer/Container").Children.Count);
        Assert.False(Game.IsShown("DtlBtn"));
    }

    private DriverOptions InMode(AppConst.WorkModeDef mode) =>
        Server.Options() with { Settings = new GameSettings { WorkMode = mode } };

    /// <summary>
    /// Names the settings that are off; a volume counts as off at zero.
    /// </summary>
    private IEnumerable<string> SwitchedOff() => new Dictionary<string, bool>
    {
        ["music"] = AudioManager.instance.MusicVolume > 0,
        ["sound"] = AudioManager.instance.SoundVolume > 0,
        ["fps"] = Player.FPS,
        ["ShutHurt"] = Player.isShowShutHurt,
    }.Where(setting => !setting.Value).Select(setting => setting.Key);
}
