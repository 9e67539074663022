namespace Kestrun.Game.Framework;

/// <summary>Spins its object in the plane of the screen.</summary>
public sealed class CircleAction : Component
{
    /// <summary>Degrees a second, anticlockwise.</summary>
    [Setting] public int angle { get; set; } = 360;

    protected override void Update() => Owner.LocalEulerAngles = new Vector3(0, 0, Owner.LocalEulerAngles.Z + Time.Delta * angle);
}
