namespace Kestrun.Engine.Widgets;

/// <summary>Which part of an image its fill amount shows.</summary>
public enum FillMode { FromLeft, FromRight, FromBottom, FromTop, Clockwise, CounterClockwise }

/// <summary>A sprite stretched over the rectangle, sliced if it has borders; without a sprite, a plain colour.</summary>
public sealed class Image : Visual
{
    public Image() => TakesHits = true;

    [Setting] public Sprite? Sprite { get; set; }

    /// <summary>Fits the sprite inside the rectangle instead of stretching it.</summary>
    [Setting] public bool KeepAspect { get; set; }

    /// <summary>Covers the rectangle with the sprite at its own shape, cutting off what reaches beyond.</summary>
    [Setting] public bool Cover { get; set; }

    /// <summary>Adds its light to what is behind it.</summary>
    [Setting] public bool Additive { get; set; }

    [Setting] public FillMode Fill { get; set; }

    /// <summary>How much is shown, from 0 to 1. The round fills start at the top.</summary>
    [Setting]
    public float FillAmount
    {
        get;
        set => field = value > 0 ? Math.Min(value, 1) : 0;
    } = 1;
}
