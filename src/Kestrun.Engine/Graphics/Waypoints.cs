namespace Kestrun.Engine.Graphics;

/// <summary>On waking, lays evenly spaced children along the middle of a ribbon with the same points and rounding.</summary>
public sealed class Waypoints : Component
{
    private const int StepsPerCorner = 8;

    [Setting] public float[][] Points { get; set; } = [];

    /// <summary>A further stretch that is reached by a jump. Its first waypoint is marked by having a child.</summary>
    [Setting] public float[][] AfterJump { get; set; } = [];

    [Setting] public float Round { get; set; } = Paths.RibbonRounding;

    [Setting] public float Spacing { get; set; } = 4;

    protected override void OnWake()
    {
        Lay(Points);
        if (AfterJump.Length == 0)
            return;
        int landing = Owner.Children.Count;
        Lay(AfterJump);
        _ = new SceneObject("jump", Owner.Children[landing]);
    }

    private void Lay(float[][] points)
    {
        Vector3[] path = Paths.Round(Paths.Read(points), Round, closed: false, StepsPerCorner);
        foreach (Vector3 point in Paths.Resample(path, Spacing, closed: false))
            new SceneObject("waypoint", Owner).LocalPosition = point;
    }
}
