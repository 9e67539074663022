namespace Kestrun.Engine.Input;

/// <summary>The pointer and the keys as they are in this frame.</summary>
internal sealed class InputState
{
    private Vector2 previous;

    public Switches Keys { get; } = new();
    public Switches Buttons { get; } = new();
    public Vector2 Position { get; private set; }
    public Vector2 Delta => Position - previous;
    public float Wheel { get; private set; }

    /// <summary>The touch ended because the window lost the focus, so it is no click.</summary>
    public bool Interrupted { get; private set; }

    public Touch? Touch
    {
        get
        {
            const int left = (int)MouseButton.Left;
            if (Buttons.WentDown(left))
                return new Touch(TouchPhase.Began, Position, Vector2.Zero);
            if (Buttons.WentUp(left))
                return new Touch(TouchPhase.Ended, Position, Delta, Interrupted);
            if (Buttons.IsHeld(left))
                return new Touch(Delta == Vector2.Zero ? TouchPhase.Resting : TouchPhase.Moved, Position, Delta);
            return null;
        }
    }

    public void BeginFrame()
    {
        previous = Position;
        Wheel = 0;
        Interrupted = false;
        Keys.BeginFrame();
        Buttons.BeginFrame();
    }

    /// <summary>Takes an event into this frame, or answers false when it would hide an earlier one and has to wait.</summary>
    public bool TryApply(in InputEvent input)
    {
        if (Buttons.Changed)
            return false;

        switch (input.Kind)
        {
            case InputEventKind.Move:
                Position = input.Value;
                break;
            case InputEventKind.Press:
                Position = input.Value;
                Buttons.Set(input.Code, true);
                break;
            case InputEventKind.Release:
                // Whatever is being dragged gets a frame at the final point before it is dropped.
                Position = input.Value;
                if (Delta != Vector2.Zero && Buttons.IsHeld(input.Code))
                    return false;
                Buttons.Set(input.Code, false);
                break;
            case InputEventKind.LoseFocus:
                Interrupted = Buttons.IsHeld((int)MouseButton.Left);
                Buttons.ReleaseAll();
                Keys.ReleaseAll();
                break;
            case InputEventKind.Wheel:
                Wheel += input.Value.Y;
                break;
            case InputEventKind.KeyDown or InputEventKind.KeyUp:
                if (Keys.WentDown(input.Code) || Keys.WentUp(input.Code))
                    return false;
                Keys.Set(input.Code, input.Kind == InputEventKind.KeyDown);
                break;
        }

        return true;
    }

    /// <summary>Up to 32 keys or buttons, now and a frame ago.</summary>
    internal sealed class Switches
    {
        private uint now;
        private uint before;

        public bool Changed => now != before;

        public bool IsHeld(int code) => (now >> code & 1) != 0;

        public bool WentDown(int code) => ((now & ~before) >> code & 1) != 0;

        public bool WentUp(int code) => ((before & ~now) >> code & 1) != 0;

        public void Set(int code, bool held) => now = held ? now | 1u << code : now & ~(1u << code);

        public void ReleaseAll() => now = 0;

        public void BeginFrame() => before = now;
    }
}
