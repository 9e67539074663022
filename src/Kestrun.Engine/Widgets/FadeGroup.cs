namespace Kestrun.Engine.Widgets;

/// <summary>Fades, greys or hides from the pointer its object and everything below it.</summary>
public sealed class FadeGroup : Component
{
    [Setting] public float Alpha { get; set; } = 1;
    [Setting] public bool TakesHits { get; set; } = true;
    [Setting] public bool Grey { get; set; }
}
