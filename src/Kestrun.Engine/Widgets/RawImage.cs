namespace Kestrun.Engine.Widgets;

/// <summary>A picture stretched over the rectangle as it is: never sliced or filled.</summary>
public sealed class RawImage : Visual
{
    public RawImage() => TakesHits = true;

    [Setting] public Sprite? Picture { get; set; }
}
