/*
 * Checks what the player is told when the data folder cannot be used, and how the dialog breaks
 * that text into lines. Told words an error that the system has already raised, whereas Of
 * examines a folder itself, makes it if it can and returns null when nothing is wrong.
 * ErrorDialog.InLines then fits a message into 72 characters a line. The tests work on real files
 * and links below a temporary parent folder, which is deleted after each one.
 */
using Kestrun.Platform;

namespace Kestrun.Game.Tests.Framework;

public sealed class DataFolderProblemTests : IDisposable
{
    /// <summary>
    /// Makes the folder too long to share a line with the words around it, so the line checks have
    /// something to break.
    /// </summary>
    private const string LongName = "someone-with-a-rather-long-name";

    /// <summary>
    /// The endings are constants because attribute arguments must be, even when they are
    /// interpolated.
    /// </summary>
    private const string NotThere = "which is not there. It may be on a drive that is not connected: "
        + "connect the drive, or mend the link, and start Kestrun again.";

    private const string AFile =
        "is a file, not a folder. Move the file away, or name another folder, and start Kestrun again.";

    private const string Circle =
        "is a link, and its links lead round in a circle. Make one of them lead to a folder and start Kestrun again.";

    /// <summary>A folder of 150 characters.</summary>
    private const string LongFolder = "/media/someone-with-a-rather-long-name/an-external-drive-for-games/"
        + "saved-games-and-settings/copied-from-the-old-machine/kept-on-the-spare-disk/kestrun";

    /// <summary>The first 72 characters of a folder's name that is longer than a line.</summary>
    private const string AWholeLine = "a-name-that-is-longer-than-a-whole-line-of-the-dialog-which-is-72-charac";

    private readonly string parent = Directory.CreateTempSubdirectory("kestrun-folder-").FullName;

    /// <summary>
    /// The links made by the tests lie below the parent too; a recursive delete removes a link
    /// itself and does not follow it.
    /// </summary>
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
        // Whether the folder exists decides between "cannot be written" and "cannot be made", even
        // for the same error number.
        if (exists)
            Directory.CreateDirectory(folder);
        string file = Path.Combine(folder, "StreamingAssets");
        // .NET reports error 13 as UnauthorizedAccessException, which carries no such number, and
        // the others as IOException with the number as its HResult. Error 30 gets the words for a
        // full disk here on purpose: the message has to follow the number. Only error 5 has its
        // system text repeated to the player.
        Exception system = error == 13
            ? new UnauthorizedAccessException($"Access to the path '{file}' is denied.")
            : new IOException($"{(error == 5 ? "Input/output error" : "No space left on device")} : '{file}'", error);

        // The slash at the end is passed in but must not appear in the message.
        string message = DataFolderProblem.Told(folder + "/", system);

        Assert.Equal($"The data folder {folder} {told}", message);
        // The dialog breaks the folder only after a "/", and leaves no word alone on the last line.
        string[] lines = ErrorDialog.InLines(message).Split('\n');
        // Undoes the line breaks: after a "/" nothing was removed, elsewhere a break took the
        // place of a space. The result equals the message only if no character was lost or added.
        Assert.Equal(message, string.Join("", lines.Select(line => line.EndsWith('/') ? line : line + " ")).TrimEnd());
        Assert.All(lines, line => Assert.True(line.Length <= 72, line));
        // A space in the last line means that it holds at least two words.
        Assert.Contains(' ', lines[^1]);
    }

    /// <summary>
    /// Links are written "name>target", as relative links in the temporary folder, in which the folder is looked at too; the
    /// words name the temporary folder "@". The folder "real" and the file "a-file" are there.
    /// </summary>
    [Theory]
    [InlineData("kestrun>gone", "kestrun", $"The data folder @/kestrun cannot be used: it is a link to @/gone, {NotThere}")]
    [InlineData("kestrun>drive/games/kestrun", "kestrun",
        $"The data folder @/kestrun cannot be used: it is a link to @/drive/games/kestrun, {NotThere}")]
    [InlineData("kestrun>other other>kestrun", "kestrun", $"The data folder @/kestrun cannot be used: it {Circle}")]
    [InlineData("kestrun>kestrun", "kestrun", $"The data folder @/kestrun cannot be used: it {Circle}")]
    [InlineData("share>drive/share", "share/kestrun",
        $"The data folder @/share/kestrun cannot be made: @/share is a link to @/drive/share, {NotThere}")]
    [InlineData("share>share", "share/kestrun/", $"The data folder @/share/kestrun cannot be made: @/share {Circle}")]
    [InlineData("", "a-file", $"The data folder @/a-file {AFile}")]
    [InlineData("", "a-file/kestrun", $"The data folder @/a-file/kestrun cannot be made: @/a-file {AFile}")]
    [InlineData("kestrun>a-file", "kestrun", $"The data folder @/kestrun {AFile}")]
    [InlineData("kestrun>real", "kestrun", null)]
    [InlineData("share>real", "share/kestrun", null)]
    public void AFolderBehindALinkOrAFileIsToldAndNothingIsMadeForIt(string links, string folder, string? told)
    {
        Directory.CreateDirectory(Path.Combine(parent, "real"));
        File.WriteAllText(Path.Combine(parent, "a-file"), "");
        // "kestrun>other other>kestrun" makes two links that point at each other. The target is
        // stored as written, relative to the link's own folder, and need not exist, which is how
        // the broken links come about.
        foreach (string[] link in links.Split(' ', StringSplitOptions.RemoveEmptyEntries).Select(link => link.Split('>')))
            File.CreateSymbolicLink(Path.Combine(parent, link[0]), link[1]);
        // Taken after the links are made, so that a later comparison shows anything that the check
        // itself adds.
        string[] before = Directory.GetFileSystemEntries(parent, "*", SearchOption.AllDirectories);

        Assert.Equal(told?.Replace("@", parent), DataFolderProblem.Of(Path.Combine(parent, folder)));
        // Listing a folder that does not exist would throw, so this also proves that it was made.
        // For "share>real" the new kestrun folder arises inside real, and no trial file may remain
        // in it.
        if (told is null)
            Assert.Empty(Directory.GetFileSystemEntries(Path.Combine(parent, folder)));
        else
            Assert.Equal(before, Directory.GetFileSystemEntries(parent, "*", SearchOption.AllDirectories));
    }

    /// <summary>A folder too long for a line is broken after a "/", and a name too long for one where the line ends.</summary>
    [Theory]
    [InlineData(LongFolder,
        "The data folder /media/someone-with-a-rather-long-name/",
        "an-external-drive-for-games/saved-games-and-settings/",
        "copied-from-the-old-machine/kept-on-the-spare-disk/kestrun cannot",
        "be made. The disk is full: free some space and start Kestrun again.")]
    [InlineData("/media/" + AWholeLine + "-and-more/kestrun",
        "The data folder /media/",
        AWholeLine,
        "-and-more/kestrun cannot be made. The disk is full: free some space and",
        "start Kestrun again.")]
    public void TheDialogKeepsEachLineWithin72Characters(string folder, params string[] lines)
    {
        // Neither folder exists, so the message says "cannot be made".
        string message = DataFolderProblem.Told(folder, new IOException("No space left on device", 28));
        Assert.Equal(string.Join('\n', lines), ErrorDialog.InLines(message));
    }

    [Fact]
    public void AWritableFolderIsMadeAndLeftAsItWas()
    {
        // Two levels are missing, so the check has to make the parent folder as well.
        string folder = Path.Combine(parent, "new", "kestrun");
        Assert.Null(DataFolderProblem.Of(folder));
        Assert.Empty(Directory.GetFileSystemEntries(folder));
    }
}
