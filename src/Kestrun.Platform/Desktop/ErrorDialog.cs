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

    /// <summary>What a line that ends inside a phrase costs: the square of the width, divided by this.</summary>
    private const int InPhrase = 7;

    /// <summary>Writes to standard error and, for a player who has no terminal to read that in, shows a dialog.</summary>
    public static unsafe void Show(string title, string message)
    {
        Console.Error.WriteLine($"{title}: {message}");
        bool hasTerminal = !Console.IsErrorRedirected && !OperatingSystem.IsWindows();
        if (!hasTerminal && string.IsNullOrEmpty(Environment.GetEnvironmentVariable(SuppressVariable)))
            SDL_ShowSimpleMessageBox(SDL_MessageBoxFlags.SDL_MESSAGEBOX_ERROR, title, InLines(message), null);
    }

    /// <summary>
    /// Breaks the message between words into as few lines as <see cref="LongestLine"/> allows, or a longer word such as a
    /// folder, and makes them as even as it can, so that no word is left alone, rather ending them where a phrase ends.
    /// </summary>
    internal static string InLines(string message)
    {
        string[] words = message.Split(' ', StringSplitOptions.RemoveEmptyEntries);
        if (words.Length == 0)
            return message;
        int width = Math.Max(LongestLine, words.Max(word => word.Length));
        int lines = 0;
        for (int start = 0; start < words.Length; lines++)
            start = LineEnd(words, start, width);

        // The least sum of the squares of what each line lacks of the width, and of the costs of breaks inside a phrase, for each
        // count of lines and of words laid.
        int count = words.Length;
        var cost = new long[lines + 1, count + 1];
        var from = new int[lines + 1, count + 1];
        for (int line = 0; line <= lines; line++)
        {
            for (int end = 0; end <= count; end++)
                cost[line, end] = line == 0 && end == 0 ? 0 : long.MaxValue;
        }
        for (int line = 1; line <= lines; line++)
        {
            for (int end = 1; end <= count; end++)
            {
                int length = -1;
                for (int start = end - 1; start >= 0 && (length += words[start].Length + 1) <= width; start--)
                {
                    if (cost[line - 1, start] == long.MaxValue)
                        continue;
                    long total = cost[line - 1, start] + (long)(width - length) * (width - length)
                        + (end < count && words[end - 1][^1] is not ('.' or ',' or ':' or ';') ? width * width / InPhrase : 0);
                    if (total < cost[line, end])
                        (cost[line, end], from[line, end]) = (total, start);
                }
            }
        }

        var laid = new string[lines];
        for ((int line, int end) = (lines, count); line > 0; line--)
        {
            int start = from[line, end];
            laid[line - 1] = string.Join(' ', words[start..end]);
            end = start;
        }
        return string.Join('\n', laid);
    }

    /// <summary>Where the line that starts at <paramref name="start"/> ends when each takes as many words as fit.</summary>
    private static int LineEnd(string[] words, int start, int width)
    {
        int end = start + 1;
        for (int length = words[start].Length; end < words.Length && length + 1 + words[end].Length <= width; end++)
            length += 1 + words[end].Length;
        return end;
    }
}
