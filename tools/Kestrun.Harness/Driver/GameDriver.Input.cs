namespace Kestrun.Harness;

public sealed partial class GameDriver
{
    private const int DragFrames = 8;

    /// <summary>Raw input, for what the operations here do not cover. It is taken in by the next frames.</summary>
    public InputQueue Input => Runtime.Get<InputQueue>();

    /// <summary>The object that an <see cref="ObjectQuery"/> names; an active one if there is one.</summary>
    public SceneObject Find(string query) => ObjectQuery.All(query).FirstOrDefault() ?? throw ObjectQuery.Missing(query);

    /// <summary>Whether a match exists and is active in the hierarchy.</summary>
    public bool IsShown(string query) => ObjectQuery.All(query).Exists(match => match.ActiveInHierarchy);

    public bool CanClick(string query) => ObjectQuery.All(query).Exists(Aim.CanReach);

    /// <summary>The text of the first label on or under the object.</summary>
    public string TextOf(string query) =>
        Find(query).GetInChildren<Label>()?.Text ?? throw new DriverException($"'{query}' shows no label.");

    /// <summary>Runs frames until the player can reach the object, and says what is in the way if that never happens.</summary>
    public void WaitFor(string query, double seconds = 30)
    {
        for (var frames = 0; frames < seconds * Time.FramesPerSecond && !CanClick(query); frames++)
            Tick();
        Aim.At(query);
    }

    public void Click(Target target)
    {
        var point = target.Locate();
        Input.Move(point);
        Input.Click(point);
        Deliver();
    }

    public void DoubleClick(Target target)
    {
        var point = target.Locate();
        Click(point);
        Click(point);
    }

    /// <summary>Puts the button down and holds it.</summary>
    public void Press(Target target)
    {
        Input.Press(target.Locate());
        Deliver();
    }

    /// <summary>Moves the pointer in a straight line, over a few frames.</summary>
    public void MoveTo(Target target)
    {
        var (from, to) = (Mouse.Position, target.Locate());
        for (var i = 1; i <= DragFrames; i++)
        {
            Input.Move(Vector2.Lerp(from, to, (float)i / DragFrames));
            Deliver();
        }
    }

    public void Release()
    {
        Input.Release(Mouse.Position);
        Deliver();
    }

    /// <summary>Both ends are located before the press, since a drag may change what covers them.</summary>
    public void Drag(Target from, Target to)
    {
        var end = to.Locate();
        Press(from);
        MoveTo(end);
        Release();
    }

    /// <summary>Turns the wheel over a target; positive is away from the player.</summary>
    public void Wheel(Target over, float notches)
    {
        Input.Move(over.Locate());
        Input.Wheel(notches);
        Deliver();
    }

    /// <summary>Types into the text field that was clicked.</summary>
    public void Type(string text)
    {
        if (Input.TextEntryArea is null)
            throw new DriverException("No text field is being edited.");
        Input.Type(text);
        Deliver();
    }

    public void PressKey(Key key)
    {
        Input.KeyDown(key);
        Input.KeyUp(key);
        Deliver();
    }

    public void Escape() => PressKey(Key.Escape);

    private void Deliver()
    {
        while (!Input.IsEmpty && Application.QuitRequest is null)
            Tick();
    }
}
