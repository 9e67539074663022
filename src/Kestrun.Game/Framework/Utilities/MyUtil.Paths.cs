namespace Kestrun.Game.Framework;

/// <summary>The game's small utilities, one file for each theme.</summary>
public static partial class MyUtil
{
    /// <summary>The writable data folder, ending in "/".</summary>
    public static string DataPath => PathUtil.NormalizePath(Path.GetFullPath(Path.Combine(Application.DataFolder, ".")));

    /// <summary>The package folder, ending in "/".</summary>
    public static string AppPath() => PathUtil.NormalizePath(Application.PackageFolder);

    /// <summary>The package folder as a URL.</summary>
    public static string AppContentPath() => "file://" + AppPath();

    /// <inheritdoc cref="AppContentPath"/>
    public static string GetRelativePath() => AppContentPath();

    /// <summary>The URL of a packaged file.</summary>
    public static string GetFilePath(string path) => AppContentPath() + path;

    /// <summary>Opens a bundle in the writable data folder, past the bundle manager.</summary>
    public static Bundle? loadBundle(string name) => Bundle.Open(DataPath + name);

    public static string GetFileName(string file_path) => Path.GetFileNameWithoutExtension(file_path);

    public static string md5file(string file)
    {
        try
        {
            using FileStream stream = File.OpenRead(file);
            return MD5Hash.Get(stream);
        }
        catch (Exception error)
        {
            throw new IOException("md5file() fail, error:" + error.Message, error);
        }
    }

    public static string GetMd5(string str) => MD5Hash.Get(str);

    public static void WriteBytes(string filePath, byte[] buf) => File.WriteAllBytes(filePath, buf);

    public static void Write(string filePath, string text) => File.WriteAllText(filePath, text);
}
