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

    // Unreadable files that could not be moved yet. Nothing is written until they are out of the way.
    private readonly List<string> unreadable = [];

    private Task<string?>? pending;
    private long writingRevision;
    private long savedRevision;
    private double nextWriteTime;
    private string? lastFailure;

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
            savedRevision = -1;
        }

        Store = store ?? new PreferenceStore();
    }

    public PreferenceStore Store { get; }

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
        if (!File.Exists(path))
            return null;
        try
        {
            return PreferenceStore.FromJson(File.ReadAllText(path, new UTF8Encoding(false, throwOnInvalidBytes: true)));
        }
        catch (Exception error) when (error is JsonException or DecoderFallbackException || IsFileError(error))
        {
            try
            {
                report($"{path} cannot be read and was set aside as {SetAside(path)}: {error.Message}");
            }
            catch (Exception stuck) when (IsFileError(stuck))
            {
                unreadable.Add(path);
                report($"{path} cannot be read: {error.Message}");
            }

            return null;
        }
    }

    private static string SetAside(string path)
    {
        string target = Enumerable.Range(1, int.MaxValue).Select(n => $"{path}.unreadable-{n}").First(name => !Path.Exists(name));
        File.Move(path, target);
        return Path.GetFileName(target);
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
        string? failure = pending.GetAwaiter().GetResult();
        pending = null;
        if (failure is null)
            savedRevision = writingRevision;
        else if (failure != lastFailure)
            report($"Progress cannot be saved to {mainPath} and will be tried again: {failure}");
        lastFailure = failure;
    }

    /// <returns>Why it failed, or null.</returns>
    private string? Write(PreferenceStore snapshot)
    {
        try
        {
            Directory.CreateDirectory(folder);
            for (; unreadable.Count > 0; unreadable.RemoveAt(0))
            {
                if (File.Exists(unreadable[0]))
                    SetAside(unreadable[0]);
            }

            string temporary = mainPath + ".tmp";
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
            return error.Message;
        }
    }
}
