/*
 * Keeps the world angles read at Start and writes them back each frame with only Y advanced.
 */
namespace Kestrun.Game.Framework;

/// <summary>Turns its object about the world's vertical.</summary>
public sealed class Rotate : Component
{
    private const float DegreesPerSecond = 100;

    private Vector3 angle;

    protected override void Start() => angle = Owner.EulerAngles;

    protected override void Update()
    {
        // From 359, a frame of 0.02 seconds gives 361, kept as 1.
        angle.Y = (angle.Y + Time.Delta * DegreesPerSecond) % 360;
        Owner.EulerAngles = angle;
    }
}
