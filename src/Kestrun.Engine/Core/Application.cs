namespace Kestrun.Engine;

/// <summary>The game's wish to end the process.</summary>
/// <param name="Message">What to tell the player, when the game ends on a failure.</param>
public sealed record QuitRequest(int ExitCode, string? Message);

/// <summary>What the game and the program that hosts it tell each other.</summary>
public static class Application
{
    public static string Version => Runtime.Current.Options.Version;

    /// <inheritdoc cref="RuntimeOptions.DataFolder"/>
    public static string DataFolder => Runtime.Current.Options.DataFolder;

    /// <inheritdoc cref="RuntimeOptions.PackageFolder"/>
    public static string PackageFolder => Runtime.Current.Options.PackageFolder;

    /// <summary>Set once the game wants to end; the host stops after the running frame.</summary>
    public static QuitRequest? QuitRequest => State.Quit;

    public static bool IsPaused => State.IsPaused;

    /// <summary>Asks the host to keep the screen saver off.</summary>
    public static bool KeepScreenAwake
    {
        get => State.KeepScreenAwake;
        set => State.KeepScreenAwake = value;
    }

    /// <summary>Raised by <see cref="ReleaseMemory"/>: caches drop what they are not using.</summary>
    public static event Action ReleasingMemory
    {
        add => State.ReleasingMemory += value;
        remove => State.ReleasingMemory -= value;
    }

    private static ApplicationState State => Runtime.Current.Get<ApplicationState>();

    public static void Quit() => State.Quit ??= new QuitRequest(0, null);

    /// <summary>Ends the game with a message for the player and a non-zero exit code.</summary>
    public static void Fail(string message) => State.Quit ??= new QuitRequest(1, message);

    /// <summary>Called by the host when the game goes to the background and when it comes back.</summary>
    public static void SetPaused(bool paused)
    {
        if (State.IsPaused == paused)
            return;
        State.IsPaused = paused;
        foreach (Component component in Scenes.FindAll<Component>())
        {
            if (component.IsRunning)
                Log.Guard((component, paused), static call => call.component.NotifyApplicationPause(call.paused));
        }
    }

    /// <summary>Lets caches go. It forces no collection, which would stall the frame.</summary>
    public static void ReleaseMemory() => Log.Guard(State.ReleasingMemory);

    /// <summary>
    /// As <see cref="ReleaseMemory"/>, and also collects and compacts the managed heap and hands its free room back to the
    /// system. That stalls the frame, so it is for while a loading screen covers the game.
    /// </summary>
    public static void ReleaseMemoryWhileLoading()
    {
        ReleaseMemory();
        GC.Collect(GC.MaxGeneration, GCCollectionMode.Aggressive, blocking: true, compacting: true);
    }

    /// <summary>
    /// Asks for the young objects to be collected at the end of this frame, once what it destroyed is freed. A window that
    /// closes leaves most of what it made unreachable, so a collection then has little to keep and costs well under a
    /// millisecond or two; left to come when the runtime's budget runs out, it often came while a window was opening, with
    /// all of the new window to copy: 4 to 7 ms.
    /// </summary>
    public static void CollectYoungAtEndOfFrame() => State.CollectsYoung = true;

    /// <summary>Runs the collection that <see cref="CollectYoungAtEndOfFrame"/> asked for, if any.</summary>
    internal static void EndFrame()
    {
        ApplicationState state = State;
        if (!state.CollectsYoung)
            return;
        state.CollectsYoung = false;
        GC.Collect(0, GCCollectionMode.Forced, blocking: true);
    }

    private sealed class ApplicationState
    {
        public bool CollectsYoung;
        public QuitRequest? Quit;
        public bool IsPaused;
        public bool KeepScreenAwake;
        public Action? ReleasingMemory;
    }
}
