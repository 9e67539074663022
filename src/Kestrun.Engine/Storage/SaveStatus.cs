namespace Kestrun.Engine.Storage;

/// <summary>What the player must be told about the save: a write that keeps failing, and files that could not be read.</summary>
public sealed class SaveStatus
{
    private readonly List<UnreadableSave> unreadable = [];

    /// <summary>Why the last write failed; null while writes succeed.</summary>
    public SaveFailure? Failure { get; set; }

    /// <summary>The files that could not be read when the save was loaded, in the order in which they were tried.</summary>
    public IReadOnlyList<UnreadableSave> Unreadable => unreadable;

    /// <summary>Whether play went on from the backup, the main file being unreadable.</summary>
    public bool FromBackup { get; set; }

    public void AddUnreadable(UnreadableSave file) => unreadable.Add(file);
}

public enum SaveFailureCause
{
    Other,
    NoSpace,
    ReadOnly,
    NotAFile,
}

/// <param name="Folder">The data folder.</param>
/// <param name="Detail">The system's own words.</param>
public sealed record SaveFailure(SaveFailureCause Cause, string Folder, string Detail)
{
    // What the system's errors carry: the error number on Unix, and a result code on Windows.
    private const int NoSpaceOnUnix = 28;
    private const int ReadOnlyOnUnix = 30;
    private const int QuotaOnUnix = 122;
    private const int DiskFullOnWindows = unchecked((int)0x80070070);
    private const int HandleDiskFullOnWindows = unchecked((int)0x80070027);
    private const int WriteProtectedOnWindows = unchecked((int)0x80070013);

    /// <summary>Why a file could not be written, from the system's error; a folder in the file's place is the caller's to tell.</summary>
    public static SaveFailureCause CauseOf(Exception error) => error.HResult switch
    {
        NoSpaceOnUnix or QuotaOnUnix or DiskFullOnWindows or HandleDiskFullOnWindows => SaveFailureCause.NoSpace,
        ReadOnlyOnUnix or WriteProtectedOnWindows => SaveFailureCause.ReadOnly,
        _ when error is UnauthorizedAccessException => SaveFailureCause.ReadOnly,
        _ => SaveFailureCause.Other,
    };
}

/// <param name="Name">The file's name in the data folder.</param>
/// <param name="KeptAs">The name that it was renamed to, or null when it could not be moved.</param>
public sealed record UnreadableSave(string Name, string? KeptAs, string Reason);
