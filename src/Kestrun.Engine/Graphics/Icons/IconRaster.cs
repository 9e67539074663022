/*
 * Paints meshes in software into a square of premultiplied colours and shrinks it to bytes. Draw
 * transforms and shades triangles, keeping the nearest depth at each pixel; Surround and Flood
 * then read those depths to tell model from background. Surround has to follow the last Draw, as
 * it compares finished depths. It leaves the depths alone, so a later Flood recolours the model
 * but not the outline around it. Shrink comes last and averages the result.
 */
namespace Kestrun.Engine.Graphics;

/// <summary>A square of pixels with a depth buffer, lit from the viewer's upper left.</summary>
internal sealed class IconRaster(int size)
{
    private const int ProbeCount = 32;

    private static readonly Vector3 ToSun = Vector3.Normalize(new(-0.5f, 0.65f, -0.6f));
    /// <summary>
    /// The viewer looks along +z, so -z points back at them; highlights peak where a normal lies
    /// midway between that and the sun.
    /// </summary>
    private static readonly Vector3 Halfway = Vector3.Normalize(ToSun - Vector3.UnitZ);

    private readonly Vector4[] pixels = new Vector4[size * size];
    /// <summary>
    /// MaxValue marks a pixel that no triangle has covered; smaller depths are nearer.
    /// </summary>
    private readonly float[] depths = [.. Enumerable.Repeat(float.MaxValue, size * size)];

    public int Size => size;

    public void Draw(MeshData mesh, Matrix4x4 toView, Matrix4x4 toPixels, Material material)
    {
        Matrix4x4.Invert(toView, out Matrix4x4 inverse);
        // The transposed inverse keeps normals at right angles to their surfaces under uneven
        // scaling. They stay in view space, y up, while positions go on to pixels.
        var normalMatrix = Matrix4x4.Transpose(inverse);
        Corner[] corners = Array.ConvertAll(mesh.Vertices, vertex => new Corner(
            Vector3.Transform(vertex.Position, toView * toPixels),
            Vector3.TransformNormal(vertex.Normal, normalMatrix).Normalized(),
            vertex.Albedo * material.Color.Rgb(), material.Unlit ? 1 : vertex.Glow / 255f, vertex.Gloss / 255f));
        for (int i = 0; i < mesh.Indices.Length; i += 3)
            Fill(corners[mesh.Indices[i]], corners[mesh.Indices[i + 1]], corners[mesh.Indices[i + 2]]);
    }

    public void Flood(Color color)
    {
        for (int i = 0; i < pixels.Length; i++)
        {
            if (depths[i] != float.MaxValue)
                pixels[i] = new Vector4(color.Rgb(), 1) * color.A;
        }
    }

    /// <summary>Outlines the model, and with a finer line the parts that stand well in front of others.</summary>
    public void Surround(float width, Color color)
    {
        Vector4 ink = new Vector4(color.Rgb(), 1) * color.A;
        var (outer, inner) = (Probes(width), Probes(width * 0.35f));
        for (int i = 0; i < pixels.Length && width > 0; i++)
        {
            var (y, x) = Math.DivRem(i, size);
            // With no gap, an empty pixel's limit is MaxValue, so a drawn pixel at any depth
            // within reach gives it ink.
            if (depths[i] == float.MaxValue && IsBehindNeighbour(x, y, outer, 0))
                pixels[i] = ink;
            else if (depths[i] != float.MaxValue && IsBehindNeighbour(x, y, inner, size * 0.06f))
                pixels[i] = Vector4.Lerp(pixels[i], ink, 0.55f);
        }
    }

    /// <summary>Averages blocks of pixels into RGBA with straight alpha.</summary>
    public byte[] Shrink(int factor)
    {
        int small = size / factor;
        var bytes = new byte[small * small * 4];
        for (int i = 0; i < small * small; i++)
        {
            Vector4 sum = Vector4.Zero;
            // With size 512 and factor 2, i = 257 is block column 1, row 1, and reads pixels 1026,
            // 1027, 1538 and 1539.
            for (int j = 0; j < factor * factor; j++)
                sum += pixels[(i / small * factor + j / factor) * size + i % small * factor + j % factor];
            // Dividing by the summed alpha undoes the premultiplying: one opaque pixel in a block
            // of four keeps its full colour and gets alpha 0.25. The floor avoids dividing by zero
            // in empty blocks.
            Color color = Color.FromVector(sum / MathF.Max(sum.W, 1e-6f)).WithAlpha(sum.W / (factor * factor));
            (bytes[i * 4], bytes[i * 4 + 1], bytes[i * 4 + 2], bytes[i * 4 + 3]) = color.ToBytes();
        }
        return bytes;
    }

    /// <summary>
    /// Twice the signed area of the triangle a, b, p; the sign tells on which side of the line a-b
    /// the point lies.
    /// </summary>
    private static float Side(Vector3 a, Vector3 b, Vector2 p) => (b.X - a.X) * (p.Y - a.Y) - (b.Y - a.Y) * (p.X - a.X);

    private static Vector3 Shade(Vector3 albedo, Vector3 normal, float glow, float gloss)
    {
        Lighting light = Lighting.Daylight;
        // Maps normal.Y from -1..1 to 0..1, so undersides take the bounce light and tops the fill.
        Vector3 ambient = Vector3.Lerp(light.Bounce.Rgb(), light.Fill.Rgb(), normal.Y * 0.5f + 0.5f) * 1.2f;
        Vector3 lit = albedo * (ambient + light.Key.Rgb() * MathF.Max(0, Vector3.Dot(normal, ToSun)))
            + light.Rim.Rgb() * MathF.Pow(1 - MathF.Max(0, -normal.Z), 3) * MathF.Max(0, normal.Y + 0.3f)
            + new Vector3((0.12f + gloss * 0.5f) * MathF.Pow(MathF.Max(0, Vector3.Dot(normal, Halfway)), 28));
        return Vector3.Min(Vector3.Lerp(lit, albedo * 1.08f, glow), Vector3.One);
    }

    /// <summary>Offsets to the pixels on a circle, and to a few halfway in.</summary>
    private static (int X, int Y)[] Probes(float radius) =>
    [
        .. Enumerable.Range(0, ProbeCount).Select(probe =>
        {
            var (sin, cos) = MathF.SinCos(MathF.Tau * probe / ProbeCount);
            // A quarter of the probes reach only halfway, to catch thin parts that the full circle
            // would step over.
            float reach = probe % 4 == 3 ? radius / 2 : radius;
            return ((int)MathF.Round(cos * reach), (int)MathF.Round(sin * reach));
        }).Distinct(),
    ];

    private bool IsBehindNeighbour(int x, int y, (int X, int Y)[] probes, float gap)
    {
        float limit = depths[y * size + x] - gap;
        foreach (var probe in probes)
        {
            int column = x + probe.X, row = y + probe.Y;
            // A negative coordinate turns into a huge uint, so one comparison rejects both ends of
            // the range.
            if ((uint)column < size && (uint)row < size && depths[row * size + column] < limit)
                return true;
        }
        return false;
    }

    private void Fill(Corner a, Corner b, Corner c)
    {
        float area = Side(a.At, b.At, c.At.XY());
        Vector3 least = Vector3.Min(a.At, Vector3.Min(b.At, c.At)), most = Vector3.Max(a.At, Vector3.Max(b.At, c.At));
        // A triangle seen edge-on has no area and is skipped, as the weights below divide by it.
        for (int y = Math.Max(0, (int)least.Y); y < Math.Min(size, most.Y) && area != 0; y++)
        {
            for (int x = Math.Max(0, (int)least.X); x < Math.Min(size, most.X); x++)
            {
                var point = new Vector2(x + 0.5f, y + 0.5f);
                // Weights of the three corners, summing to 1. Dividing by the signed area makes
                // them positive inside for either winding, so back faces are drawn too.
                float u = Side(b.At, c.At, point) / area, v = Side(c.At, a.At, point) / area, w = 1 - u - v;
                float depth = a.At.Z * u + b.At.Z * v + c.At.Z * w;
                // The small tolerance keeps pixels on a shared edge from being missed by both
                // triangles; at equal depth the first drawn stays.
                if (MathF.Min(u, MathF.Min(v, w)) < -1e-4f || depth >= depths[y * size + x])
                    continue;
                depths[y * size + x] = depth;
                Vector3 normal = (a.Normal * u + b.Normal * v + c.Normal * w).Normalized();
                pixels[y * size + x] = new(Shade(a.Albedo * u + b.Albedo * v + c.Albedo * w, normal, a.Glow, a.Gloss), 1);
            }
        }
    }

    private readonly record struct Corner(Vector3 At, Vector3 Normal, Vector3 Albedo, float Glow, float Gloss);
}
