namespace Kestrun.Engine.Input;

/// <summary>
/// Where the window or a test driver puts raw input: <c>runtime.Get&lt;InputQueue&gt;()</c>. Points are logical pixels from
/// the bottom left corner. Nothing is lost or reordered: a press, a drag and a release each get a frame of their own.
/// </summary>
public sealed class InputQueue : IFrameSystem
{
    private readonly Queue<InputEvent> events = new();
    private readonly PointerRouter router = Runtime.Current.Get<PointerRouter>();
    private readonly InputState state = Runtime.Current.Get<InputState>();

    public InputQueue() => Runtime.Current.AddSystem(FramePhase.Input, this);

    /// <summary>True once the game has seen everything that was queued.</summary>
    public bool IsEmpty => events.Count == 0;

    /// <summary>The screen area of the text field being edited, if any: the window then switches text entry on.</summary>
    public Rect? TextEntryArea => router.Editor?.Placement.ScreenRect;

    public void Move(Vector2 point) => events.Enqueue(new(InputEventKind.Move, point));

    public void Press(Vector2 point, MouseButton button = MouseButton.Left) =>
        events.Enqueue(new(InputEventKind.Press, point, (int)button));

    public void Release(Vector2 point, MouseButton button = MouseButton.Left) =>
        events.Enqueue(new(InputEventKind.Release, point, (int)button));

    public void Click(Vector2 point)
    {
        Press(point);
        Release(point);
    }

    /// <summary>Ends the touch without a click and lets go of every key.</summary>
    public void LoseFocus() => events.Enqueue(new(InputEventKind.LoseFocus));

    /// <summary>Turns the wheel by some notches; positive is away from the player.</summary>
    public void Wheel(float notches) => events.Enqueue(new(InputEventKind.Wheel, new Vector2(0, notches)));

    /// <summary>A key went down, or repeats while held.</summary>
    public void KeyDown(Key key) => events.Enqueue(new(InputEventKind.KeyDown, Code: (int)key));

    public void KeyUp(Key key) => events.Enqueue(new(InputEventKind.KeyUp, Code: (int)key));

    /// <summary>Finished text: typed, committed by an input method, or pasted.</summary>
    public void Type(string text) => events.Enqueue(new(InputEventKind.Text, Text: text));

    /// <summary>The unfinished text of an input method; empty when it is given up.</summary>
    public void Compose(string text) => events.Enqueue(new(InputEventKind.Composition, Text: text));

    void IFrameSystem.Tick()
    {
        state.BeginFrame();
        while (events.TryPeek(out InputEvent next) && state.TryApply(next))
        {
            events.Dequeue();
            router.Editor?.Handle(next);
        }

        router.Route(state);
    }
}
