/*
 * Shows one piece of content in a desktop window until the loop ends, and returns the loop's exit
 * code. The runtime must exist before fonts are provided or the studio shows anything, and the log
 * is hooked up first so that messages from loading are printed too.
 */
using System.CommandLine;

namespace Kestrun.Harness;

/// <summary>Runs one scene or template in a real window, with only the engine around it.</summary>
internal sealed class OpenCommand : Command
{
    private readonly Argument<string> subject = new("subject") { Description = "A scene or template: name or key:name." };

    public OpenCommand()
        : base("open", "Open a scene or template in a real window, without the game's start-up.")
    {
        Add(subject);
        SetAction(Run);
    }

    private int Run(ParseResult line)
    {
        using var signals = new QuitSignals();
        using var window = GlWindow.Open("Kestrun");
        var dataFolder = Path.Combine(Path.GetTempPath(), "kestrun-scenes");
        using var runtime = new Runtime(new RuntimeOptions { Clock = new DesktopClock(), DataFolder = dataFolder });
        Log.Written += entry => Console.WriteLine(entry);
        runtime.Provide<IFontMetrics>(Fonts.Shared);
        using var loop = new DesktopLoop(window, signals);

        // A name can match several entries; only the first is opened.
        var (bundle, entry) = Studio.Select(line.GetRequiredValue(subject))[0];
        new Studio().Show(bundle.Key, entry);
        return loop.Run().ExitCode;
    }
}
