namespace Kestrun.Engine.Graphics;

internal sealed partial class Primitives
{
    private static Solid Sheet(float width, float depth)
    {
        float x = width / 2, z = depth / 2;
        Vector3[] outline = [new(x, 0, z), new(x, 0, -z), new(-x, 0, -z), new(-x, 0, z)];
        return new Solid { Top = outline }.Cap(outline);
    }

    private Solid Patch(float width, float depth)
    {
        float rough = shape.Rough ?? 0.25f;
        Vector3[] outline = Array.ConvertAll(Circle(0.5f, 0, 28), point =>
            point * (1 + rough * Noise.Field(point.X * 3, point.Z * 3, seed)) * new Vector3(width, 0, depth));
        return new Solid().Cap(outline);
    }

    private Solid Slab(Vector3[] points)
    {
        Vector3[] outline = Paths.Clockwise(Paths.Round(points, shape.Round ?? 0, closed: true, CurveSteps));
        float bevel = MathF.Min(shape.Bevel ?? MathF.Min(shape.Height * 0.2f, 0.5f), shape.Height * 0.49f);
        float flare = shape.Flare ?? 0;
        Vector3[] foot = Inset(outline, bevel - flare, 0), shoulder = Inset(outline, 0, shape.Height - bevel);
        Vector3[] top = Inset(outline, bevel, shape.Height);
        return new Solid { Top = top }
            .Cap(foot, reversed: true, side: true).Loft([foot, Inset(outline, -flare, bevel), shoulder], side: true)
            .Loft([shoulder, top]).Cap(top);
    }

    /// <summary>A plateau with its top at height 0: a soft lip of turf over a faceted cliff.</summary>
    private Solid Land(Vector3[] points)
    {
        const float FacetWidth = 3.5f;
        float rough = shape.Rough ?? 1;
        Vector3[] smooth = Paths.Resample(Paths.Round(points, shape.Round ?? 14, closed: true, 6), FacetWidth, closed: true);
        Vector3[] outline = Paths.Clockwise(Array.ConvertAll(smooth, point => point + rough * 1.6f * new Vector3(
            Noise.Field(point.X / 9, point.Z / 9, seed), 0, Noise.Field(point.X / 9, point.Z / 9, seed + 1))));
        float lip = MathF.Min(shape.Bevel ?? 0.7f, shape.Height * 0.3f);
        float flare = shape.Flare ?? shape.Height * 0.25f;
        var noise = new Noise(seed);
        var hem = Array.ConvertAll(Inset(outline, 0, -lip), point => point - Vector3.UnitY * lip * noise.Between(0.3f, 1.2f));
        int bands = Math.Clamp((int)(shape.Height / 3), 1, 5);
        List<Vector3[]> cliff = Enumerable.Range(0, bands).Select(band => CliffRing(1 - (float)band / bands)).ToList();
        cliff.Add([.. hem.Select((point, i) => point + Paths.Right(outline, i, closed: true) * lip * 0.4f)]);
        Vector3[] top = Inset(outline, lip, 0);
        return new Solid { Top = top }.Loft([.. cliff, hem], side: true).Loft([hem, Inset(outline, 0, -lip), top]).Cap(top);

        Vector3[] CliffRing(float depth) =>
        [
            .. outline.Select((point, i) => point
                - Paths.Right(outline, i, closed: true) * (flare * depth + noise.Signed() * MathF.Min(rough, 1.5f) * 0.85f)
                - Vector3.UnitY
                    * (float.Lerp(lip * 2.2f, shape.Height, depth) + (depth < 1 ? noise.Signed() * rough * 0.5f : 0))),
        ];
    }

    private Solid Ribbon(Vector3[] points)
    {
        Vector3[] path = Paths.Round(points, shape.Round ?? Paths.RibbonRounding, closed: false, 8);
        float rough = shape.Rough ?? 0;
        if (rough > 0)
            path = Paths.Resample(path, 2.5f, closed: false);
        Solid ribbon = new Solid { Course = path }.Loft([Edge(-1, 0, 0), Edge(1, 0, 0)], closed: false);
        if (shape.Kerb is [var width, var height])
        {
            Vector2[] section = [new(width, -height), new(width, height * 0.6f), new(width * 0.75f, height),
                new(width * 0.25f, height), new(0, height * 0.6f), new(0, 0)];
            ribbon.Loft([.. section.Select(p => Edge(-1, p.X, p.Y))], side: true, closed: false);
            ribbon.Loft([.. section.Select(p => Edge(1, p.X, p.Y)).Reverse()], side: true, closed: false);
        }
        return ribbon;

        Vector3[] Edge(int hand, float beyond, float lift) =>
        [
            .. path.Select((point, i) => point + Vector3.UnitY * lift + Paths.Right(path, i, closed: false) * hand
                * (shape.Width / 2 + beyond + rough * Noise.Field(point.X / 5, point.Z / 5, seed + hand))),
        ];
    }

    private static Vector3[] Inset(Vector3[] outline, float inset, float lift) =>
        [.. outline.Select((point, i) => point + Paths.Right(outline, i, closed: true) * inset + Vector3.UnitY * lift)];
}
