/*
 * Turns text into calls on a GameDriver. Run cuts the text into steps, and Play looks up a step's
 * first word in the Verbs table, checks the number of words and calls the verb's delegate with the
 * rest. The game starts when a step first reads Game, so preferences, allowed errors and the
 * window size set before then are gathered in fields and handed over through Options. The player
 * step changes only that starting save, so it has to come before the first step that needs the
 * game.
 */
using System.CommandLine.Parsing;
using System.Globalization;

namespace Kestrun.Harness;

/// <summary>Steps written as text, played on a game that starts with the first step that needs it.</summary>
public sealed class Script(DriverOptions options, TextWriter output) : IDisposable
{
    /// <summary>
    /// The usage text is also the grammar that Play checks: the first word is the name, a word in
    /// square brackets may be left out, and a last word VALUE takes the rest of the step as it
    /// stands. So "picture FILE [WIDTH]" accepts one or two arguments, and a changed usage changes
    /// what is accepted.
    /// </summary>
    private static readonly Verb[] Verbs =
    [
        new("set KEY VALUE", "store a preference: a number if it reads as one", (s, a) => s.Set(a[0], a[1])),
        new("settext KEY VALUE", "store a preference as text", (s, a) => s.Saved.SetString(a[0], a[1])),
        new("player LEVEL", "start at a level, past the tutorial, with gold and turrets", (s, a) => s.SkipTo((int)Number(a[0]))),
        new("allow TEXT", "let error lines with this text pass", (s, a) => s.Allow(a[0])),
        new("launch", "start now, without waiting for the loading screen to go", (s, _) => s.game = GameDriver.Launch(s.Options)),
        new("open WINDOW", "open a window by its id or the id's name", (s, a) =>
            s.Game.OpenWindow(Enum.Parse<T_UIItem.UID>(a[0], ignoreCase: true))),
        new("click TARGET", "a target is a path, a screen point x,y or a world point x,y,z", (s, a) => s.Game.Click(s.Aim(a[0]))),
        new("doubleclick TARGET", "", (s, a) => s.Game.DoubleClick(s.Aim(a[0]))),
        new("drag FROM TO", "", (s, a) => s.Game.Drag(s.Aim(a[0]), s.Aim(a[1]))),
        new("press TARGET", "hold the button down", (s, a) => s.Game.Press(s.Aim(a[0]))),
        new("move TARGET", "", (s, a) => s.Game.MoveTo(s.Aim(a[0]))),
        new("release", "", (s, _) => s.Game.Release()),
        new("wheel TARGET NOTCHES", "", (s, a) => s.Game.Wheel(s.Aim(a[0]), Number(a[1]))),
        new("type TEXT", "", (s, a) => s.Game.Type(a[0])),
        new("key NAME", "such as Escape or Enter", (s, a) => s.Game.PressKey(Enum.Parse<Key>(a[0], ignoreCase: true))),
        new("wait SECONDS", "", (s, a) => s.Game.RunFor(Number(a[0]))),
        new("until PATH", "run until it can be clicked", (s, a) => s.Game.WaitFor(a[0], 300)),
        new("follow STEPS", "do that many steps of the tutorial", (s, a) => s.Follow((int)Number(a[0]))),
        new("finger", "wait for the tutorial's finger, and print where it taps or drags", (s, _) => s.PrintFinger()),
        new("minimise SECONDS", "", (s, a) => s.Game.Minimise(TimeSpan.FromSeconds(Number(a[0])))),
        new("restart [SECONDS]", "close the game and come back later", (s, a) =>
            s.Game.Restart(TimeSpan.FromSeconds(a is [var away] ? Number(away) : 0))),
        new("screen WIDTH HEIGHT", "give the window this size in pixels, and the screen its shape", (s, a) =>
            s.Resize((int)Number(a[0]), (int)Number(a[1]))),
        new("picture FILE [WIDTH]", "", (s, a) => s.Game.SavePicture(a[0], a is [_, var width] ? (int)Number(width) : 1280)),
        new("tree [PATH]", "print the objects and their texts", (s, a) => s.Print(s.Game.Describe(a.FirstOrDefault()))),
        new("where TARGET", "print its screen point", (s, a) => s.Print(s.Aim(a[0]).Locate())),
        new("log", "print the log so far", (s, _) => s.Print(string.Join('\n', s.Game.LogLines))),
        new("save FILE", "write the preferences, for --save", (s, a) => File.WriteAllText(a[0], s.Saved.ToJson())),
        new("nofight LEVEL FOLDER", "write a level table into a data folder, in which that level sends no monster", (s, a) =>
            s.WriteLevelWithoutMonsters((int)Number(a[0]), a[1])),
    ];

    private readonly List<string> allowed = [.. options.ExpectedErrors];
    /// <summary>
    /// A copy, so that steps which set preferences before the start do not write into the caller's
    /// store.
    /// </summary>
    private PreferenceStore beforeStart = options.Preferences?.Copy() ?? new();
    private GameDriver? game;
    private (int Width, int Height) windowSize = options.WindowSize;

    public static string Help => string.Join('\n', Verbs.Select(verb => $"{verb.Usage,-22}{verb.Remark}".TrimEnd()));

    /// <summary>The game, started by the first step that needs it.</summary>
    public GameDriver Game => game ??= GameDriver.Start(Options);

    /// <summary>
    /// Built anew at each read, so it holds whatever the steps have set so far. The driver copies
    /// the preferences and the error list when it starts, and a later change to these fields alone
    /// does not reach it.
    /// </summary>
    private DriverOptions Options =>
        options with { Preferences = beforeStart, ExpectedErrors = [.. allowed], WindowSize = windowSize };

    /// <summary>
    /// Before the start this is the store that the game will begin with, afterwards the one in use
    /// by the running game. Reading it does not start the game, so set and save work without one.
    /// </summary>
    private PreferenceStore Saved => game is null ? beforeStart : Preferences.Store;

    /// <summary>Plays steps separated by semicolons or line ends. A step that starts with # is a remark.</summary>
    public void Run(string text)
    {
        // The cut comes before any quotes are read, so a semicolon ends a step even inside a
        // quoted text, and it ends a remark too: "# later; wait 1" still waits.
        var steps = text.Split([';', '\n'], StringSplitOptions.TrimEntries | StringSplitOptions.RemoveEmptyEntries);
        foreach (var step in steps.Where(step => !step.StartsWith('#')))
        {
            try
            {
                Play(step);
            }
            catch (Exception failure) when (failure is DriverException or FormatException or ArgumentException)
            {
                // Puts the step in front of the message, as for a malformed number or an unknown
                // key name. Other kinds of exception, such as those of file access, pass through
                // unchanged.
                throw new DriverException($"{step}: {failure.Message}", failure);
            }
        }
    }

    public void Dispose() => game?.Dispose();

    private static float Number(string text) => float.Parse(text, CultureInfo.InvariantCulture);

    private void Play(string step)
    {
        var name = step.Split(' ')[0];
        var verb = Array.Find(Verbs, verb => verb.Words[0] == name) ?? throw new DriverException($"The steps are:\n{Help}");

        // A value may be JSON, whose quotes must stay.
        var words = verb.Words[^1] == "VALUE" ? step.Split(' ', 3) : [.. CommandLineParser.SplitCommandLine(step)];
        // Both counts include the verb itself. "restart [SECONDS]" has two words of which one is
        // required, so one or two pass, while "drag FROM TO" needs exactly three.
        if (words.Length > verb.Words.Length || words.Length < verb.Words.Count(word => word[0] != '['))
            throw new DriverException($"Write it as: {verb.Usage}");
        verb.Play(this, words[1..]);
    }

    private void Print(string text) => output.WriteLine(text);

    private void Print(Vector2 point) => Print($"{point.X:0} {point.Y:0}");

    private void Follow(int steps)
    {
        for (var i = 0; i < steps; i++)
            new GuideFollower(Game).DoStep();
    }

    private void PrintFinger()
    {
        var (from, to) = new GuideFollower(Game).WaitForStep().Gesture;
        // A tap has no second point, so its last two values come out empty and the trailing blanks
        // are trimmed: a tap prints two numbers, a drag four.
        Print($"{from.X:0} {from.Y:0} {to?.X:0} {to?.Y:0}".TrimEnd());
    }

    /// <summary>
    /// Replaces the whole starting store, so preferences set by earlier steps are lost. In "player
    /// 20; set KEY 1" both take effect.
    /// </summary>
    private void SkipTo(int level) => beforeStart = SavedGame.Armed(level).ToPreferences();

    /// <summary>
    /// A copy of the level table in a data folder overrides the packaged one. With no monster to fight, the level is neither won
    /// nor lost, and the battle screen opens no window by itself for as long as the game runs.
    /// </summary>
    private void WriteLevelWithoutMonsters(int level, string folder)
    {
        // Reading Game starts it if need be, and that start waits until Config is loaded, which
        // the next line relies on.
        _ = Game;
        // The rows are cloned, so emptying the lists below touches only the table to be written
        // and not the one that the running game uses.
        List<T_mapChapterNormal> rows = [.. Config.mapChapterNormal.itemData.Values.Select(row => row.Clone())];
        T_mapChapterNormal calm = rows.Find(row => row.Chapter == level) ?? throw new DriverException($"There is no level {level}.");
        (calm.MonsterId, calm.MosterBorn, calm.RoadControl) = ([], [], []);
        string path = Path.Combine(folder, TableFile.PathOf(nameof(T_mapChapterNormal)));
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        File.WriteAllBytes(path, TableFile.Write(rows));
    }

    private void Resize(int width, int height)
    {
        windowSize = (width, height);
        game?.Resize(width, height);
    }

    private void Allow(string piece)
    {
        allowed.Add(piece);
        game?.ExpectError(piece);
    }

    private void Set(string key, string value)
    {
        // The narrowest type that fits wins: "5" is stored as an integer, "5.0" as a float, and
        // "1e3" as text because it has no point. A whole number too large for an int also stays
        // text; settext avoids the guessing.
        if (int.TryParse(value, CultureInfo.InvariantCulture, out var whole))
            Saved.SetInt(key, whole);
        else if (value.Contains('.') && float.TryParse(value, CultureInfo.InvariantCulture, out var fraction))
            Saved.SetFloat(key, fraction);
        else
            Saved.SetString(key, value);
    }

    private Target Aim(string text)
    {
        var parts = text.Split(',');
        // Only two or three parts that all read as numbers make a point: "640,360" is on the
        // screen, "1,0,5" in the world. Any other text, even with commas, is taken as a path,
        // which must become reachable within three seconds of game time.
        if (parts.Length is 2 or 3 && parts.All(part => float.TryParse(part, CultureInfo.InvariantCulture, out _)))
        {
            var point = new Vector2(Number(parts[0]), Number(parts[1]));
            return parts is [_, _, var z] ? (Target)new Vector3(point, Number(z)) : point;
        }

        // A window that is still sliding in is no reason to fail.
        Game.WaitFor(text, 3);
        return text;
    }

    private sealed record Verb(string Usage, string Remark, Action<Script, string[]> Play)
    {
        public string[] Words { get; } = Usage.Split(' ');
    }
}
