using System.Runtime.InteropServices;

namespace Kestrun.Engine.Graphics;

/// <summary>
/// Baked triangles, clockwise when seen from outside. The first <paramref name="StillIndexCount"/> indices never sway.
/// </summary>
public sealed record MeshData(MeshVertex[] Vertices, int[] Indices, int StillIndexCount, Vector3 Min, Vector3 Max);

/// <summary>One corner of a baked mesh, laid out as the graphics card reads it. Bytes span 0 to 1.</summary>
[StructLayout(LayoutKind.Sequential)]
public readonly record struct MeshVertex(
    Vector3 Position, Vector3 Normal, byte R, byte G, byte B, byte Glow, byte Sway, Surface Surface, byte Mottle, byte Gloss)
{
    public Vector3 Albedo => new Vector3(R, G, B) / 255;
}

/// <summary>What a shape is made of. Liquids move only in scenery.</summary>
public enum Surface : byte
{
    Solid,
    Water,
    Lava,
}
