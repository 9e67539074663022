/*
 * Turns the command line into DriverOptions and plays every argument of steps, in the order given,
 * through one Script, so a later argument goes on with the game that an earlier one started.
 * Leaving Run disposes the script, and with it the game, also when a step throws.
 */
using System.CommandLine;

namespace Kestrun.Harness;

/// <summary>Plays a <see cref="Script"/> against the real game.</summary>
internal sealed class PlayCommand : Command
{
    private readonly Argument<string[]> steps = new("steps")
    {
        Description = $"Steps separated by \";\", or a file with one on each line.\n{Script.Help}",
        Arity = ArgumentArity.OneOrMore,
    };

    private readonly Option<int> seed = new("--seed") { Description = "Of the random source.", DefaultValueFactory = _ => 1 };
    private readonly Option<FileInfo?> save = new("--save") { Description = "A prefs.json to start from." };
    private readonly Option<AppConst.WorkModeDef> mode =
        new("--mode") { DefaultValueFactory = _ => AppConst.WorkModeDef.Release };

    public PlayCommand()
        : base("play", "Start the real game without a window and play a few steps.")
    {
        Add(steps);
        Add(seed);
        Add(save);
        Add(mode);
        SetAction(Run);
    }

    private void Run(ParseResult line)
    {
        var saved = line.GetValue(save) is { } file ? PreferenceStore.FromJson(File.ReadAllText(file.FullName)) : null;
        var settings = new GameSettings { WorkMode = line.GetValue(mode) };
        var options = new DriverOptions { Seed = line.GetValue(seed), Preferences = saved, Settings = settings };
        using var script = new Script(options, Console.Out);
        // An argument that names an existing file is replaced by that file's text. Other arguments
        // are the steps themselves, so "wait 2; log" plays two steps.
        foreach (var text in line.GetRequiredValue(steps))
            script.Run(File.Exists(text) ? File.ReadAllText(text) : text);
    }
}
