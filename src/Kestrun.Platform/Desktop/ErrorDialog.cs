using SDL;
using static SDL.SDL3;

namespace Kestrun.Platform;

/// <summary>Tells the player why the game cannot go on.</summary>
public static class ErrorDialog
{
    /// <summary>Set this variable to keep a script from waiting on the dialog.</summary>
    public const string SuppressVariable = "KESTRUN_NO_DIALOG";

    /// <summary>Writes to standard error and, for a player who has no terminal to read that in, shows a dialog.</summary>
    public static unsafe void Show(string title, string message)
    {
        Console.Error.WriteLine($"{title}: {message}");
        bool hasTerminal = !Console.IsErrorRedirected && !OperatingSystem.IsWindows();
        if (!hasTerminal && string.IsNullOrEmpty(Environment.GetEnvironmentVariable(SuppressVariable)))
            SDL_ShowSimpleMessageBox(SDL_MessageBoxFlags.SDL_MESSAGEBOX_ERROR, title, message, null);
    }
}
