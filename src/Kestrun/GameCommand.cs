using System.CommandLine;
using System.CommandLine.Parsing;
using static System.Environment;

namespace Kestrun;

/// <summary>The program's options.</summary>
internal sealed class GameCommand : RootCommand
{
    private const int BadUsage = 2;
    private const string Modes = "Release, Develop or Debug";

    private readonly Option<string> dataFolder = new("--data-dir")
    {
        Description = "The writable folder that holds the save.",
        HelpName = "DIR",
        DefaultValueFactory = _ => Path.Combine(
            GetFolderPath(SpecialFolder.LocalApplicationData, SpecialFolderOption.DoNotVerify), AppConst.AppName),
    };

    private readonly Option<AppConst.WorkModeDef> mode = new("--mode")
    {
        Description = $"The work mode: {Modes}.",
        HelpName = "MODE",
        DefaultValueFactory = _ => AppConst.WorkModeDef.Release,
        CustomParser = ParseMode,
    };

    private readonly Option<string?> server = new("--server")
    {
        Description = $"A game server: https, or http on this machine. Needs the key in {GameSettings.SigningKeyVariable}.",
        HelpName = "URL",
    };

    public GameCommand()
        : base("A merge-turret tower-defence game.")
    {
        Add(dataFolder);
        Add(mode);
        Add(server);
        SetAction(Run);
    }

    /// <summary>Runs the program on its arguments. A mistake in them is told in one line, before any window opens.</summary>
    public int Invoke(string[] args)
    {
        ParseResult line = Parse(args);
        if (line.Errors is not [var first, ..])
            return line.Invoke(new InvocationConfiguration { ProcessTerminationTimeout = null });
        Console.Error.WriteLine(first.SymbolResult is OptionResult { Option.Name: "--mode" } && !first.Message.StartsWith("There")
            ? $"Give --mode once, as {Modes}."
            : first.Message);
        return BadUsage;
    }

    /// <returns>
    /// Why <paramref name="folder"/>, as typed after --data-dir, can be no folder at all, or null when it can. What else keeps
    /// a folder from being used, and a file where the default folder should be, is told by <see cref="DataFolderProblem"/>.
    /// </returns>
    private static string? FolderMistake(string folder)
    {
        if (folder.Trim() == "")
            return "--data-dir needs the name of a folder.";
        string full = Path.GetFullPath(folder);
        // A link that leads to no folder looks like a file here.
        return DataFolderProblem.BrokenLink(full) is null ? DataFolderProblem.FileInTheWay(full) : null;
    }

    private static AppConst.WorkModeDef ParseMode(ArgumentResult result)
    {
        if (result.Tokens is not [{ Value: var text }])
        {
            result.AddError($"Give --mode once, as {Modes}.");
            return default;
        }
        if (Enum.TryParse(text, ignoreCase: true, out AppConst.WorkModeDef parsed) && Enum.IsDefined(parsed)
            && !int.TryParse(text, out _))
        {
            return parsed;
        }
        result.AddError($"There is no mode '{text}': give {Modes}.");
        return default;
    }

    private int Run(ParseResult line)
    {
        var settings = new GameSettings
        {
            WorkMode = line.GetValue(mode),
            ServerUrl = line.GetValue(server),
            SigningKey = GetEnvironmentVariable(GameSettings.SigningKeyVariable),
        };
        string folder = line.GetRequiredValue(dataFolder);
        bool typed = line.GetResult(dataFolder) is { Implicit: false };
        if ((settings.Problem ?? (typed ? FolderMistake(folder) : null)) is { } mistake)
        {
            Console.Error.WriteLine(mistake);
            return BadUsage;
        }
        // A folder that cannot be used may be the default one, so the player may have no terminal.
        folder = Path.GetFullPath(folder);
        if (DataFolderProblem.Of(folder) is { } problem)
        {
            ErrorDialog.Show(GameHost.Title, problem);
            return GameHost.Failed;
        }
        return GameHost.Run(folder, settings);
    }
}
