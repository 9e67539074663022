namespace Kestrun.Engine.Physics;

/// <summary>Lets an object move by its velocity in the x-y plane, pushed about by its first collider. It never turns.</summary>
public sealed class FlatBody : Component
{
    [Setting] public float Mass { get; set; } = 1;

    /// <summary>While off, the object neither moves nor touches anything.</summary>
    [Setting] public bool Simulated { get; set; } = true;

    /// <summary>While set, the object stays where it is but still touches others.</summary>
    public bool Frozen { get; set; }

    /// <summary>In units a second.</summary>
    public Vector2 Velocity { get; set; }

    protected override void Update()
    {
        // With a collider, the simulation moves it.
        if (Simulated && !Frozen && Owner.Get<FlatCollider>() is not { IsRunning: true })
            Owner.Position += new Vector3(Velocity * Time.Delta, 0);
    }
}
