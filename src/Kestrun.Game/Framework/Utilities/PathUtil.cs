/*
 * Turns relative names into paths for scripts, resources and packages. In the editor, script and
 * resource lookups go straight to their configured roots. In other modes they pass through
 * WritableCopyOr, so a file under MyUtil.DataPath overrides the packaged one. DeletePath alone
 * changes the disk.
 */
namespace Kestrun.Game.Framework;

/// <summary>Joins paths with forward slashes, and finds a file in the writable folder or else in the package.</summary>
public static class PathUtil
{
    private static bool InEditor => AppConst.WorkMode == AppConst.WorkModeDef.Editor;

    public static string? GetDirectoryName(string file_path) => Path.GetDirectoryName(file_path);

    /// <summary>
    /// Drops one leading separator from path2, so "a\" and "/b\c" give "a/b/c". An empty path1
    /// becomes "/", which makes the result rooted.
    /// </summary>
    public static string CombinePath(string path1, string path2) =>
        NormalizePath(path1) + (path2 is ['/' or '\\', .. var rest] ? rest : path2).Replace('\\', '/');

    /// <summary>A folder's path with forward slashes and one at its end.</summary>
    public static string NormalizePath(string path) => (path is [.., '/' or '\\'] ? path : path + "/").Replace('\\', '/');

    /// <summary>Empties a folder.</summary>
    public static void DeletePath(string path)
    {
        // Throws if the folder is missing; the folder itself is kept.
        foreach (string file in Directory.GetFiles(path))
            File.Delete(file);
        foreach (string folder in Directory.GetDirectories(path))
            Directory.Delete(folder, recursive: true);
    }

    public static string GetLocalWWWPath(string file_path) =>
        file_path.StartsWith("file", StringComparison.Ordinal) || file_path.StartsWith("jar:file", StringComparison.Ordinal)
            ? file_path
            : "file://" + file_path.Replace('\\', '/');

    public static string GetApkPath(string file_path) => WritableCopyOr(AppConst.ApkPath, file_path);

    public static string GetApkLoadPath(string file_path) => WritableCopyOr(AppConst.ApkLoadPath, file_path);

    public static string GetScriptPath(string file_path) =>
        InEditor ? CombinePath(ConstDefine.SCRIPT_ROOT_PATH, file_path) : GetApkPath(file_path);

    /// <summary>
    /// Outside the editor "ui/a" is looked up as "Resource/ui/a", first in the writable folder,
    /// then in the package.
    /// </summary>
    public static string GetResourcePath(string file_path) =>
        InEditor ? CombinePath(ConstDefine.RESOURCE_ROOT_PATH, file_path) : GetApkLoadPath(CombinePath("Resource", file_path));

    /// <summary>The folder of shared bundles, beside the program's own folder.</summary>
    public static string GetCommonPath() =>
        CombinePath(Path.GetFullPath(Path.Combine(Application.PackageFolder, "..", "..")), "AssetBundles/Common");

    /// <summary>
    /// The var pattern matches whatever it gets and only names the joined path, so File.Exists
    /// alone decides. The packaged path is returned unchecked and may name no file.
    /// </summary>
    private static string WritableCopyOr(string packageFolder, string file) =>
        CombinePath(MyUtil.DataPath, file) is var copy && File.Exists(copy) ? copy : CombinePath(packageFolder, file);
}
