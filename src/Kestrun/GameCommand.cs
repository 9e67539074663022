using System.CommandLine;
using static System.Environment;

namespace Kestrun;

/// <summary>The program's options.</summary>
internal sealed class GameCommand : RootCommand
{
    private const int BadUsage = 2;

    private readonly Option<DirectoryInfo> dataFolder = new("--data-dir")
    {
        Description = "The writable folder that holds the save.",
        HelpName = "DIR",
        DefaultValueFactory = _ => new DirectoryInfo(Path.Combine(
            GetFolderPath(SpecialFolder.LocalApplicationData, SpecialFolderOption.DoNotVerify),
            AppConst.AppName)),
    };

    private readonly Option<AppConst.WorkModeDef> mode = new("--mode")
    {
        Description = "The work mode.",
        DefaultValueFactory = _ => AppConst.WorkModeDef.Release,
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

    private int Run(ParseResult line)
    {
        var settings = new GameSettings
        {
            WorkMode = line.GetValue(mode),
            ServerUrl = line.GetValue(server),
            SigningKey = GetEnvironmentVariable(GameSettings.SigningKeyVariable),
        };
        var problem = Enum.IsDefined(settings.WorkMode) ? settings.Problem : "There is no such work mode.";
        if (problem is null)
            return GameHost.Run(line.GetRequiredValue(dataFolder).FullName, settings);
        Console.Error.WriteLine(problem);
        return BadUsage;
    }
}
