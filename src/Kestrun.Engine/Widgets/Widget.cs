namespace Kestrun.Engine.Widgets;

/// <summary>A component that occupies its scene object's rectangle. An object that has none gets one.</summary>
public abstract class Widget : Component
{
    public Placement Placement { get; private set; } = null!;

    protected override void OnAttached() => Placement = Placement.Of(Owner);
}
