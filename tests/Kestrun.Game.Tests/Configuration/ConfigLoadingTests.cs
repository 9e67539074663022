/*
 * Loads the game's tables from temporary package and data folders and checks the order, the choice
 * between two copies of a table and the stop on a damaged one. The constructor starts a Runtime on
 * these folders and fills the package with a file for each startup table, so a test only has to
 * change T_tips. Load then runs the real loader frame by frame, and the tests read the Config
 * state, the collected log and the quit request.
 */
namespace Kestrun.Game.Tests.Configuration;

public sealed class ConfigLoadingTests : IDisposable
{
    private readonly DirectoryInfo root = Directory.CreateTempSubdirectory("kestrun-tables");
    private readonly Runtime runtime;
    private readonly List<string> log = [];

    public ConfigLoadingTests()
    {
        // CreateSubdirectory makes both levels and returns the inner one, so Parent gives the
        // folder that holds Config.
        runtime = new Runtime(new RuntimeOptions
        {
            PackageFolder = root.CreateSubdirectory("package/Config").Parent!.FullName,
            DataFolder = root.CreateSubdirectory("data/Config").Parent!.FullName,
        });
        Log.Written += entry => log.Add(entry.Message);
        // A file without rows is still valid, so no other table can stop the load. T_tips is then
        // overwritten with one row, whose text tells which copy was read.
        foreach (TableManager table in Config.StartupTables)
            File.WriteAllBytes(Packaged(table.Name), TableFile.Write([]));
        File.WriteAllBytes(Packaged("T_tips"), Tips("packaged"));
    }

    public void Dispose()
    {
        runtime.Dispose();
        root.Delete(recursive: true);
    }

    [Fact]
    public void AllTablesLoadInOrder()
    {
        Assert.True(Load().IsDone);

        Assert.True(Config.IsLoaded);
        Assert.Equal("packaged", Config.tips.Text(T_tips.UID.tips_rank));
        Assert.Equal(26, log.Distinct().Count());
        // T_tips is the eighth message, after those of seven tables; the failure test below counts
        // the same seven.
        Assert.Equal("T_tips Config load Complete, size:1", log[7]);
    }

    [Fact]
    public void AWritableCopyWinsAndIsAllThatTheImmediateLoadReads()
    {
        // GetReadConfig finds nothing while only the packaged file exists, whereas Load falls back
        // to that file when there is no writable one.
        var immediate = new T_tipsMgr();
        immediate.GetReadConfig();
        Assert.Empty(immediate.itemData);

        File.WriteAllBytes(Writable("T_tips"), Tips("patched"));
        immediate.GetReadConfig();
        Load();

        Assert.Equal("patched", immediate.Text(T_tips.UID.tips_rank));
        Assert.Equal("patched", Config.tips.Text(T_tips.UID.tips_rank));
    }

    [Theory]
    [InlineData("missing")]
    [InlineData("cut")]
    [InlineData("cut copy")]
    [InlineData("wiped copy")]
    public void ABadTableStopsStartUpAndNamesItsFile(string damage)
    {
        // A damaged writable copy must stop the start even though the packaged file is intact: the
        // loader does not fall back to it.
        string file = damage.Contains("copy") ? Writable("T_tips") : Packaged("T_tips");
        if (damage == "missing")
            File.Delete(file);
        else
            File.WriteAllBytes(file, damage.Contains("cut") ? Tips("packaged")[..^1] : new byte[64]);

        Assert.False(Load().IsDone);

        Assert.False(Config.IsLoaded);
        Assert.NotEqual(0, Application.QuitRequest!.ExitCode);
        Assert.Contains(file.Replace('\\', '/'), Application.QuitRequest.Message);
        Assert.Equal(7, log.Count(line => line.Contains("load Complete")));
    }

    private static byte[] Tips(string text) => TableFile.Write([new T_tips { Uid = T_tips.UID.tips_rank, Text = text }]);

    private static string Packaged(string table) => Path.Combine(Application.PackageFolder, "Config", table + ".bytes");

    private static string Writable(string table) => Path.Combine(Application.DataFolder, "Config", table + ".bytes");

    private Step Load()
    {
        Config config = new SceneObject("Config").Add<Config>();
        Step loader = config.StartStep(config.InitConfig());
        // The loader is a step that advances with the runtime's frames, so it needs ticks; a
        // failed load simply remains not done after them.
        for (int frame = 0; frame < 100; frame++)
            runtime.Tick();
        return loader;
    }
}
