/*
 * Turns SDL events into calls on the input queue, and turns SDL's text entry on and off as the
 * queue asks. Handle takes one event at a time and passes on those it knows; pointer positions go
 * through View, which fits the window's present size to the game's screen. FollowTextEntry works
 * the other way: it reads the queue's text area and tells SDL. The two share isTyping, which
 * FollowTextEntry sets and Handle reads to decide whether a key press is a paste.
 */
using SDL;
using static SDL.SDL3;

namespace Kestrun.Platform;

/// <summary>Hands a window's mouse, key and text events to the game.</summary>
internal sealed unsafe class WindowInput(GlWindow window, InputQueue queue)
{
    /// <summary>
    /// Whether SDL was last told to start text entry; it changes only along with that call, so the
    /// two stay in step.
    /// </summary>
    private bool isTyping;

    /// <summary>The picture covers the window, whose own coordinates on a dense screen are not pixels.</summary>
    private SurfaceFit View
    {
        get
        {
            int width, height;
            // Asked anew at each use, so a resized window needs no cached size to be refreshed.
            SDL_GetWindowSize(window.Handle, &width, &height);
            return new SurfaceFit(width, height);
        }
    }

    public void Handle(SDL_Event e)
    {
        switch (e.Type)
        {
            case SDL_EventType.SDL_EVENT_MOUSE_MOTION:
                queue.Move(View.ToScreen(new Vector2(e.motion.x, e.motion.y)));
                break;
            // A button that Translate maps to null fails the pattern, so its event matches no case
            // and is dropped.
            case SDL_EventType.SDL_EVENT_MOUSE_BUTTON_DOWN when Translate(e.button.Button) is { } button:
                queue.Press(View.ToScreen(new Vector2(e.button.x, e.button.y)), button);
                break;
            case SDL_EventType.SDL_EVENT_MOUSE_BUTTON_UP when Translate(e.button.Button) is { } button:
                queue.Release(View.ToScreen(new Vector2(e.button.x, e.button.y)), button);
                break;
            case SDL_EventType.SDL_EVENT_MOUSE_WHEEL:
                queue.Wheel(e.wheel.y);
                break;
            // Outside a text field this guard fails, and as V has no entry in Translate, the press
            // then does nothing.
            case SDL_EventType.SDL_EVENT_KEY_DOWN when isTyping && IsPaste(e.key):
                queue.Type(SDL_GetClipboardText() ?? "");
                break;
            // F3, two codes past F1, becomes Key.F1 + 2, so Key must list F1 to F5 in a row.
            case SDL_EventType.SDL_EVENT_KEY_DOWN when Translate(e.key.scancode) is { } key:
                queue.KeyDown(key);
                break;
            case SDL_EventType.SDL_EVENT_KEY_UP when Translate(e.key.scancode) is { } key:
                queue.KeyUp(key);
                break;
            case SDL_EventType.SDL_EVENT_TEXT_INPUT:
                queue.Type(e.text.GetText() ?? "");
                break;
            case SDL_EventType.SDL_EVENT_TEXT_EDITING:
                queue.Compose(e.edit.GetText() ?? "");
                break;
            case SDL_EventType.SDL_EVENT_WINDOW_FOCUS_LOST or SDL_EventType.SDL_EVENT_WINDOW_MINIMIZED:
                queue.LoseFocus();
                break;
            case SDL_EventType.SDL_EVENT_WINDOW_DISPLAY_SCALE_CHANGED:
                window.KeepReadable();
                break;
        }
    }

    /// <summary>Keeps the system's text entry on while a field is being edited, with its candidate list beside it.</summary>
    public void FollowTextEntry()
    {
        Rect? field = queue.TextEntryArea;
        // Runs on only when a field appears or goes away, so that SDL is not told to start or stop
        // again at every call.
        if (field.HasValue == isTyping)
            return;
        isTyping = field.HasValue;
        if (field is not { } area)
        {
            SDL_StopTextInput(window.Handle);
            return;
        }

        // The field's Y grows upwards and the window's downwards, so its top left is Min.X with
        // Max.Y. A field from (100, 200) to (300, 240), at one to one, gives a size of 200 by 40.
        Vector2 topLeft = View.ToSurface(new Vector2(area.Min.X, area.Max.Y));
        Vector2 size = View.ToSurface(new Vector2(area.Max.X, area.Min.Y)) - topLeft;
        var rect = new SDL_Rect { x = (int)topLeft.X, y = (int)topLeft.Y, w = (int)size.X, h = (int)size.Y };
        // Set before text entry starts, so that the candidate list has its place from the outset.
        SDL_SetTextInputArea(window.Handle, &rect, 0);
        SDL_StartTextInput(window.Handle);
    }

    /// <summary>
    /// Goes by the layout's V, not by place as Translate does; either Ctrl or the GUI key (Command
    /// on a Mac) will do.
    /// </summary>
    private static bool IsPaste(SDL_KeyboardEvent key) =>
        key.key == SDL_Keycode.SDLK_V && (key.mod & (SDL_Keymod.SDL_KMOD_CTRL | SDL_Keymod.SDL_KMOD_GUI)) != 0;

    private static MouseButton? Translate(SDLButton button) => button switch
    {
        SDLButton.SDL_BUTTON_LEFT => MouseButton.Left,
        SDLButton.SDL_BUTTON_RIGHT => MouseButton.Right,
        _ => null,
    };

    // By place on the keyboard, so that W, A, S and D stay together in every layout.
    private static Key? Translate(SDL_Scancode key) => key switch
    {
        SDL_Scancode.SDL_SCANCODE_ESCAPE => Key.Escape,
        SDL_Scancode.SDL_SCANCODE_RETURN or SDL_Scancode.SDL_SCANCODE_KP_ENTER => Key.Enter,
        SDL_Scancode.SDL_SCANCODE_BACKSPACE => Key.Backspace,
        SDL_Scancode.SDL_SCANCODE_DELETE => Key.Delete,
        SDL_Scancode.SDL_SCANCODE_SPACE => Key.Space,
        SDL_Scancode.SDL_SCANCODE_HOME => Key.Home,
        SDL_Scancode.SDL_SCANCODE_END => Key.End,
        SDL_Scancode.SDL_SCANCODE_LEFT => Key.Left,
        SDL_Scancode.SDL_SCANCODE_RIGHT => Key.Right,
        SDL_Scancode.SDL_SCANCODE_UP => Key.Up,
        SDL_Scancode.SDL_SCANCODE_DOWN => Key.Down,
        SDL_Scancode.SDL_SCANCODE_W => Key.W,
        SDL_Scancode.SDL_SCANCODE_A => Key.A,
        SDL_Scancode.SDL_SCANCODE_S => Key.S,
        SDL_Scancode.SDL_SCANCODE_D => Key.D,
        SDL_Scancode.SDL_SCANCODE_X => Key.X,
        SDL_Scancode.SDL_SCANCODE_Z => Key.Z,
        >= SDL_Scancode.SDL_SCANCODE_F1 and <= SDL_Scancode.SDL_SCANCODE_F5 => Key.F1 + (key - SDL_Scancode.SDL_SCANCODE_F1),
        _ => null,
    };
}
