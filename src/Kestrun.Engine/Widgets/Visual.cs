namespace Kestrun.Engine.Widgets;

/// <summary>A widget that is drawn: a picture or a text.</summary>
public abstract class Visual : Widget
{
    /// <summary>Multiplies the picture, or colours the text. It may exceed 1; it is clamped only when drawn.</summary>
    [Setting] public Color Color { get; set; } = Color.White;

    /// <summary>Whether the pointer stops here, however transparent it is. On for pictures, off for texts.</summary>
    [Setting] public bool TakesHits { get; set; }

    /// <summary>Draws it without its colours.</summary>
    [Setting] public bool Grey { get; set; }

    public float Alpha
    {
        get => Color.A;
        set => Color = Color with { A = value };
    }
}
