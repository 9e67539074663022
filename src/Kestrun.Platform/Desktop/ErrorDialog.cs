using SDL;
using static SDL.SDL3;

namespace Kestrun.Platform;

/// <summary>Tells the player why the game cannot go on.</summary>
public static class ErrorDialog
{
    /// <summary>Set this variable to keep a script from waiting on the dialog.</summary>
    public const string SuppressVariable = "KESTRUN_NO_DIALOG";

    /// <summary>The longest line of the dialog, in characters. The system's dialog breaks no lines: it grows past the screen.</summary>
    private const int LongestLine = 72;

    /// <summary>Writes to standard error and, for a player who has no terminal to read that in, shows a dialog.</summary>
    public static unsafe void Show(string title, string message)
    {
        Console.Error.WriteLine($"{title}: {message}");
        bool hasTerminal = !Console.IsErrorRedirected && !OperatingSystem.IsWindows();
        if (!hasTerminal && string.IsNullOrEmpty(Environment.GetEnvironmentVariable(SuppressVariable)))
            SDL_ShowSimpleMessageBox(SDL_MessageBoxFlags.SDL_MESSAGEBOX_ERROR, title, InLines(message), null);
    }

    /// <summary>
    /// The message in lines of <see cref="LongestLine"/> at most, broken as the game's notices break theirs: a long folder after
    /// a "/" of its own, so that the dialog fits a small screen and the folder's last name reads whole.
    /// </summary>
    internal static string InLines(string message) => TextLayout.InLines(message, LongestLine);
}
