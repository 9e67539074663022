/*
 * Copies the scene into the physics world, steps it, writes moved objects back and then reports
 * new contacts, in that order each frame. Add and Remove keep one body for each enabled collider.
 * During the step the library calls NoteContact, which just gathers pairs in entered; receivers
 * hear of them after the lock is released and the positions are written back.
 */
using nkast.Aether.Physics2D.Dynamics;
using nkast.Aether.Physics2D.Dynamics.Contacts;
using AetherVector = nkast.Aether.Physics2D.Common.Vector2;

namespace Kestrun.Engine.Physics;

/// <summary>The simulation of flat colliders and bodies. The scene is read in and written back each frame.</summary>
internal sealed class FlatWorld : IFrameSystem
{
    // The library keeps scratch state in statics, which games on other threads would share.
    private static readonly Lock Library = new();

    private readonly World world = new(AetherVector.Zero);
    private readonly Dictionary<FlatCollider, Body> bodies = [];
    private readonly HashSet<(FlatCollider, FlatCollider)> entered = [];

    public FlatWorld()
    {
        world.ContactManager.BeginContact = NoteContact;
        Runtime.Current.AddSystem(FramePhase.Physics, this);
    }

    public void Add(FlatCollider collider)
    {
        // Size, scale and centre are read here, position and angle at each tick. A mirrored scale
        // such as -2 counts as 2.
        Vector2 scale = Vector2.Abs(collider.Owner.WorldScale.XY());
        lock (Library)
        {
            Body body = bodies[collider] = world.CreateBody(collider.Owner.Position.XY().ToAether());
            (body.Tag, body.FixedRotation, body.SleepingAllowed) = (collider, true, false);
            foreach (var piece in collider.Pieces(scale, collider.Center.XY() * scale))
                body.CreateFixture(piece).Friction = 0;
        }
    }

    public void Remove(FlatCollider collider)
    {
        lock (Library)
        {
            if (bodies.Remove(collider, out Body? body))
                world.Remove(body);
        }
    }

    public void Tick()
    {
        lock (Library)
        {
            foreach ((FlatCollider collider, Body body) in bodies)
                ReadScene(collider, body);
            world.Step(Time.Delta);
        }
        foreach ((FlatCollider collider, Body body) in bodies)
        {
            // A frozen object is left out, so a push on it is dropped and its own velocity is
            // still there when it is released.
            if (DriverOf(collider) is { Simulated: true, Frozen: false } driver)
            {
                collider.Owner.Position = new Vector3(body.Position.X, body.Position.Y, collider.Owner.Position.Z);
                driver.Velocity = new Vector2(body.LinearVelocity.X, body.LinearVelocity.Y);
            }
        }
        // Receivers may add or remove colliders here, as bodies is no longer being walked and
        // entered grows only during a step.
        foreach ((FlatCollider a, FlatCollider b) in entered)
        {
            Tell(a, b);
            Tell(b, a);
        }
        entered.Clear();
    }

    /// <summary>
    /// Only the first flat collider of an object carries its FlatBody; the others follow the object
    /// as kinematic ones.
    /// </summary>
    private static FlatBody? DriverOf(FlatCollider collider) =>
        collider.Owner.Get<FlatCollider>() == collider ? collider.Owner.Get<FlatBody>() : null;

    private static void ReadScene(FlatCollider collider, Body body)
    {
        FlatBody? driver = DriverOf(collider);
        body.Enabled = driver?.Simulated ?? true;
        body.BodyType = driver is null ? BodyType.Kinematic : BodyType.Dynamic;
        body.SetTransform(collider.Owner.Position.XY().ToAether(), collider.Owner.EulerAngles.Z * MathUtil.DegreesToRadians);
        body.LinearVelocity = driver is { Frozen: false } ? driver.Velocity.ToAether() : AetherVector.Zero;
        // Set after the type, because a change of type makes the library work out the mass from
        // the fixtures again.
        if (driver is not null)
            body.Mass = driver.Mass;
        foreach (Fixture fixture in body.FixtureList)
            fixture.IsSensor = collider.IsTrigger;
    }

    private static void Tell(FlatCollider collider, FlatCollider other)
    {
        // An earlier receiver may have switched either one off.
        if (collider.IsRunning && other.IsRunning && collider.Owner.Get<IFlatTriggerReceiver>() is { } receiver)
            Log.Guard(other, collider.IsTrigger || other.IsTrigger ? receiver.OnTriggerEnter : receiver.OnCollisionEnter);
    }

    private bool NoteContact(Contact contact)
    {
        var (a, b) = ((FlatCollider)contact.FixtureA.Body.Tag, (FlatCollider)contact.FixtureB.Body.Tag);
        // A capsule has three fixtures, so one meeting can bring several contacts, in either
        // order; the pair is kept once a tick.
        if (!entered.Contains((b, a)))
            entered.Add((a, b));
        return true;
    }
}

internal static class AetherConversions
{
    public static AetherVector ToAether(this Vector2 vector) => new(vector.X, vector.Y);
}
