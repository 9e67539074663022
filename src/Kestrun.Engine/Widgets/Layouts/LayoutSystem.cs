namespace Kestrun.Engine.Widgets;

/// <summary>A widget that can size itself to its content.</summary>
internal interface ISelfSizing
{
    SceneObject Owner { get; }

    void Rebuild();
}

/// <summary>Brings every layout and self-sizing label up to date at the end of each frame.</summary>
internal sealed class LayoutSystem : IFrameSystem
{
    private readonly List<ISelfSizing> _widgets = [];

    public LayoutSystem() => Runtime.Current.AddSystem(FramePhase.Layout, this);

    public void Add(ISelfSizing widget) => _widgets.Add(widget);

    public void Remove(ISelfSizing widget) => _widgets.Remove(widget);

    public void Tick()
    {
        for (var i = 0; i < _widgets.Count; i++)
            _widgets[i].Rebuild();
    }
}
