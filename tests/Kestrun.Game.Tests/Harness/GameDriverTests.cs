/*
 * Checks the driver and the Script built on it through their failures as much as their successes.
 * Tests of clicks and logged errors run on a bare engine with objects made on the spot, while
 * those of restarts and scripts start the whole game. AssertFails ties each failure to a piece of
 * its message, since the message must tell what stood in the way.
 */
namespace Kestrun.Game.Tests.Harness;

/// <summary>Other tests trust the driver to fail where a player would be stuck.</summary>
public sealed class GameDriverTests
{
    [Fact]
    public void AClickReachesOnlyWhatThePlayerCouldReach()
    {
        using var game = GameDriver.StartEngine();
        var canvas = new SceneObject("Canvas").Add<Canvas>().Owner;
        var window = Panel("Window", canvas, 800);
        var clicks = 0;
        Panel("Buy", Panel("Row", window, 400), 100).Add<Button>().Clicked += () => clicks++;

        // The path may leave out Row, which lies between the two names. One click and one double
        // click make the three counted below.
        game.Click("Window/Buy");
        game.DoubleClick("Row[0]/Buy");
        Assert.Equal(3, clicks);

        // The veil is added to the canvas after the window and is larger, so it takes the click
        // and is named in the message.
        var veil = Panel("Veil", canvas, 900);
        AssertFails("'Canvas/Veil'", () => game.Click("Buy"));
        veil.Destroy();
        window.Position += new Vector3(3000, 0, 0);
        AssertFails("off the screen", () => game.Click("Buy"));
        window.SetActive(false);
        AssertFails("'Window' is not active", () => game.WaitFor("Buy", 1));
        AssertFails("Similar: Canvas/Window/Row/Buy", () => game.Click("buy"));
        // The count is still 3, so none of the failed clicks reached the button.
        Assert.Equal(3, clicks);
    }

    [Fact]
    public void AnErrorInTheLogFailsUnlessItWasAnnounced()
    {
        using var game = GameDriver.StartEngine();
        Tween.After(0.5f, () => throw new InvalidOperationException("broken callback"));
        AssertFails("broken callback", () => game.RunFor(1));

        // Has to come before the error is logged, and matches by a piece of its text.
        game.ExpectError("server");
        Log.Error("The server is down.");
        game.Tick();

        Log.Error("after the last frame");
        // No frame follows this error, so Dispose must report it. The using declaration then
        // disposes the game a second time, which must not throw.
        AssertFails("after the last frame", game.Dispose);
    }

    [Fact]
    public void ARestartKeepsTheSaveAndTheDateButNothingElse()
    {
        using var game = GameDriver.Start();
        var (player, left) = (StartLogic.Instance.Rid, game.Clock.GetUtcNow());
        _ = new SceneObject("Leftover");

        game.Restart(away: TimeSpan.FromDays(1));

        Assert.Equal(player, StartLogic.Instance.Rid);
        Assert.False(game.IsShown("Leftover"));
        // The upper bound leaves 0.01 hours, or 36 seconds, for the restart itself.
        Assert.InRange((game.Clock.GetUtcNow() - left).TotalHours, 24, 24.01);
        Assert.InRange(Time.RealNow, 0, 30);
    }

    [Fact]
    public void AScriptStartsFromItsPreferencesAndNamesTheStepThatFails()
    {
        using var script = new Script(new DriverOptions(), TextWriter.Null);
        // The text command keeps the leading zeros of 007, and the semicolon separates commands
        // without breaking the JSON value.
        script.Run("settext gameRid 007; set note {\"a\": [1, 2]}; wait 0.1");

        Assert.Equal("007", StartLogic.Instance.Rid);
        Assert.Equal("{\"a\": [1, 2]}", Preferences.GetString("note"));
        AssertFails("click \"No Such\": There is no object 'No Such'", () => script.Run("click \"No Such\""));
    }

    [Fact]
    public void ALevelWrittenWithoutMonstersIsNeitherWonNorLostInTheDataFolderThatHoldsIt()
    {
        using var script = new Script(new DriverOptions(), TextWriter.Null);
        script.Run("player 12; allow _currMapChapter");
        // The level is written into the running game's own data folder, so the restart is needed
        // before the wait can show its effect.
        script.Run($"nofight 12 \"{script.Game.DataFolder}\"; restart; wait 120");

        Assert.Equal((12, 12), (PlayerSaveData.Instance.curLevel, PlayerSaveData.Instance.maxLevel));
        Assert.Empty(MainGameMgr.instance.GetMonster);
    }

    private static void AssertFails(string piece, Action step) =>
        Assert.Contains(piece, Assert.Throws<DriverException>(step).Message);

    private static SceneObject Panel(string name, SceneObject parent, float size)
    {
        var image = new SceneObject(name, parent).Add<Image>();
        image.Placement.Size = new Vector2(size);
        return image.Owner;
    }
}
