/*
 * Checks, against real files in a temporary folder, that preferences outlive restarts, damaged
 * files, blocked writes and a second copy of the program. xUnit builds a new instance for each
 * case, so the folder and the collected reports belong to one case alone. A test usually writes
 * levels through SaveLevel, spoils something on disk, opens the folder again and then reads the
 * main and backup files directly with LevelIn. An open PreferenceFile holds its folder, so it must
 * be disposed before the same folder can be opened again.
 */
namespace Kestrun.Engine.Tests.Storage;

public sealed class PreferenceFileTests : IDisposable
{
    private readonly string folder = Directory.CreateTempSubdirectory("kestrun-prefs-").FullName;
    private readonly List<string> reports = [];

    private string MainPath => Path.Combine(folder, PreferenceFile.FileName);

    private string BackupPath => Path.Combine(folder, PreferenceFile.BackupName);

    public void Dispose() => Directory.Delete(folder, recursive: true);

    [Fact]
    public void ValuesSurviveARestart()
    {
        const string Awkward = "{\"name\":\"炮塔 & \\ 😀\"}\n";
        // Nothing calls Flush here, so the values reach the disk only because disposing the file
        // writes them. The block must end before the folder is opened again.
        using (var file = Open())
        {
            file.Store.SetInt("int", int.MinValue);
            file.Store.SetFloat("float", 0.4f);
            file.Store.SetString("text", Awkward);
            file.Store.SetString("digits", "12");
        }

        using var again = Open();
        Assert.Equal(int.MinValue, again.Store.GetInt("int"));
        Assert.Equal(0.4f, again.Store.GetFloat("float"));
        Assert.Equal(Awkward, again.Store.GetString("text"));
        // The text "12" is not converted to a number: asking for an int under a key that holds
        // text gives the fallback, 7.
        Assert.Equal(7, again.Store.GetInt("digits", 7));
        Assert.Empty(reports);
    }

    [Theory]
    [InlineData("")]
    [InlineData("{\"level\": 2")]
    [InlineData("\0\0\0\0\0\0\0\0")]
    [InlineData("[2]")]
    [InlineData("{\"level\": {\"is\": 2}}")]
    [InlineData("{\"level\": 1e999}")]
    [InlineData("{\"name\": \"\\ud800\"}")]
    public void AnUnreadableFileIsSetAsideAndTheBackupUsed(string damaged)
    {
        SaveLevel(1);
        // The second save pushes the first into the backup, so the main file now holds 2 and the
        // backup 1. Reading 1 later therefore proves that the backup was used.
        SaveLevel(2);
        // Takes the first free name, so the damaged file has to be kept as number 2 and must not
        // overwrite this one.
        File.WriteAllText(MainPath + ".unreadable-1", "an earlier accident");
        File.WriteAllText(MainPath, damaged);

        using (var file = Open())
        {
            Assert.Equal(1, file.Store.GetInt("level"));
            Assert.True(file.Status.FromBackup);
            Assert.Equal((PreferenceFile.FileName, "prefs.json.unreadable-2"),
                (Assert.Single(file.Status.Unreadable).Name, file.Status.Unreadable[0].KeptAs));
        }

        Assert.Contains(reports, line => line.Contains("backup"));
        Assert.Equal("an earlier accident", File.ReadAllText(MainPath + ".unreadable-1"));
        Assert.Equal(damaged, File.ReadAllText(MainPath + ".unreadable-2"));
        // Both files hold 1 after closing: the main file has been written again from the backup's
        // values, and the backup has not been replaced by the damaged text.
        Assert.Equal((1, 1), (LevelIn(MainPath), LevelIn(BackupPath)));
    }

    [Theory]
    [InlineData(PreferenceFile.FileName, true, 1)]
    [InlineData(PreferenceFile.BackupName, false, 0)]
    public void AFolderInTheSavesPlaceIsSetAsideAndSavingGoesOn(string folderName, bool fromBackup, int level)
    {
        SaveLevel(1);
        SaveLevel(2);
        // With the folder in the backup's place the main file is damaged as well, so neither can
        // be read and the level falls back to 0. In the other case the backup still supplies 1.
        if (!fromBackup)
            File.WriteAllText(MainPath, "{");
        File.Delete(Path.Combine(folder, folderName));
        // The inner folder makes the obstacle non-empty, and finding it later under the new name
        // shows that the contents were moved along and not deleted.
        Directory.CreateDirectory(Path.Combine(folder, folderName, "inside"));

        using (var file = Open())
        {
            Assert.Equal((level, fromBackup), (file.Store.GetInt("level"), file.Status.FromBackup));
            Assert.Contains(file.Status.Unreadable, entry => entry.Name == folderName && entry.KeptAs == folderName + ".unreadable-1");
            // Several saves are needed to show that both names are usable again: after 3, 4 and 5
            // the main file holds 5 and the backup 4.
            for (int next = 3; next <= 5; next++)
            {
                file.Store.SetInt("level", next);
                Assert.True(file.Flush());
            }
        }

        Assert.True(Directory.Exists(Path.Combine(folder, folderName + ".unreadable-1", "inside")));
        Assert.Equal((5, 4), (LevelIn(MainPath), LevelIn(BackupPath)));
        Assert.False(Path.Exists(MainPath + ".tmp"));
    }

    [Fact]
    public void AWriteThatWasCutShortCostsNothing()
    {
        SaveLevel(1);
        File.WriteAllText(MainPath + ".tmp", "{\"level\": 2, \"a long tail that the next write must not keep");

        SaveLevel(3);

        // The backup holds 1, the last complete save, so the leftover temporary file was neither
        // read nor promoted. LevelIn would also fail to parse the main file if the longer old tail
        // had stayed behind the new text.
        Assert.Equal((3, 1), (LevelIn(MainPath), LevelIn(BackupPath)));
        Assert.Empty(reports);
    }

    [Fact]
    public void ChangesAreWrittenInTheBackgroundOnceASecond()
    {
        using var file = Open();
        file.Store.SetInt("level", 1);
        UpdateUntil(file, 0, () => File.Exists(MainPath));

        file.Store.SetInt("level", 2);
        // These updates come 0.9 seconds after the first write, too early for another. The short
        // sleeps give a background write that should not happen the time to show itself.
        for (var i = 0; i < 20; i++, Thread.Sleep(1))
            file.Update(0.9);
        file.Store.SetInt("level", 3);
        UpdateUntil(file, 1, () => File.Exists(BackupPath));
        file.Flush();

        // The backup tells whether level 2 was written. Had it been, the write of 3 would have
        // moved 2 into the backup, where 1 is expected.
        Assert.Equal((3, 1), (LevelIn(MainPath), LevelIn(BackupPath)));
    }

    [Fact]
    public void AFailedWriteIsReportedOnceAndTriedAgain()
    {
        SaveLevel(1);

        // Permissions do not stop a privileged user; a folder in the temporary file's place stops everyone.
        var obstacle = Directory.CreateDirectory(MainPath + ".tmp");
        using var file = Open();
        file.Store.SetInt("level", 2);
        Assert.False(file.Flush());
        Assert.False(file.Flush());
        Assert.Contains("cannot be saved", Assert.Single(reports));
        Assert.Equal(1, LevelIn(MainPath));
        Assert.Equal((SaveFailureCause.NotAFile, folder), (file.Status.Failure?.Cause, file.Status.Failure?.Folder));

        obstacle.Delete();
        // The time passed in is well beyond the wait between attempts, and the backup appears only
        // when a write succeeds and the old main file takes its name.
        UpdateUntil(file, 5, () => File.Exists(BackupPath));
        file.Flush();
        Assert.Equal(2, LevelIn(MainPath));
        Assert.Null(file.Status.Failure);
    }

    [Fact]
    public void AFolderThatCannotBeMadeStillGivesPlay()
    {
        // A plain file stands where a parent folder is needed, so the data folder cannot be
        // created. The constructor must still return a working store, and only the flush reports
        // failure.
        File.WriteAllText(Path.Combine(folder, "file"), "");
        using var file = new PreferenceFile(Path.Combine(folder, "file", "data"), reports.Add);
        file.Store.SetInt("level", 2);

        Assert.False(file.Flush());
        Assert.Single(reports);
    }

    [Fact]
    public void ASecondCopyIsRefusedUntilTheFirstHasEnded()
    {
        using (Open())
            Assert.Contains(folder, Assert.Throws<FolderInUseException>(Open).Message);
        Open().Dispose();
    }

    /// <summary>
    /// Parses the file without opening a PreferenceFile, so it neither claims the folder nor
    /// triggers any recovery, and can be used while a file is open.
    /// </summary>
    private static int LevelIn(string path) => PreferenceStore.FromJson(File.ReadAllText(path)).GetInt("level");

    /// <summary>
    /// Calls Update again and again with the same time until the condition holds, so only
    /// background work moves on, not the file's clock. Fails after 30 real seconds.
    /// </summary>
    private static void UpdateUntil(PreferenceFile file, double now, Func<bool> done) => Assert.True(SpinWait.SpinUntil(() =>
    {
        file.Update(now);
        return done();
    }, TimeSpan.FromSeconds(30)));

    private PreferenceFile Open() => new(folder, reports.Add);

    /// <summary>
    /// Opens, changes and closes in one go, the closing being what saves. The folder must not be
    /// open elsewhere at the time.
    /// </summary>
    private void SaveLevel(int level)
    {
        using var file = Open();
        file.Store.SetInt("level", level);
    }
}
