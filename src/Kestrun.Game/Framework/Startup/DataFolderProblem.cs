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
        if ((BrokenLink(folder) ?? FileInTheWay(folder)) is { } blocked)
            return blocked;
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

    /// <returns>
    /// Why <paramref name="folder"/>, or a folder on its way, is a symbolic link that leads to no folder, or null when none is:
    /// what it leads to is not there, as on a drive that is not connected, or the links lead round in a circle.
    /// </returns>
    public static string? BrokenLink(string folder)
    {
        folder = Path.TrimEndingDirectorySeparator(folder);
        for (string? path = folder; path is not null; path = Path.GetDirectoryName(path))
        {
            // A folder that is there can be reached, and so can every folder above it.
            if (Directory.Exists(path))
                return null;
            var link = new FileInfo(path);
            if (link.LinkTarget is null)
                continue;
            string head = path == folder
                ? $"The data folder {folder} cannot be used: it"
                : $"The data folder {folder} cannot be made: {path}";
            if (FinalTarget(link) is not { } target)
            {
                return $"{head} is a link, and its links lead round in a circle. Make one of them lead to a folder and start "
                    + "Kestrun again.";
            }
            // A link to a file is told as a file.
            return Path.Exists(target)
                ? null
                : $"{head} is a link to {target}, which is not there. It may be on a drive that is not connected: connect the "
                    + "drive, or mend the link, and start Kestrun again.";
        }
        return null;
    }

    /// <returns>
    /// Why a file stands where <paramref name="folder"/>, or a folder on its way, should be, or null when none does. A link to
    /// a file counts as the file.
    /// </returns>
    public static string? FileInTheWay(string folder)
    {
        folder = Path.TrimEndingDirectorySeparator(folder);
        for (string? path = folder; path is not null; path = Path.GetDirectoryName(path))
        {
            if (Directory.Exists(path))
                return null;
            // A device such as /dev/null is no file to .NET, but no folder either.
            if (!File.Exists(path) && !Path.Exists(path))
                continue;
            return path == folder
                ? $"The data folder {folder} is a file, not a folder. Move the file away, or name another folder, and start "
                    + "Kestrun again."
                : $"The data folder {folder} cannot be made: {path} is a file, not a folder. Move the file away, or name "
                    + "another folder, and start Kestrun again.";
        }
        return null;
    }

    /// <returns>Where a link, and the links that it leads to, end; null when they lead round in a circle.</returns>
    private static string? FinalTarget(FileInfo link)
    {
        try
        {
            return link.ResolveLinkTarget(returnFinalTarget: true)?.FullName ?? link.FullName;
        }
        catch (IOException)
        {
            // The system follows some forty links in a row at most, which a circle of them reaches.
            return null;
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
