/*
 * Gives each widget test its own runtime, canvas and input queue, plus helpers that build widgets
 * and play input. Box makes a placed object, Make adds a component to one, and MakeScrollView
 * combines them. Click and Drag queue input and then run frames through Drain, so their effects
 * are visible when they return. Log entries are collected from construction on, and any entry at
 * all fails the test when the fixture is disposed.
 */
namespace Kestrun.Engine.Tests.Widgets;

/// <summary>A runtime with a canvas, real input and a font whose characters are all half a size wide.</summary>
public abstract class WidgetFixture : IDisposable
{
    private readonly List<LogEntry> logged = [];

    protected WidgetFixture()
    {
        Log.Written += logged.Add;
        // Provided before the tests create any label, so that text is measured with these fixed
        // widths.
        Runtime.Provide<IFontMetrics>(new HalfWidthFont());
        Queue = Runtime.Get<InputQueue>();
        Root = new SceneObject("Canvas").Add<Canvas>().Owner;
    }

    /// <summary>
    /// Created by its initializer, and so before the constructor's body, which already needs it.
    /// </summary>
    protected Runtime Runtime { get; } = new();

    protected InputQueue Queue { get; }

    protected SceneObject Root { get; }

    /// <summary>
    /// Read from the canvas at each use, as FitScreen can change the screen's shape during a test.
    /// </summary>
    protected static Vector2 Middle => Canvas.Screen.Center;

    public void Dispose()
    {
        // Comes before the check of the log, so that entries written while shutting down count
        // too.
        Runtime.Dispose();
        GC.SuppressFinalize(this);
        Assert.Empty(logged);
    }

    protected static Rect Area(float left, float bottom, float right, float top) => new(new(left, bottom), new(right, top));

    protected Placement Box(float width, float height, SceneObject? parent = null, string name = "box")
    {
        var box = new SceneObject(name, parent ?? Root).Add<Placement>();
        box.Size = new Vector2(width, height);
        return box;
    }

    protected T Make<T>(float width, float height, SceneObject? parent = null, string name = "box") where T : Component, new() =>
        Box(width, height, parent, name).Owner.Add<T>();

    /// <summary>A 400 by 300 view in the middle of the screen, its content hanging from the top.</summary>
    protected ScrollView MakeScrollView(float contentHeight)
    {
        var view = Make<ScrollView>(400, 300);
        view.Owner.Add<ClipArea>();
        var content = view.Content = Box(400, contentHeight, view.Owner);
        // Hung by its top edge, the content grows downwards when its height changes, and its top
        // stays at the top of the view.
        content.AnchorMin = content.AnchorMax = content.Pivot = new Vector2(0.5f, 1);
        return view;
    }

    /// <summary>Runs frames until the queued input has been seen.</summary>
    protected void Drain()
    {
        // Runs at least one frame even when the queue is empty, so that changes made by code take
        // effect too.
        do
            Runtime.Tick();
        while (!Queue.IsEmpty);
    }

    protected void Click(Vector2 point)
    {
        Queue.Click(point);
        Drain();
    }

    protected void Drag(Vector2 from, Vector2 by)
    {
        Queue.Press(from);
        // No move is queued: the release alone carries the new point, which makes this the
        // quickest possible drag.
        Queue.Release(from + by);
        Drain();
    }

    private sealed class HalfWidthFont : IFontMetrics
    {
        /// <summary>
        /// The same for all characters and weights, so at size 20 each is 10 wide, Chinese
        /// characters and emoji included.
        /// </summary>
        public float Advance(int codePoint, FontWeight weight) => 0.5f;
    }
}
