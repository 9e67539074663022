namespace Kestrun.Game.Framework;

/// <summary>Whole-file reads and writes, and file listings.</summary>
public static class UtilityFile
{
    public static string ReadFile(string file) => File.Exists(file) ? File.ReadAllText(file) : "";

    public static byte[]? ReadFileToBytes(string file) => File.Exists(file) ? File.ReadAllBytes(file) : null;

    public static void DeleteFile(string file) => File.Delete(file);

    public static void WriteFile(string filePath, string text) => File.WriteAllText(filePath, text);

    public static void WriteFile(string filePath, byte[] buf) => File.WriteAllBytes(filePath, buf);

    /// <summary>
    /// Appends every file under a folder, deepest first; one in the writable data folder is named relative to that.
    /// </summary>
    public static List<string> GetDirFiles(string dir, List<string>? result = null)
    {
        result ??= [];
        if (!Directory.Exists(dir))
            return result;
        foreach (string folder in Directory.GetDirectories(dir))
            GetDirFiles(folder, result);
        foreach (string file in Directory.GetFiles(dir))
            result.Add(Path.GetFullPath(file).Replace('\\', '/').Replace(MyUtil.DataPath, ""));
        return result;
    }

    /// <summary>
    /// The full paths of the files whose extension <paramref name="ext"/> names ("png|jpg", "*"); null on failure.
    /// </summary>
    public static List<string>? GetFiles(string dir, string ext)
    {
        try
        {
            return
            [
                .. GetDirFiles(dir)
                    .Where(name => ext == "*" || ext.Contains(name[(name.LastIndexOf('.') + 1)..]))
                    .Select(name => Path.GetFullPath(name, MyUtil.DataPath)),
            ];
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException or ArgumentException)
        {
            return null;
        }
    }
}
