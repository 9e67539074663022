using System.Runtime.InteropServices;

namespace Kestrun.Engine.Graphics;

/// <summary>A soft-edged band that faces the camera, through a row of points.</summary>
public abstract class StripRenderer : Renderer
{
    [Setting] public float Width { get; set; } = 1;
    [Setting] public Color Color { get; set; } = Color.White;

    /// <summary>The width at the last point, as a share of <see cref="Width"/>.</summary>
    [Setting] public float Taper { get; set; } = 1;

    /// <summary>The opacity at the last point.</summary>
    [Setting] public float Fade { get; set; } = 1;

    /// <summary>The width of a white line down the middle, as a share of the band's.</summary>
    [Setting] public float Core { get; set; }

    public abstract int PointCount { get; }

    public abstract Vector3 WorldPoint(int index);
}

/// <summary>A band through given points: a beam or a bolt.</summary>
public sealed class LineRenderer : StripRenderer
{
    [Setting] public List<Vector3> Points { get; set; } = [];

    /// <summary>Whether the points are in the object's space rather than the world's.</summary>
    [Setting] public bool Local { get; set; }

    public override int PointCount => Points.Count;

    public void SetPoints(List<Vector3> points)
    {
        CollectionsMarshal.SetCount(Points, points.Count);
        points.CopyTo(CollectionsMarshal.AsSpan(Points));
    }

    public override Vector3 WorldPoint(int index) => Local ? Owner.ToWorld(Points[index]) : Points[index];
}
