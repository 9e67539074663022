namespace Kestrun.Engine.Widgets;

/// <summary>A component that occupies its scene object's rectangle.</summary>
public abstract class Widget : Component
{
    /// <summary>The rectangle; an object that has none gets one.</summary>
    public Placement Placement => field ??= Placement.Of(Owner);
}
