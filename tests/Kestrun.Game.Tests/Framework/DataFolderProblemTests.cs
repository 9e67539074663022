using Kestrun.Platform;

namespace Kestrun.Game.Tests.Framework;

public sealed class DataFolderProblemTests : IDisposable
{
    private const string LongName = "someone-with-a-rather-long-name";

    private readonly string parent = Directory.CreateTempSubdirectory("kestrun-folder-").FullName;

    public void Dispose() => Directory.Delete(parent, recursive: true);

    /// <summary>The system's error as it comes on Unix: its words, then the file that the player never saw.</summary>
    [Theory]
    [InlineData(28, true, "cannot be written. The disk is full: free some space and start Kestrun again.")]
    [InlineData(28, false, "cannot be made. The disk is full: free some space and start Kestrun again.")]
    [InlineData(30, true, "cannot be written: it is read-only. Make it writable and start Kestrun again.")]
    [InlineData(13, true, "cannot be written: it is read-only. Make it writable and start Kestrun again.")]
    [InlineData(30, false, "cannot be made: the folder it belongs in is read-only. Make that folder writable and start Kestrun again.")]
    [InlineData(5, true, "cannot be written: Input/output error. Check the folder and start Kestrun again.")]
    public void AFolderThatCannotBeUsedIsToldWithItsNameOnceAndWhatToDo(int error, bool exists, string told)
    {
        string folder = Path.Combine(parent, LongName, ".local", "share", "kestrun");
        if (exists)
            Directory.CreateDirectory(folder);
        string file = Path.Combine(folder, "StreamingAssets");
        Exception system = error == 13
            ? new UnauthorizedAccessException($"Access to the path '{file}' is denied.")
            : new IOException($"{(error == 5 ? "Input/output error" : "No space left on device")} : '{file}'", error);

        string message = DataFolderProblem.Told(folder + "/", system);

        Assert.Equal($"The data folder {folder} {told}", message);
        // The dialog keeps the folder whole on a line, grows no wider for the rest, and leaves no word alone on the last.
        string[] lines = ErrorDialog.InLines(message).Split('\n');
        Assert.Contains(lines, line => line.Contains(folder));
        Assert.All(lines, line => Assert.True(line.Length <= Math.Max(72, folder.Length), line));
        Assert.Contains(' ', lines[^1]);
    }

    [Fact]
    public void AWritableFolderIsMadeAndLeftAsItWas()
    {
        string folder = Path.Combine(parent, "new", "kestrun");
        Assert.Null(DataFolderProblem.Of(folder));
        Assert.Empty(Directory.GetFileSystemEntries(folder));
    }
}
