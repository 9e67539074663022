using SDL;
using Silk.NET.OpenGL;
using static SDL.SDL3;

namespace Kestrun.Platform;

/// <summary>A system window and its OpenGL 3.3 context, which is current on the thread that opened it.</summary>
public sealed unsafe class GlWindow : IDisposable
{
    private const int UsualWidth = 1280;
    private const int UsualHeight = 720;

    /// <summary>How many pixels tall the smallest text of the interface stays, however small the window is made.</summary>
    public const float ReadablePixels = 12;

    /// <summary>The smallest window, in pixels, in which the smallest text is still <see cref="ReadablePixels"/> tall.</summary>
    public const int SmallestWidth = (int)(Canvas.Width * ReadablePixels / Canvas.SmallestText);

    /// <inheritdoc cref="SmallestWidth"/>
    public const int SmallestHeight = (int)(Canvas.Height * ReadablePixels / Canvas.SmallestText);

    private readonly SDL_GLContextState* context;

    private GlWindow(string title, int width, int height, SDL_WindowFlags flags)
    {
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_CONTEXT_MAJOR_VERSION, 3);
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_CONTEXT_MINOR_VERSION, 3);
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_CONTEXT_PROFILE_MASK, SDL_GL_CONTEXT_PROFILE_CORE);
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_CONTEXT_FLAGS, SDL_GL_CONTEXT_FORWARD_COMPATIBLE_FLAG);
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_RED_SIZE, 8);
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_GREEN_SIZE, 8);
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_BLUE_SIZE, 8);

        // Frames are drawn elsewhere and only copied to the window.
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_DEPTH_SIZE, 0);

        Handle = SDL_CreateWindow(title, width, height, flags | SDL_WindowFlags.SDL_WINDOW_OPENGL);
        context = Handle is null ? null : SDL_GL_CreateContext(Handle);
        if (context is null)
        {
            string? reason = SDL_GetError();
            Dispose();
            throw new PlatformException($"The game needs OpenGL 3.3, which this graphics driver does not offer ({reason}).");
        }

        Gl = GL.GetApi(FindFunction);
    }

    public GL Gl { get; }

    public (int Width, int Height) PixelSize
    {
        get
        {
            int width, height;
            SDL_GetWindowSizeInPixels(Handle, &width, &height);
            return (width, height);
        }
    }

    internal SDL_Window* Handle { get; }

    /// <summary>Opens the player's window.</summary>
    /// <exception cref="PlatformException">There is no display, or no OpenGL 3.3.</exception>
    public static GlWindow Open(string title)
    {
        SDL_SetHint(SDL_HINT_APP_NAME, title);
        SDL_SetHint(SDL_HINT_MOUSE_FOCUS_CLICKTHROUGH, "1");

        // With this extension, a very short click arrives twice under a window manager that grabs the button.
        SDL_SetHint("SDL_VIDEO_X11_XINPUT2", "0");
        bool started = StartVideo();

        // With no display, SDL falls back on a driver that shows nothing.
        if (!started || SDL_GetCurrentVideoDriver() is "offscreen" or "dummy" or "evdev")
        {
            SDL_QuitSubSystem(SDL_InitFlags.SDL_INIT_VIDEO);
            throw new PlatformException("There is no display to open the game's window on.");
        }

        float scale = StartingScale();
        var window = new GlWindow(title, (int)(UsualWidth * scale), (int)(UsualHeight * scale),
            SDL_WindowFlags.SDL_WINDOW_RESIZABLE | SDL_WindowFlags.SDL_WINDOW_HIGH_PIXEL_DENSITY
            | SDL_WindowFlags.SDL_WINDOW_HIDDEN);

        // Limits set on a window that shows wait for its last resize to land, and so undo one that the player or the window
        // manager makes meanwhile.
        window.KeepReadable();
        SDL_ShowWindow(window.Handle);
        SDL_GL_SetSwapInterval(1);
        return window;
    }

    /// <summary>Opens a context for drawing pictures. On Linux it needs no display where there is an EGL driver.</summary>
    /// <exception cref="PlatformException"/>
    public static GlWindow OpenHidden()
    {
        if (OperatingSystem.IsLinux())
        {
            try
            {
                return OpenHidden("offscreen");
            }
            catch (PlatformException)
            {
                // The display, if there is one, may still serve.
            }
        }

        return OpenHidden("");
    }

    /// <summary>The address of a GL function of the current context, or 0.</summary>
    public static nint FindFunction(string name) => SDL_GL_GetProcAddress(name);

    public void Present() => SDL_GL_SwapWindow(Handle);

    /// <summary>Keeps the window at least <see cref="SmallestWidth"/> by <see cref="SmallestHeight"/> pixels.</summary>
    public void KeepReadable()
    {
        float density = Math.Max(1, SDL_GetWindowPixelDensity(Handle));
        SDL_SetWindowMinimumSize(Handle, (int)Math.Ceiling(SmallestWidth / density), (int)Math.Ceiling(SmallestHeight / density));
    }

    public void Dispose()
    {
        if (context is not null)
            SDL_GL_DestroyContext(context);
        if (Handle is not null)
            SDL_DestroyWindow(Handle);
        SDL_QuitSubSystem(SDL_InitFlags.SDL_INIT_VIDEO);
    }

    private static GlWindow OpenHidden(string driver)
    {
        SDL_SetHint(SDL_HINT_VIDEO_DRIVER, driver);
        return StartVideo()
            ? new GlWindow("", 16, 16, SDL_WindowFlags.SDL_WINDOW_HIDDEN)
            : throw new PlatformException($"Drawing needs a display or an EGL driver ({SDL_GetError()}).");
    }

    private static bool StartVideo()
    {
        SDL_SetHint(SDL_HINT_NO_SIGNAL_HANDLERS, "1");
        return SDL_InitSubSystem(SDL_InitFlags.SDL_INIT_VIDEO);
    }

    /// <summary>Follows the desktop's own scaling, as far as the window still fits the screen.</summary>
    private static float StartingScale()
    {
        SDL_DisplayID display = SDL_GetPrimaryDisplay();
        float scale = Math.Max(1, SDL_GetDisplayContentScale(display));
        SDL_Rect room;
        return SDL_GetDisplayUsableBounds(display, &room)
            ? Math.Min(scale, Math.Min((float)room.w / UsualWidth, (float)room.h / UsualHeight))
            : scale;
    }
}
