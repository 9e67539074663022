namespace Kestrun.Engine.Graphics;

/// <summary>The paint in force at a shape: its own settings over those of the groups around it.</summary>
internal sealed record Paint
{
    public Color Color { get; private init; } = Color.White;
    public Color? Bottom { get; private init; }
    public Color? Side { get; private init; }
    public float Glow { get; private init; }
    public float Gloss { get; private init; }
    public float Mottle { get; private init; }
    public bool? Flat { get; private init; }
    public Surface Surface { get; private init; }
    public float Sway { get; private init; }

    /// <summary>The point that stays still while the rest sways.</summary>
    public Vector3 SwayRoot { get; private init; }

    private Vector3 Shade { get; init; } = Vector3.One;
    private Color[][] Swaps { get; init; } = [];

    public Paint Under(Shape shape, Vector3 origin, Noise noise) => this with
    {
        Color = shape.Color ?? Color,
        Bottom = shape.Bottom ?? (shape.Color is null ? Bottom : null),
        Side = shape.Side ?? (shape.Color is null ? Side : null),
        Glow = shape.Glow ?? Glow,
        Gloss = shape.Gloss ?? Gloss,
        Mottle = shape.Mottle ?? Mottle,
        Flat = shape.Flat ?? Flat,
        Surface = shape.Surface ?? Surface,
        Sway = shape.Sway > 0 ? shape.Sway : Sway,
        SwayRoot = shape.Sway > 0 ? origin : SwayRoot,
        Shade = Shade
            * (Vector3.One + (shape.Jitter ?? 0) * (new Vector3(noise.Signed()) + Vector3.UnitX * noise.Signed() * 0.6f)),
        Swaps = shape.Recolor is null ? Swaps : [.. shape.Recolor.Chunk(2), .. Swaps],
    };

    /// <summary>The colour at a height from 0 (foot) to 1 (top). Where a side colour is given, only the sides fade.</summary>
    public Vector3 At(float height, bool isSide)
    {
        Vector3 top = Resolve(isSide ? Side ?? Color : Color);
        return Bottom is { } bottom && (isSide || Side is null) ? Vector3.Lerp(Resolve(bottom), top, height) : top;
    }

    private Vector3 Resolve(Color color)
    {
        foreach (Color[] swap in Swaps)
        {
            if (swap[0] == color)
                color = swap[^1];
        }
        return color.Rgb() * Shade;
    }
}
