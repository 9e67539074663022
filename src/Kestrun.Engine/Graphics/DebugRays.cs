namespace Kestrun.Engine.Graphics;

/// <summary>Lines that a developer asks to see for one frame.</summary>
public sealed class DebugRays
{
    private readonly List<(Vector3 From, Vector3 To, Color Color)> lines = [];
    private long frame;

    /// <summary>The lines of the running frame.</summary>
    public static List<(Vector3 From, Vector3 To, Color Color)> Lines
    {
        get
        {
            var rays = Runtime.Current.Get<DebugRays>();
            if (rays.frame != Time.Frame)
                rays.lines.Clear();
            rays.frame = Time.Frame;
            return rays.lines;
        }
    }

    public static void DrawLine(Vector3 from, Vector3 to, Color color) => Lines.Add((from, to, color));

    public static void DrawRay(Vector3 from, Vector3 direction, Color color) => DrawLine(from, from + direction, color);
}
