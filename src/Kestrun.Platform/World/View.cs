namespace Kestrun.Platform.World;

/// <summary>One camera's view of one frame.</summary>
internal readonly record struct View(Matrix4x4 Projection, Vector3 Right, Vector3 Up, Vector3 Forward, Lighting Lighting,
    float Time)
{
    /// <summary>Shaders get the time modulo this, which keeps it precise in a long sitting.</summary>
    private const double TimeLoop = 3600;

    public static View Of(Camera camera) => new(
        camera.ViewProjection, camera.Owner.Right, camera.Owner.Up, camera.Owner.Forward, Lighting.Current,
        (float)(Engine.Time.Now % TimeLoop));
}
