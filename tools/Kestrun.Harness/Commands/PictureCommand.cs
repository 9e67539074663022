/*
 * Renders chosen content to a PNG with the engine alone. Run expands the subjects and times into a
 * list of shots, and has Stage set each one up in a restarted game before the picture taker draws
 * it. A single shot is saved as it is, while several are cropped and captioned on a contact sheet.
 * The one game and the one taker serve all the shots, so these have to be staged and taken one
 * after another.
 */
using System.CommandLine;
using SkiaSharp;

namespace Kestrun.Harness;

/// <summary>Saves a picture of one piece of content, or a contact sheet of several, with only the engine running.</summary>
internal sealed class PictureCommand : Command
{
    private readonly Argument<string[]> subjects = new("subjects")
    {
        Description = "Each a template, scene, sprite or mesh (name or key:name; * matches anything), or a bundle's key.",
        Arity = ArgumentArity.OneOrMore,
    };

    private readonly Option<string> output = new("--out", "-o") { Description = "The PNG file to write.", Required = true };
    private readonly Option<int?> width = new("--width") { Description = "In pixels; 1280, or 1920 for a sheet." };
    private readonly Option<string?> clip = new("--clip") { Description = "An animation clip to play." };
    private readonly Option<float> turn = new("--turn") { Description = "Degrees to turn a model by; 180 shows its face." };
    private readonly Option<string[]> show = new("--show") { Description = "An object to switch on first; may be repeated." };
    private readonly Option<string[]> hide = new("--hide") { Description = "An object to switch off first; may be repeated." };

    private readonly Option<double[]> after = new("--after")
    {
        Description = "Seconds to run first. Several give a picture each.",
        DefaultValueFactory = _ => [0.5],
        AllowMultipleArgumentsPerToken = true,
    };

    public PictureCommand()
        : base("picture", "Save a picture of a window, model, scene or sprite, or a contact sheet of several.")
    {
        Add(subjects);
        foreach (var option in (Option[])[output, width, after, clip, turn, show, hide])
            Add(option);
        SetAction(Run);
    }

    private void Run(ParseResult line)
    {
        // A piece of the game may well complain when it is shown without the rest. That is worth reading, but no failure.
        using var game = GameDriver.StartEngine(new DriverOptions { ExpectedErrors = [""] });
        using var taker = new PictureTaker();
        var times = line.GetRequiredValue(after);
        // Pairs each match with each time: two subjects at three times make six shots, and the
        // shots of one subject stay together.
        var shots = line.GetRequiredValue(subjects).SelectMany(Studio.Select)
            .SelectMany(subject => times.Select(time => (subject.Bundle.Key, subject.Entry, Time: time))).ToList();
        var path = line.GetRequiredValue(output);

        // The choice depends on the shots and not on the arguments, so one pattern with several
        // matches, or one subject at two times, gives a sheet.
        if (shots is [var only])
        {
            Stage(game, line, only.Key, only.Entry, only.Time).Frame(taker);
            using var picture = taker.Take(line.GetValue(width) ?? 1280);
            picture.SavePng(path);
        }
        else
        {
            // Here --width sets the width of the sheet; the pictures on it are always taken at
            // 1280 and then cropped.
            using var sheet = new ContactSheet(shots.Count, line.GetValue(width) ?? 1920, Studio.Background);
            foreach (var (key, entry, time) in shots)
            {
                var studio = Stage(game, line, key, entry, time);
                studio.Frame(taker);
                using var picture = taker.Take(1280);
                // The time is added only when there are several, and the size only when the studio
                // knows it, as in "name at 0.5 s  1.2 x 2".
                var caption = entry.Name + (times.Length > 1 ? $" at {time} s" : "")
                    + (studio.Extent is { } size ? $"  {size.X:0.#} x {size.Y:0.#}" : "");
                // A picture with nothing but background has no bounds, so a single pixel stands in
                // and the shot still gets its place and caption.
                sheet.Add(picture, picture.ContentBounds(Studio.Background) ?? new SKRectI(0, 0, 1, 1), caption);
            }

            sheet.Save(path);
        }

        // The same complaint may come from many shots, so each text is printed once. Complaints go
        // to the error stream, which leaves only the path on standard output for a script to read.
        var complaints = game.LogLines.Where(entry => entry.Level != LogLevel.Info).Select(entry => entry.Message);
        foreach (var complaint in complaints.Distinct())
            Console.Error.WriteLine($"logged: {complaint}");
        Console.WriteLine(Path.GetFullPath(path));
    }

    /// <summary>
    /// Sets up one shot from a fresh start, so nothing switched or played for the last shot carries
    /// over. The content has to be shown before its objects can be found.
    /// </summary>
    private Studio Stage(GameDriver game, ParseResult line, string key, BundleEntry entry, double seconds)
    {
        game.Restart(killed: true);
        var studio = new Studio();
        studio.Show(key, entry, line.GetValue(turn));
        foreach (var query in line.GetValue(show) ?? [])
            game.Find(query).SetActive(true);
        // Hiding comes after showing, so an object named in both options ends up hidden.
        foreach (var query in line.GetValue(hide) ?? [])
            game.Find(query).SetActive(false);
        if (line.GetValue(clip) is { } name)
            Scenes.FindAll<Animator>().ForEach(animator => animator.Play(name));
        // At least one step runs, even for --after 0, so that the switches and the clip take
        // effect before the picture.
        game.RunFor(Math.Max(seconds, Time.Step));
        return studio;
    }
}
