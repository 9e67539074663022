namespace Kestrun.Engine.Widgets;

/// <summary>A widget that can size itself to its content.</summary>
internal interface ISelfSizing
{
    void Rebuild();
}

/// <summary>Brings every layout and self-sizing label up to date at the end of each frame.</summary>
internal sealed class LayoutSystem : IFrameSystem
{
    private readonly ComponentSet<ISelfSizing> widgets = new();

    public LayoutSystem() => Runtime.Current.AddSystem(FramePhase.Layout, this);

    public static ComponentSet<ISelfSizing> Widgets => Runtime.Current.Get<LayoutSystem>().widgets;

    public void Tick()
    {
        foreach (ISelfSizing widget in widgets)
            widget.Rebuild();
    }
}
