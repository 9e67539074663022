/*
 * Follows a damaged or failing save to the words the player reads. The first tests fill a
 * SaveStatus by hand and check the text made from it. The later ones spoil real files in a
 * temporary folder, open them with a PreferenceFile and start a whole game on its store and status
 * through OnFile. The folder is made anew for each test case and deleted after the game and the
 * file are disposed.
 */
namespace Kestrun.Game.Tests.Framework;

public sealed class SaveNoticeTests : IDisposable
{
    private readonly string folder = Directory.CreateTempSubdirectory("kestrun-notice-").FullName;

    private string MainPath => Path.Combine(folder, PreferenceFile.FileName);

    public void Dispose() => Directory.Delete(folder, recursive: true);

    /// <summary>
    /// The three endings differ by what is left to play on: a good backup, a backup that is damaged
    /// too, or no backup at all.
    /// </summary>
    [Theory]
    [InlineData(true, false, "so you go on from its backup. The damaged file is kept in\n/a\nas prefs.json.unreadable-1.")]
    [InlineData(false, true, "a new game begins. They are kept in\n/a\nas prefs.json.unreadable-1 and prefs.backup.json.unreadable-1.")]
    [InlineData(false, false, "and it has no backup, so a new game begins. It is kept in\n/a\nas prefs.json.unreadable-1.")]
    public void ADamagedSaveIsToldWithTheNameItWasKeptUnder(bool fromBackup, bool backupDamaged, string ending)
    {
        var status = new SaveStatus { FromBackup = fromBackup };
        status.AddUnreadable(new UnreadableSave(PreferenceFile.FileName, "prefs.json.unreadable-1", "bad"));
        if (backupDamaged)
            status.AddUnreadable(new UnreadableSave(PreferenceFile.BackupName, "prefs.backup.json.unreadable-1", "bad"));

        // The folder goes in with a trailing slash and is expected without one.
        Assert.EndsWith(ending, DamagedSaveNotice.Text(status, "/a/"));
    }

    [Fact]
    public void ABackupThatAloneIsDamagedCostsNothingToTell()
    {
        var status = new SaveStatus();
        status.AddUnreadable(new UnreadableSave(PreferenceFile.BackupName, "prefs.backup.json.unreadable-1", "bad"));
        // With the main save intact nothing is lost, so there is no text at all.
        Assert.Null(DamagedSaveNotice.Text(status, "/a"));
    }

    [Fact]
    public void BothFilesDamagedAreToldOnTheFirstScreen()
    {
        // The two files are damaged in different ways: this one breaks off in the middle, while
        // the backup is valid JSON but an array instead of an object.
        File.WriteAllText(MainPath, "{\"curLevel\": ");
        File.WriteAllText(Path.Combine(folder, PreferenceFile.BackupName), "[]");
        using var file = new PreferenceFile(folder, _ => { });
        using GameDriver game = GameDriver.Start(OnFile(file));

        game.WaitFor("MessageBoxWindow/OkBtn", 1);
        Assert.Equal(DamagedSaveNotice.Title, game.TextOf("MessageBoxWindow/Body/Title"));
        Assert.Contains("prefs.backup.json.unreadable-1", game.TextOf("MessageBoxWindow/detail"));
    }

    [Fact]
    public void AFailingSaveIsShownUntilASaveSucceeds()
    {
        File.WriteAllText(MainPath, new SavedGame(12).ToPreferences().ToJson());
        // A directory now holds the name of the save's temporary file, so saving fails for as long
        // as it stands.
        var obstacle = Directory.CreateDirectory(MainPath + ".tmp");
        using var file = new PreferenceFile(folder, _ => { });
        using GameDriver game = GameDriver.Start(OnFile(file) with { WindowSize = (1280, 720) });
        // Each frame's write is waited for, so that what the screen shows does not hang on the pool's threads.
        game.AfterFrame = () => file.Flush();
        // A change is needed, so that there is something to write and the write can fail.
        PlayerSaveData.Instance.AddGoldCount(5);

        game.WaitUntil(() => game.IsShown("SaveNotice/Panel"), 3);
        Assert.Equal("The save is not a file", game.TextOf("SaveNotice/Panel/la_cause"));
        // The folder is shown whole, or as its last names after "…".
        string shown = string.Concat(game.Find("SaveNotice/Panel/la_folder").Require<Label>().Layout.Glyphs.ToArray()
            .Select(glyph => char.ConvertFromUtf32(glyph.CodePoint)));
        // Dropping the first character removes only the "…": "…/kestrun-notice-x" becomes
        // "/kestrun-notice-x", which must be the end of the real folder.
        Assert.True(shown == folder || (shown.StartsWith("…/") && folder.EndsWith(shown[1..])), shown);
        Assert.Contains(Scenes.FindAll<TipsLogItem>(), toast => toast.SwapText("tipdesc").Text.Contains("not a file"));
        // The toast is a passing message, but the panel must outlast it while the trouble lasts.
        game.RunFor(5);
        Assert.True(game.IsShown("SaveNotice/Panel"));

        // Nothing else is changed in the game, so the save must be tried again by itself for the
        // panel to go.
        obstacle.Delete();
        game.WaitUntil(() => !game.IsShown("SaveNotice/Panel"), 3);
        Assert.True(File.Exists(MainPath));
    }

    /// <summary>Plays on the file's store, so that the game's changes reach the disk as in the program.</summary>
    private static DriverOptions OnFile(PreferenceFile file) => new()
    {
        Prepare = runtime =>
        {
            runtime.Provide(file.Store);
            runtime.Provide(file.Status);
        },
    };
}
