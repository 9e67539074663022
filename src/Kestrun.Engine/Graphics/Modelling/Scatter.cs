namespace Kestrun.Engine.Graphics;

/// <summary>Strews copies of a shape over an area, standing on the land written before it and clear of its ribbons.</summary>
public sealed class Scatter
{
    [Setting] public int Count { get; set; } = 10;

    /// <summary>Left, near, right, far. The default is what the battle camera sees.</summary>
    [Setting] public float[] Area { get; set; } = [-112, -84, 112, 84];

    [Setting] public ScatterGround On { get; set; }

    /// <summary>The distance kept from cliff edges, ribbons and whatever is avoided.</summary>
    [Setting] public float Clear { get; set; } = 2;

    /// <summary>The diameter that a copy claims against its fellows and against other scatters.</summary>
    [Setting] public float Spacing { get; set; }

    /// <summary>Rectangles [left, near, right, far] and circles [x, z, radius].</summary>
    [Setting] public float[][] Avoid { get; set; } = [];

    /// <summary>The least and the greatest scale of a copy.</summary>
    [Setting] public Vector2 Size { get; set; } = new(0.8f, 1.2f);

    /// <summary>The widest random turn of a copy, in degrees.</summary>
    [Setting] public float Spin { get; set; } = 360;
}

/// <summary>Where scattered copies may fall.</summary>
public enum ScatterGround
{
    Land,
    Water,
    Road,
    Anywhere,
}

/// <summary>Sets copies of a shape at even steps along a path, facing along it.</summary>
public sealed class Along
{
    [Setting] public float[][] Path { get; set; } = [];
    [Setting] public float Step { get; set; } = 8;
    [Setting] public float Round { get; set; } = Paths.RibbonRounding;

    /// <summary>One row of copies for each distance to the right of the path.</summary>
    [Setting] public float[] Offset { get; set; } = [0];
}
