namespace Kestrun.Game.Framework;

/// <summary>The application's constants, and its work mode as of the first frame.</summary>
public static class AppConst
{
    public const int GameFrameRate = Time.FramesPerSecond;
    public const string AppName = "kestrun";

    /// <summary>The extension of the bundles that the manifest lists.</summary>
    public const string ExtName = ".brondel";

    /// <summary>The name of the package folder and of the manifest in it.</summary>
    public const string AssetDir = "StreamingAssets";

    /// <summary>The server that updates would come from. This build has none.</summary>
    public const string UpdateServer = "";

    private const string UpdatePlatformFolder = "and";

    private static readonly RuntimeLocal<WorkModeDef> Mode = new();

    public enum WorkModeDef
    {
        /// <summary>For tools, not for play: no manifest, single-asset loads or notifications; rays are drawn.</summary>
        Editor = 0,

        /// <summary>Plays without a login and shows the cheat button.</summary>
        Debug = 1,

        /// <summary>Logs in, but sends no progress.</summary>
        Develop = 2,

        /// <summary>Sends progress to the server, and logs little but errors.</summary>
        Release = 3,
    }

    public static WorkModeDef WorkMode
    {
        get => Mode.Value;
        set => Mode.Value = value;
    }

    /// <summary>The package folder as a file URL.</summary>
    public static string ApkPath => MyUtil.AppContentPath();

    /// <summary>The package folder as a path.</summary>
    public static string ApkLoadPath => MyUtil.AppPath();

    /// <summary>Where scripts would lie, beside the package folder.</summary>
    public static string FrameworkRoot => Path.GetFullPath(Path.Combine(Application.PackageFolder, "..", AppName));

    /// <summary>The address of this platform's updates.</summary>
    public static string UpdataWeb => $"{UpdateServer}/{UpdatePlatformFolder}/";
}
