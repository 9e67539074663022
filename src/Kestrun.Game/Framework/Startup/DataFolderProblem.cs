using System.Text.RegularExpressions;

namespace Kestrun.Game.Framework;

/// <summary>
/// Why the game cannot keep its files in its data folder, in words for a player who may have started it from a desktop
/// launcher: the folder once, the cause, and what to do.
/// </summary>
public static partial class DataFolderProblem
{
    /// <returns>What keeps <paramref name="folder"/> from being made and written, or null when nothing does.</returns>
    public static string? Of(string folder)
    {
        try
        {
            Directory.CreateDirectory(folder);
            string probe = Path.Combine(folder, $".write-test-{Environment.ProcessId}");
            File.WriteAllBytes(probe, []);
            File.Delete(probe);
            return null;
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            return Told(folder, error);
        }
    }

    /// <summary>A failure to make <paramref name="folder"/> or to write a file in it, told without the file.</summary>
    public static string Told(string folder, Exception error)
    {
        bool made = Directory.Exists(folder);
        string head = $"The data folder {Path.TrimEndingDirectorySeparator(folder)} cannot be {(made ? "written" : "made")}";
        return SaveFailure.CauseOf(error) switch
        {
            SaveFailureCause.NoSpace => $"{head}. The disk is full: free some space and start Kestrun again.",
            SaveFailureCause.ReadOnly when made => $"{head}: it is read-only. Make it writable and start Kestrun again.",
            SaveFailureCause.ReadOnly =>
                $"{head}: the folder it belongs in is read-only. Make that folder writable and start Kestrun again.",
            _ => $"{head}: {WithoutPaths(error.Message)} Check the folder and start Kestrun again.",
        };
    }

    /// <summary>The system's words without the paths that it quotes, since the folder has been named already.</summary>
    private static string WithoutPaths(string message)
    {
        string plain = QuotedPath().Replace(message, "").Trim();
        return plain.EndsWith('.') ? plain : plain + ".";
    }

    [GeneratedRegex(@"\s*:?\s*'[^']*'")]
    private static partial Regex QuotedPath();
}
