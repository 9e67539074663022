namespace Kestrun.Packer;

/// <summary>A value that is given at some levels, grows by equal factors between them and is flat beyond them.</summary>
internal sealed class LevelCurve
{
    private readonly (int Level, double Value)[] points;

    public LevelCurve(ContentNode node)
    {
        points = [.. node.AsMap().Entries
            .Select(entry => (new TextNode(entry.Key, entry.Source).As<int>(), entry.Value.As<double>()))];
        Array.Sort(points);
        if (points.Length == 0 || points.Any(point => point.Value <= 0))
            throw new ContentException(node.Source, "a curve needs values, all above 0");
    }

    public double At(int level)
    {
        int next = Array.FindIndex(points, point => point.Level >= level);
        if (next <= 0)
            return points[next == 0 ? 0 : ^1].Value;
        var (from, to) = (points[next - 1], points[next]);
        return from.Value * Math.Pow(to.Value / from.Value, (double)(level - from.Level) / (to.Level - from.Level));
    }
}
