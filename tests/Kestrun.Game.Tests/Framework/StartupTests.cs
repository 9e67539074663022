/*
 * Tests the way from launch to a loaded game, and how it ends when something on that way is
 * broken. Tests of the whole start use GameDriver.Launch and read the outcome from
 * Application.QuitRequest or the loaded state. Those of single parts, such as the manifest check,
 * bundle loading and logging, begin with FrameworkGame.Start. Files are spoiled through Damage,
 * either in a copy of the package or in the game's data folder.
 */
namespace Kestrun.Game.Tests.Framework;

public sealed class StartupTests
{
    [Fact]
    public void TheGameLoadsBehindItsLoadingScreenAndKeepsItsPlayerId()
    {
        using GameDriver game = GameDriver.Launch();
        Assert.True(LoadingUI.IsCovering);
        game.WaitUntil(() => LoadingUI.Instance.isShow);

        // The back key is dead while loading: its box would need tables that are not there yet.
        game.Escape();
        game.WaitUntilLoaded();
        // If the key press had been kept for later, the box would be open by now.
        Assert.Null(MessageBoxCtrl.Instance.msgWindow);
        Assert.True(Config.IsLoaded && StartLogic.Instance.IsLink);
        Assert.Equal(TimeTool.GetTimeStamp(), TimeTool.GetServerTimeStamp(), 1.0);

        string id = StartLogic.Instance.Rid;
        Assert.Matches("^[0-9a-f]{32}$", id);
        game.Restart();
        game.WaitUntilLoaded();
        // The id survives the restart, so it is stored and not made anew at each start.
        Assert.Equal(id, StartLogic.Instance.Rid);
    }

    [Theory]
    [InlineData(AppConst.WorkModeDef.Release, 1)]
    [InlineData(AppConst.WorkModeDef.Debug, 0)]
    public void TheGameLogsInToARealServerExceptInDebugMode(AppConst.WorkModeDef mode, int logins)
    {
        using var server = new LoopbackServer();
        GameSettings settings = new() { WorkMode = mode, ServerUrl = server.Settings.ServerUrl, SigningKey = LoopbackServer.Key };
        using GameDriver game = GameDriver.Launch(new DriverOptions { Settings = settings });

        // Debug mode must reach the link as well, only without a request. The frames go through
        // Await because the server answers in real time.
        ServerLinkTests.Await(game, () => StartLogic.Instance.IsLink && Config.IsLoaded);

        Assert.Equal(logins, server.Accepted.Count(request => request == "login"));
    }

    /// <summary>
    /// A null content deletes the file; any other text replaces what is in it.
    /// </summary>
    [Theory]
    [InlineData("version.json", null)]
    [InlineData("version.json", """{"version": 3}""")]
    [InlineData("StreamingAssets", null)]
    [InlineData("StreamingAssets", "rubbish")]
    [InlineData("StreamingAssets.manifest", null)]
    [InlineData(BundleName.FirstScene, "rubbish")]
    public void ADamagedPackageEndsTheGameAndNamesTheFile(string file, string? content)
    {
        string package = Directory.CreateTempSubdirectory("kestrun-package-").FullName;
        // The damage is done to a copy, since other tests start from the real package.
        string source = new RuntimeOptions().PackageFolder;
        foreach (string path in Directory.GetFiles(source, "*", SearchOption.AllDirectories))
        {
            string copy = Path.Combine(package, Path.GetRelativePath(source, path));
            Directory.CreateDirectory(Path.GetDirectoryName(copy)!);
            File.Copy(path, copy);
        }
        Damage(Path.Combine(package, file), content);

        using GameDriver game = GameDriver.Launch(new DriverOptions { PackageFolder = package, ExpectedErrors = [""] });
        game.WaitUntil(() => Application.QuitRequest is not null, seconds: 1);
        Directory.Delete(package, recursive: true);

        Assert.NotEqual(0, Application.QuitRequest!.ExitCode);
        // The slash and the space fence the name in, so that a message about
        // StreamingAssets.manifest does not pass for StreamingAssets.
        Assert.Contains($"/{file} ", Application.QuitRequest.Message);
    }

    [Fact]
    public void TheEditorModeIsRefusedBeforeItTouchesTheSave()
    {
        GameSettings settings = new() { WorkMode = AppConst.WorkModeDef.Editor };
        using GameDriver game = GameDriver.Launch(new DriverOptions { Settings = settings });

        // No frame is run before these checks, so the refusal must come during the launch itself,
        // before any scene is built.
        Assert.Contains("cannot be played", Application.QuitRequest?.Message);
        Assert.True(Scenes.Roots.IsEmpty);
    }

    [Fact]
    public void AnExceptionWhileLoadingEndsTheGameWithItsCause()
    {
        const string cause = "T_mapChapterNormal not find";
        using GameDriver game = GameDriver.Launch(new DriverOptions { ExpectedErrors = [cause] });
        // The launch comes first because DataPath belongs to the running game. The table without
        // rows, put there before loading reaches it, is used in place of the packaged one and
        // makes the loading throw.
        Directory.CreateDirectory(MyUtil.DataPath + "Config");
        File.WriteAllBytes(MyUtil.DataPath + TableFile.PathOf(nameof(T_mapChapterNormal)), TableFile.Write([]));

        game.WaitUntil(() => Application.QuitRequest is not null, seconds: 15);

        Assert.NotEqual(0, Application.QuitRequest!.ExitCode);
        Assert.Contains(cause, Application.QuitRequest.Message);
    }

    [Theory]
    [InlineData("version.json", """{"version": "older"}""", true)]
    [InlineData("version.json", "{", true)]
    [InlineData("StreamingAssets", "rubbish", true)]
    [InlineData("StreamingAssets", null, true)]
    [InlineData("unrelated", "", false)]
    public void TheStoredManifestIsReplacedOnlyWhenOldOrDamaged(string file, string? content, bool replaced)
    {
        using GameDriver game = FrameworkGame.Start();
        game.ExpectError("cannot be read");
        Damage(MyUtil.DataPath + file, content);
        // The mark shows whether the files were copied again: it survives only if the stored ones
        // were accepted.
        File.WriteAllText(MyUtil.DataPath + "StreamingAssets.manifest", "mark");

        bool calledBack = false;
        // Start has already run this check once, so a new ABMgr runs it again on the damaged
        // folder.
        game.Run(new ABMgr().CheckManifest(() => calledBack = true));

        Assert.True(calledBack);
        Assert.Equal(replaced, File.ReadAllText(MyUtil.DataPath + "StreamingAssets.manifest") != "mark");
        // Whatever was damaged, the stored files must end up equal to the package's.
        Assert.All(["version.json", "StreamingAssets"], name =>
            Assert.Equal(MyUtil.md5file(MyUtil.AppPath() + name), MyUtil.md5file(MyUtil.DataPath + name)));
    }

    [Fact]
    public void ABundleInTheDataFolderWinsAndAMissingOneIsLookedForOnce()
    {
        using GameDriver game = FrameworkGame.Start();
        game.ExpectError("找不到资源");
        Directory.CreateDirectory(MyUtil.DataPath + "sound");
        // This first miss is remembered, which the later lookups rely on.
        Assert.Null(CoreMgr.assetBundle.LoadAsset<object>("Sound/Late", "LoginView"));

        // The general bundle stands in under both names; it holds LoginView, so finding that under
        // Sound/BGM proves that the data folder was used.
        foreach (string name in new[] { "bgm", "late" })
            File.Copy(MyUtil.AppPath() + "ui/prefab/general.brondel", $"{MyUtil.DataPath}sound/{name}.brondel");

        Assert.NotNull(CoreMgr.assetBundle.LoadGameObject(" Sound/BGM ", "LoginView "));
        // The file exists by now, but the remembered miss still answers until the bundle is
        // unloaded.
        Assert.Null(CoreMgr.assetBundle.LoadAsset<object>("Sound/Late", "LoginView"));
        CoreMgr.assetBundle.UnloadAssetBundle("Sound/Late");
        Assert.NotNull(CoreMgr.assetBundle.LoadAsset<object>("Sound/Late", "LoginView"));
    }

    /// <summary>
    /// TipsLogView exists in the bundle but is no sprite, so null is returned without a log line;
    /// only a name that nothing has is logged.
    /// </summary>
    [Theory]
    [InlineData("TipsLogView", 0)]
    [InlineData("NoSuchSprite", 1)]
    public void ASpriteThatIsNoneIsLoggedOnlyWhenNothingHasItsName(string name, int errors)
    {
        using GameDriver game = FrameworkGame.Start();
        game.ExpectError("Sprite   assetName");

        Assert.Null(CoreMgr.assetBundle.LoadSprite(BundleName.General, name));
        Assert.Equal(errors, game.CountLogged("Sprite   assetName"));
    }

    [Theory]
    [InlineData(AppConst.WorkModeDef.Develop, true)]
    [InlineData(AppConst.WorkModeDef.Release, false)]
    public void InformationAndTheLogViewerAreForDevelopersOnly(AppConst.WorkModeDef mode, bool offered)
    {
        using GameDriver game = FrameworkGame.Start(new GameSettings { WorkMode = mode });
        game.ExpectError("an error");
        Loger.Info("a remark");
        Loger.Error("an error");

        // The remark is logged in Develop only, the error once in both modes.
        Assert.Equal((offered ? 1 : 0, 1), (game.CountLogged("a remark"), game.CountLogged("an error")));
        Assert.Equal(offered, game.CanClick("DebugButton"));
        if (!offered)
            return;
        game.Click("DebugButton");
        game.Tick();
        Assert.Contains("a remark", StartLogic.Instance.debug!.Lines.Text);
    }

    private static void Damage(string path, string? content)
    {
        if (content is null)
            File.Delete(path);
        else
            File.WriteAllText(path, content);
    }
}
