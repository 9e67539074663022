namespace Kestrun.Engine.Storage;

/// <summary>Another running copy of the program holds the data folder.</summary>
public sealed class FolderInUseException(string folder)
    : Exception($"Another copy of the game is already running on the data folder {folder}.");

/// <summary>One process's claim on a data folder. The system drops it when the process ends, however it ends.</summary>
internal static class FolderLock
{
    /// <summary>Takes the claim; null for a folder that cannot be written, where two copies can do each other no harm.</summary>
    /// <exception cref="FolderInUseException"/>
    public static IDisposable? Take(string folder)
    {
        string path = Path.Combine(folder, "prefs.lock");
        try
        {
            Directory.CreateDirectory(folder);
            return new FileStream(path, FileMode.OpenOrCreate, FileAccess.Read, FileShare.None);
        }
        catch (IOException) when (File.Exists(path))
        {
            throw new FolderInUseException(folder);
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            return null;
        }
    }
}
