namespace Kestrun.Engine.Input;

/// <summary>The pointer in this frame, in logical pixels from the bottom left corner.</summary>
public static class Mouse
{
    public static Vector2 Position => State.Position;

    /// <summary>The one touch, which is the left button: none unless it is held or was let go in this frame.</summary>
    public static Touch? Touch => State.Touch;

    private static InputState State => Runtime.Current.Get<InputState>();

    public static bool IsHeld(MouseButton button) => State.Buttons.IsHeld((int)button);

    public static bool WentDown(MouseButton button) => State.Buttons.WentDown((int)button);

    public static bool WentUp(MouseButton button) => State.Buttons.WentUp((int)button);
}
