namespace Kestrun.Engine.Input;

/// <summary>The keys in this frame.</summary>
public static class Keyboard
{
    /// <summary>-1, 0 or 1 from A and D or the left and right arrows.</summary>
    public static float Horizontal => Either(Key.D, Key.Right) - Either(Key.A, Key.Left);

    /// <summary>-1, 0 or 1 from S and W or the down and up arrows.</summary>
    public static float Vertical => Either(Key.W, Key.Up) - Either(Key.S, Key.Down);

    private static InputState.Switches Keys => Runtime.Current.Get<InputState>().Keys;

    public static bool IsHeld(Key key) => Keys.IsHeld((int)key);

    public static bool WentDown(Key key) => Keys.WentDown((int)key);

    public static bool WentUp(Key key) => Keys.WentUp((int)key);

    private static float Either(Key first, Key second) => IsHeld(first) || IsHeld(second) ? 1 : 0;
}
