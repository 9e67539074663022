/*
 * Paints each particle shape from a formula, with no image behind it. Mask walks the pixels and
 * asks Opacity about each one; Opacity measures how far inside the outline the point lies, and
 * Edge turns that depth into a soft border. Outlines combine by arithmetic: the greater depth
 * joins two, the lesser keeps their overlap, and a product of edges cuts one by the other. Points
 * run from about -1 to 1 with y upwards.
 */
namespace Kestrun.Engine.Graphics;

/// <summary>The procedural pictures of particles and decals.</summary>
public enum ParticleShape
{
    /// <summary>
    /// As the first member this is the default of a ParticleShape setting. Opacity has no case of
    /// its own for it and draws it with the fallback, a disc that fades from centre to rim.
    /// </summary>
    Dot,
    Disc,
    Spark,
    Ring,
    Star,
    Twinkle,
    Smoke,
    Leaf,
    Flake,
    Square,
    Bubble,
    Range,
    Rays,
    Shadow,
    Burst,
    Shard,
}

/// <summary>Draws the particle shapes, for any renderer to turn into a texture.</summary>
public static class ParticleShapes
{
    /// <summary>A shape's opacity, row by row from the top.</summary>
    public static byte[] Mask(ParticleShape shape, int size)
    {
        var mask = new byte[size * size];
        for (int i = 0; i < mask.Length; i++)
        {
            // Samples pixel centres and flips the rows, so that row 0 is the top: at size 4 the
            // first pixel is (-0.75, 0.75).
            Vector2 point = new Vector2(i % size + 0.5f, size - i / size - 0.5f) * 2 / size - Vector2.One;
            // The 1.04 shrinks the picture a little, so a circle of radius 1 ends at 0.96 of the
            // half-width. The clamp is needed because sums can pass 1: Twinkle reaches 1.5 at its
            // centre.
            mask[i] = (byte)(MathUtil.Clamp01(Opacity(shape, point * 1.04f)) * 255);
        }
        return mask;
    }

    private static float Opacity(ParticleShape shape, Vector2 point)
    {
        // The swapped arguments measure the angle from straight up, and the absolute x makes left
        // mirror right.
        float x = MathF.Abs(point.X), y = MathF.Abs(point.Y), radius = point.Length(), angle = MathF.Atan2(x, point.Y);
        return shape switch
        {
            ParticleShape.Disc => Edge(1 - radius),
            ParticleShape.Spark => Edge((1 - y * y) * 0.3f - x, 0.14f),
            ParticleShape.Ring => Edge(1 - radius) * MathF.Pow(Edge(radius - 0.55f, 0.36f), 2),
            ParticleShape.Star => Edge(0.42f - radius * MathF.Cos(Spoke(5) - 1.15f)),
            ParticleShape.Twinkle => Edge(1 - MathF.Sqrt(x) - MathF.Sqrt(y), 0.2f) + Edge(0.6f - radius, 0.6f) * 0.5f,
            ParticleShape.Smoke => Edge(Cloud(point), 0.14f),
            ParticleShape.Leaf => Edge((1 - y * y) * (0.48f - point.Y * 0.15f) - x),
            ParticleShape.Flake => Edge(1 - radius) * Edge(FlakeArm(radius * MathF.Cos(Spoke(6)), radius * MathF.Sin(Spoke(6)))),
            ParticleShape.Square => Edge(0.8f - MathF.Max(x, y)),
            ParticleShape.Bubble => Edge(1 - radius) * (0.2f + Edge(radius - 0.7f, 0.25f))
                + Edge(0.2f - Vector2.Distance(point, new(-0.35f, 0.35f))),
            ParticleShape.Range => Edge(1 - radius, 0.02f) * (0.14f + 0.2f * MathF.Pow(radius, 4) + Edge(radius - 0.94f, 0.02f)),
            ParticleShape.Rays => Edge(1 - radius, 0.9f) * MathF.Max(Edge(0.17f - Spoke(12), 0.08f), Edge(0.4f - radius, 0.4f)),
            ParticleShape.Shadow => Edge(1 - radius, 0.55f),
            ParticleShape.Burst => Edge(MathF.Max(Spike(4, 1), Spike(12, 0.8f))),
            ParticleShape.Shard => Edge(MathF.Min(1 - point.Y, (1 + point.Y) * 2.5f) * 0.4f - x),
            _ => Edge(1 - radius, 1),
        };

        // The angle to the nearest of some even spokes, one of which points up.
        float Spoke(int count) => MathF.Abs(MathF.IEEERemainder(angle, MathF.Tau / count));

        // The floor of 0.4 fills the middle. With four spikes of length 1, the reach is 1 on a
        // spoke, and halfway between two the 0.26 is raised to 0.4.
        float Spike(int count, float length) => MathF.Max(0.4f, length / (1 + 3.6f * Spoke(count))) - radius;
    }

    /// <summary>How far inside a heap of unequal balls a point is.</summary>
    private static float Cloud(Vector2 point)
    {
        ReadOnlySpan<float> balls = [0.56f, 0.4f, 0.5f, 0.36f, 0.52f, 0.42f];
        float inside = 0.7f - point.Length();
        for (int i = 0; i < balls.Length; i++)
        {
            var (sin, cos) = MathF.SinCos(i * MathF.Tau / balls.Length);
            // Each ball's centre lies its own radius short of 1, so it touches the unit circle
            // from within. The first, of radius 0.56, sits at (0, 0.44).
            inside = MathF.Max(inside, balls[i] - Vector2.Distance(point, new Vector2(sin, cos) * (1 - balls[i])));
        }
        return inside;
    }

    /// <summary>How far inside a snowflake's arm, with its pair of twigs, a point is.</summary>
    private static float FlakeArm(float along, float aside) =>
        MathF.Max(0.12f - aside, MathF.Min(0.13f - MathF.Abs(along - 0.5f - aside * 0.8f), 0.3f - aside));

    /// <summary>
    /// The fade lies wholly inside the outline: at the default softness a depth of 0 gives 0, 0.03
    /// gives a half, and 0.06 or more gives 1.
    /// </summary>
    private static float Edge(float inside, float softness = 0.06f)
    {
        float t = MathUtil.Clamp01(inside / softness);
        return t * t * (3 - 2 * t);
    }
}
