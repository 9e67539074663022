namespace Kestrun.Game.Framework;

public sealed partial class ABMgr
{
    private const string VersionFile = "version.json";
    private const string ManifestFile = AppConst.AssetDir;

    private BundleManifest? manifest;

    private static string StoredManifest => MyUtil.DataPath + ManifestFile;

    /// <summary>Runs <see cref="CheckManifest"/> on the start-up component.</summary>
    public void Initialize(string manifestName, Action? initOK) => StartLogic.Instance.StartStep(CheckManifest(initOK));

    /// <summary>Forgets all bundles and loads the manifest's copy in the data folder.</summary>
    /// <returns>False when the work mode needs a manifest and the copy is missing or damaged.</returns>
    public bool Initialize()
    {
        bundles.Clear();
        if (AppConst.WorkMode == AppConst.WorkModeDef.Editor)
            return true;
        manifest = Bundle.Open(StoredManifest)?.Load<BundleManifest>(BundleManifest.AssetName);
        return manifest is not null;
    }

    public void Release()
    {
        manifest = null;
        Log.Info("~ResourceManager was destroy!");
    }

    /// <summary>
    /// Brings the data folder's copy of the manifest up to the package's version, loads it and calls back. When that cannot
    /// be done the game fails with a message that names the package's file, or the data folder.
    /// </summary>
    public IEnumerator<Wait> CheckManifest(Action? initOK)
    {
        var versionRequest = HttpRequest.Get(MyUtil.GetFilePath(VersionFile));
        yield return versionRequest.Completion;
        if (versionRequest.Failed || Vesion.Parse(versionRequest.Text) is not { } packaged)
        {
            FailOnPackagedFile("version  不存在 ：", VersionFile);
            yield break;
        }
        Loger.Log("json     ：" + versionRequest.Text);

        Vesion? stored = ReadStoredVersion();
        Loger.Info($"=====old vesion===={(stored ?? packaged).version}  new  vesion:{packaged.version}");
        if (stored == packaged && File.Exists(StoredManifest) && Initialize())
        {
            initOK?.Invoke();
            yield break;
        }

        foreach (string file in new[] { ManifestFile, ManifestFile + ".manifest" })
        {
            string url = MyUtil.GetFilePath(file);
            Loger.Log("StreamingAssets :   " + url);
            var request = HttpRequest.Get(url);
            yield return request.Completion;
            if (request.Failed)
            {
                FailOnPackagedFile("StreamingAssets  不存在 ：", file);
                yield break;
            }
            Loger.Log($"StreamingAssets   ：{request.Bytes.Length}");
            if (!TryStore(file, request.Bytes))
                yield break;
        }

        // The version goes in last, so that a copy that was cut short is made again at the next start.
        Loger.Log("=====更新加载资源====");
        if (!Initialize())
            FailOnPackagedFile("StreamingAssets  不存在 ：", ManifestFile);
        else if (TryStore(VersionFile, versionRequest.Bytes))
            initOK?.Invoke();
    }

    private static Vesion? ReadStoredVersion()
    {
        try
        {
            return Vesion.Parse(UtilityFile.ReadFile(MyUtil.DataPath + VersionFile));
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            return null;
        }
    }

    private static bool TryStore(string file, byte[] bytes)
    {
        try
        {
            Directory.CreateDirectory(MyUtil.DataPath);
            File.WriteAllBytes(MyUtil.DataPath + file, bytes);
            return true;
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            // The player never sees these files: the message tells of the folder, the log of the file.
            Loger.Error($"The file {MyUtil.DataPath}{file} could not be written: {error.Message}");
            Application.Fail(DataFolderProblem.Told(MyUtil.DataPath, error));
            return false;
        }
    }

    private static void FailOnPackagedFile(string logLine, string file)
    {
        Loger.Error(logLine);
        GameBoot.FailOnPackagedFile(file);
    }
}
