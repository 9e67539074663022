using System.Text;
using System.Text.Json;

namespace Kestrun.Engine.Storage;

/// <summary>Keeps a <see cref="PreferenceStore"/> in a data folder, so that no crash or full disk costs the save.</summary>
public sealed class PreferenceFile : IDisposable
{
    public const string FileName = "prefs.json";
    public const string BackupName = "prefs.backup.json";

    private const double SecondsBetweenWrites = 1;

    private readonly string folder;
    private readonly string mainPath;
    private readonly string backupPath;
    private readonly Action<string> report;
    private readonly IDisposable? folderLock;

    // Unreadable files, or folders in a file's place, that could not be moved yet. Nothing is written until they are out
    // of the way.
    private readonly List<string> unreadable = [];

    private Task<SaveFailure?>? pending;
    private long writingRevision;
    private long savedRevision;
    private double nextWriteTime;
    private SaveFailure? lastFailure;

    /// <summary>Claims <paramref name="folder"/> and loads what it holds.</summary>
    /// <param name="report">Told of damaged files and failed writes, always on the caller's thread.</param>
    /// <exception cref="FolderInUseException"/>
    public PreferenceFile(string folder, Action<string> report)
    {
        this.folder = folder;
        mainPath = Path.Combine(folder, FileName);
        backupPath = Path.Combine(folder, BackupName);
        this.report = report;
        folderLock = FolderLock.Take(folder);

        PreferenceStore? store = Read(mainPath);
        if (store is null && (store = Read(backupPath)) is not null)
        {
            report($"Continuing from the backup {backupPath}.");
            Status.FromBackup = true;
            savedRevision = -1;
        }
        else if (Directory.Exists(backupPath))
        {
            // A backup that is a folder would stop every write but the first.
            Read(backupPath);
        }

        Store = store ?? new PreferenceStore();
    }

    public PreferenceStore Store { get; }

    /// <summary>What went wrong, for the game to show. It changes on the caller's thread only.</summary>
    public SaveStatus Status { get; } = new();

    /// <summary>Call between frames with the time in seconds: writes changes in the background, once a second at most.</summary>
    public void Update(double now)
    {
        if (pending is { IsCompleted: false })
            return;
        FinishWrite();
        if (Store.Revision == savedRevision || now < nextWriteTime)
            return;
        nextWriteTime = now + SecondsBetweenWrites;
        StartWrite();
    }

    /// <summary>Writes what has changed and waits for it; false when that failed.</summary>
    public bool Flush()
    {
        FinishWrite();
        if (Store.Revision != savedRevision)
        {
            StartWrite();
            FinishWrite();
        }

        return Store.Revision == savedRevision;
    }

    public void Dispose()
    {
        Flush();
        folderLock?.Dispose();
    }

    private static bool IsFileError(Exception error) => error is IOException or UnauthorizedAccessException;

    private PreferenceStore? Read(string path)
    {
        try
        {
            if (Directory.Exists(path))
                throw new IOException("It is a folder, not a file.");
            if (!File.Exists(path))
                return null;
            return PreferenceStore.FromJson(File.ReadAllText(path, new UTF8Encoding(false, throwOnInvalidBytes: true)));
        }
        catch (Exception error) when (error is JsonException or DecoderFallbackException || IsFileError(error))
        {
            string? keptAs = null;
            try
            {
                keptAs = SetAside(path);
                report($"{path} cannot be read and was set aside as {keptAs}: {error.Message}");
            }
            catch (Exception stuck) when (IsFileError(stuck))
            {
                unreadable.Add(path);
                report($"{path} cannot be read: {error.Message}");
            }

            Status.AddUnreadable(new UnreadableSave(Path.GetFileName(path), keptAs, error.Message));
            return null;
        }
    }

    /// <summary>Renames a damaged file, or a folder in a file's place, to a name that is free.</summary>
    private static string SetAside(string path)
    {
        string target = Enumerable.Range(1, int.MaxValue).Select(n => $"{path}.unreadable-{n}").First(name => !Path.Exists(name));
        if (Directory.Exists(path))
            Directory.Move(path, target);
        else
            File.Move(path, target);
        return Path.GetFileName(target);
    }

    private SaveFailure Explain(Exception error)
    {
        bool isFolderInPlace = Directory.Exists(mainPath) || Directory.Exists(backupPath) || Directory.Exists(mainPath + ".tmp");
        SaveFailureCause cause = isFolderInPlace ? SaveFailureCause.NotAFile : SaveFailure.CauseOf(error);
        return new SaveFailure(cause, folder, error.Message);
    }

    private void StartWrite()
    {
        PreferenceStore snapshot = Store.Copy();
        writingRevision = Store.Revision;
        pending = Task.Run(() => Write(snapshot));
    }

    private void FinishWrite()
    {
        if (pending is null)
            return;
        SaveFailure? failure = pending.GetAwaiter().GetResult();
        pending = null;
        if (failure is null)
            savedRevision = writingRevision;
        else if (failure.Detail != lastFailure?.Detail)
            report($"Progress cannot be saved to {mainPath} and will be tried again: {failure.Detail}");
        lastFailure = failure;
        Status.Failure = failure;
    }

    /// <returns>Why it failed, or null.</returns>
    private SaveFailure? Write(PreferenceStore snapshot)
    {
        string temporary = mainPath + ".tmp";
        try
        {
            Directory.CreateDirectory(folder);
            for (; unreadable.Count > 0; unreadable.RemoveAt(0))
            {
                if (Path.Exists(unreadable[0]))
                    SetAside(unreadable[0]);
            }

            using (FileStream stream = File.Create(temporary))
            {
                stream.Write(Encoding.UTF8.GetBytes(snapshot.ToJson()));
                stream.Flush(flushToDisk: true);
            }

            if (File.Exists(mainPath))
                File.Replace(temporary, mainPath, backupPath);
            else
                File.Move(temporary, mainPath);
            return null;
        }
        catch (Exception error) when (IsFileError(error))
        {
            SaveFailure failure = Explain(error);
            try
            {
                if (File.Exists(temporary))
                    File.Delete(temporary);
            }
            catch (Exception stuck) when (IsFileError(stuck))
            {
                // The next write replaces it.
            }

            return failure;
        }
    }
}
