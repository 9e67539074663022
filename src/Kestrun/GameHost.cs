using System.Runtime;

namespace Kestrun;

/// <summary>Joins the game to its save and its window, and runs it.</summary>
internal static class GameHost
{
    public const string Title = "Kestrun";

    /// <summary>The exit code of a start or a game that failed.</summary>
    public const int Failed = 1;

    /// <returns>The exit code of the process.</returns>
    public static int Run(string dataFolder, GameSettings settings)
    {
        QuitRequest ending;
        try
        {
            ending = Play(dataFolder, settings);
        }
        catch (Exception failure) when (failure is PlatformException or FolderInUseException)
        {
            ending = new QuitRequest(Failed, failure.Message);
        }

        if (ending.Message is { } message)
            ErrorDialog.Show(Title, message);
        return ending.ExitCode;
    }

    private static QuitRequest Play(string dataFolder, GameSettings settings)
    {
        using var signals = new QuitSignals();
        using var runtime = new Runtime(new RuntimeOptions { Clock = new DesktopClock(), DataFolder = dataFolder });
        Log.Written += entry => (entry.Level == LogLevel.Info ? Console.Out : Console.Error).WriteLine(entry);
        if (!Directory.Exists(Application.PackageFolder))
            return new QuitRequest(Failed, $"The game's content is missing: there is no folder {Application.PackageFolder}.");

        using var save = new PreferenceFile(dataFolder, Log.Error);
        runtime.Provide(save.Store);
        runtime.Provide(save.Status);
        CompileAheadAsLastTime(dataFolder);
        runtime.Provide<IFontMetrics>(Fonts.Shared);

        using var window = GlWindow.Open(Title);
        using var loop = new DesktopLoop(window, signals);
        GameBoot.Start(settings);
        var ending = loop.Run(() => save.Update(Time.RealNow));
        return save.Flush() || ending.ExitCode != 0
            ? ending
            : new QuitRequest(Failed, $"Your progress could not be saved in {dataFolder}.");
    }

    /// <summary>Has spare cores compile the code that the last start needed, before this one gets there.</summary>
    private static void CompileAheadAsLastTime(string dataFolder)
    {
        ProfileOptimization.SetProfileRoot(dataFolder);
        ProfileOptimization.StartProfile("startup.profile");
    }
}
