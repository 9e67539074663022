using SDL;
using static SDL.SDL3;

namespace Kestrun.Platform;

/// <summary>Runs the current game in a window, in real time, until it or the player ends it.</summary>
public sealed unsafe class DesktopLoop(GlWindow window, QuitSignals signals) : IDisposable
{
    /// <summary>Logged once the window shows something.</summary>
    public const string FirstFrameLine = "The first frame is on screen.";

    /// <summary>How often a minimised game looks up from its sleep for a signal or a pending save.</summary>
    private const int IdleMilliseconds = 250;

    private readonly Runtime runtime = Runtime.Current;
    private readonly WindowInput input = new(window, Runtime.Current.Get<InputQueue>());
    private readonly FrameRenderer renderer = new(window.Gl);
    private readonly SoundDevice? sound = SoundDevice.TryOpen();

    /// <summary>The size in pixels of the frame last shown.</summary>
    private (int Width, int Height) shownSize;

    private bool IsMinimised => (SDL_GetWindowFlags(window.Handle) & SDL_WindowFlags.SDL_WINDOW_MINIMIZED) != 0;

    /// <param name="betweenFrames">Runs outside every frame, also while the game is paused.</param>
    public QuitRequest Run(Action? betweenFrames = null)
    {
        var pacer = new FramePacer(Time.Step, Time.RealNow);
        while (Application.QuitRequest is null)
        {
            FitScreen();
            TakeEvents(Application.IsPaused ? IdleMilliseconds : (int)Math.Ceiling(pacer.TimeToNextStep(Time.RealNow) * 1000));
            if (signals.Received)
                Application.Quit();

            if (IsMinimised || pacer.IsGap(Time.RealNow))
                Application.SetPaused(true);
            if (Application.IsPaused)
                pacer.Restart(Time.RealNow);
            if (!IsMinimised)
            {
                Application.SetPaused(false);
                Advance(pacer.TakeSteps(Time.RealNow));
            }

            sound?.SetPaused(Application.IsPaused);
            betweenFrames?.Invoke();
        }

        // Leaving is going to the background for good: the game notes the time as it does then.
        if (Application.QuitRequest.ExitCode == 0)
            Application.SetPaused(true);
        return Application.QuitRequest;
    }

    public void Dispose()
    {
        sound?.Dispose();
        renderer.Dispose();
    }

    private void TakeEvents(int waitMilliseconds)
    {
        SDL_Event next;
        for (bool any = SDL_WaitEventTimeout(&next, waitMilliseconds); any; any = SDL_PollEvent(&next))
        {
            if (next.Type == SDL_EventType.SDL_EVENT_QUIT)
                Application.Quit();
            else
                input.Handle(next);
        }
    }

    /// <summary>Gives the logical screen the window's shape, before input is read or a frame is laid out for it.</summary>
    private void FitScreen()
    {
        var (width, height) = window.PixelSize;
        Canvas.FitScreen(width, height);
    }

    private void Advance(int steps)
    {
        if (steps == 0)
            return;
        FitScreen();
        for (int i = 0; i < steps && Application.QuitRequest is null; i++)
            runtime.Tick();
        Time.SkippedFrames += steps - 1;

        input.FollowTextEntry();
        if (Application.KeepScreenAwake == SDL_ScreenSaverEnabled())
            _ = Application.KeepScreenAwake ? SDL_DisableScreenSaver() : SDL_EnableScreenSaver();

        var (width, height) = window.PixelSize;

        // The first frame at a new size takes long, while its pictures are drawn anew at their new scale.
        if (renderer.ShowLastFrame(width, height))
            window.Present();
        renderer.DrawToWindow(width, height);
        window.Present();
        if (Time.Frame == steps)
            Log.Info(FirstFrameLine);

        // So that a check can tell what the first frame at a new size showed, however long that frame took to come.
        if ((width, height) != shownSize)
        {
            shownSize = (width, height);
            Log.Info($"The first frame at {width}x{height} is on screen.");
        }
    }
}
