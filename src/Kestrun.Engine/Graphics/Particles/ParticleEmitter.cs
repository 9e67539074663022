/*
 * Keeps a list of births and turns them into drawable particles on demand. Restart, reached
 * through Play or on enabling, arms the emitter; LateUpdate then moves the clock on, drops births
 * that have outlived their Life and lets Emit spawn new ones. Sample takes an index below Count
 * and works out that particle at the current clock, without altering its birth. The noise set in
 * OnWake rolls what is fixed at birth, while the seed kept in a birth rolls the rest afresh at
 * each Sample. Changing Drag or Gravity therefore also bends the flight of particles already in
 * the air.
 */
namespace Kestrun.Engine.Graphics;

/// <summary>A particle as it is to be drawn now, in world space. <paramref name="Angle"/> is in degrees.</summary>
public readonly record struct Particle(Vector3 Position, Vector3 Velocity, float Size, float Angle, Color Color);

/// <summary>
/// Throws particles along its object's +y. A particle's flight is a formula of its age, worked out only when it is drawn, so
/// play without a window pays for births alone. A setting of two numbers is a random range.
/// </summary>
public sealed partial class ParticleEmitter : Renderer
{
    private const int MostParticles = 512;

    private readonly List<Birth> births = [];
    private Noise noise;
    private double clock;
    private float sincePlay, owed;
    private bool isEmitting, hasBurst;

    public int Count => births.Count;

    /// <summary>
    /// Stays true after Stop until the last particle dies, so that LateUpdate goes on ageing them.
    /// </summary>
    public bool IsPlaying => isEmitting || births.Count > 0;

    /// <summary>Starts this emitter and those below it from the beginning.</summary>
    public void Play() => ForAll(Owner, static emitter => emitter.Restart());

    /// <summary>Stops this emitter and those below it. Particles in the air live on.</summary>
    public void Stop() => ForAll(Owner, static emitter => emitter.isEmitting = false);

    public Particle Sample(int index)
    {
        Birth birth = births[index];
        // Seeded alike at each call, so a particle keeps its size, spin and colour from frame to
        // frame. The rolls below must keep their order, or each would take another's number.
        var dice = new Noise(birth.Seed);
        var age = (float)(clock - birth.Time);
        float progress = MathUtil.Clamp01(age / birth.Life);
        float slowing = MathF.Exp(-Drag * age);
        Vector3 velocity = birth.Velocity * slowing - Vector3.UnitY * Gravity * birth.Scale * age;
        // The distance flown is the integral of the slowing speed: with Drag 2 and age 1, (1 -
        // 0.135) / 2 = 0.43 of the starting velocity. Without drag that would be 0 / 0, so plain
        // age stands in.
        Vector3 position = birth.Position + birth.Velocity * (Drag > 0 ? (1 - slowing) / Drag : age)
            + (Wind - Vector3.UnitY * Gravity * age / 2) * age * birth.Scale
            + Vector3.UnitX * Wobble * birth.Scale * MathF.Sin(age * 2.5f + dice.Next() * MathF.Tau);
        float size = Pick(Size, ref dice) * birth.Scale * MathUtil.Curve(Grow, progress);
        float angle = Pick(Angle, ref dice) + Pick(Spin, ref dice) * age;
        // The 0.999 keeps a roll of 1 inside the array: with four colours it gives 3.996, hence
        // index 3.
        Color color = Palette.Length > 0 ? Palette[(int)(dice.Next() * 0.999f * Palette.Length)] : Color;
        color = Color.Lerp(color, EndColor ?? color, progress) * Material.Color;
        color = color.WithAlpha(color.A * MathUtil.Curve(Fade, progress));
        return Local
            ? new(Owner.ToWorld(position), Vector3.TransformNormal(velocity, Owner.WorldMatrix), size * WorldScale, angle, color)
            : new(position, velocity, size, angle, color);
    }

    protected override void OnWake() => noise = new Noise(Runtime.Current.Get<Seeds>().Next++);

    protected override void OnEnable()
    {
        base.OnEnable();
        if (PlayOnEnable)
            Restart();
    }

    protected override void OnDisable()
    {
        base.OnDisable();
        isEmitting = false;
        births.Clear();
    }

    protected override void LateUpdate()
    {
        if (!IsPlaying)
            return;
        float delta = Time.Delta;
        clock += delta;
        // Closes the gaps in place and keeps the order. The write index cannot pass the read
        // index, so no birth is overwritten before it is read.
        int kept = 0;
        for (int i = 0; i < births.Count; i++)
        {
            if (clock - births[i].Time < births[i].Life)
                births[kept++] = births[i];
        }
        births.RemoveRange(kept, births.Count - kept);
        if (isEmitting && (sincePlay += delta) >= Delay)
            Emit(delta);
    }

    private static void ForAll(SceneObject root, Action<ParticleEmitter> action)
    {
        foreach (Component component in root.Components)
        {
            if (component is ParticleEmitter emitter)
                action(emitter);
        }
        foreach (SceneObject child in root.ChildSpan)
            ForAll(child, action);
    }

    private static float Pick(float[] range, ref Noise dice) => dice.Between(range[0], range[^1]);

    /// <summary>
    /// Births already in the air are kept. Prewarm owes a lifetime of births at once: Rate 10 and a
    /// Life of 2 make 20, which Emit then dates back.
    /// </summary>
    private void Restart() => (isEmitting, hasBurst, sincePlay, owed) = (IsRunning, false, 0, Prewarm ? Rate * Life[^1] : 0);

    private void Emit(float delta)
    {
        for (int i = 0; i < Burst && !hasBurst; i++)
            Spawn(0);
        hasBurst = true;
        // Births are dated back to when they fell due, so a long frame does not bunch them. With
        // Rate 20 and 2.5 owed, two spawn at ages 0.075 and 0.025, and 0.5 carries over.
        for (owed += Rate * delta; owed >= 1; owed--)
            Spawn((owed - 1) / Rate);
        // A new round starts at Delay rather than 0, so the wait comes only once after a restart,
        // while the burst comes again.
        if (sincePlay < Delay + Duration)
            return;
        (isEmitting, hasBurst, sincePlay) = (Loop, false, Delay);
    }

    private void Spawn(float age)
    {
        if (births.Count >= MostParticles)
            return;
        Vector3 direction = RandomDirection();
        Vector3 position = new Vector3(noise.Signed(), noise.Signed(), noise.Signed()) * Area / 2 + direction * Radius;
        Vector3 velocity = direction * Pick(Speed, ref noise);
        // World-space births are converted once, here, and so stay behind when the object moves.
        // Local ones are converted in Sample, which also applies the scale, hence the 1 stored for
        // them below.
        if (!Local)
            (position, velocity) = (Owner.ToWorld(position), Vector3.TransformNormal(velocity, Owner.WorldMatrix));
        births.Add(new(position, velocity, clock - age, Pick(Life, ref noise), Local ? 1 : WorldScale,
            (int)(noise.Next() * 1e9f)));
    }

    private Vector3 RandomDirection()
    {
        float least = Spread.Length > 1 ? Spread[0] : 0, most = Spread[^1];
        // Rolling the cosine evenly spreads directions evenly over the sphere, where rolling the
        // angle would crowd them around +y. With a Spread of 180, a quarter fall within 60 degrees
        // of +y. In a plane the angle itself is the even choice.
        float up = Planar
            ? float.CosPi(noise.Between(least, most) / 180)
            : noise.Between(float.CosPi(least / 180), float.CosPi(most / 180));
        // Rounding can lift the square of up just over 1, and the root of a negative would be NaN.
        float outwards = MathF.Sqrt(MathF.Max(0, 1 - up * up));
        var (sin, cos) = MathF.SinCos(noise.Next() * MathF.Tau);
        return Planar ? new(MathF.CopySign(outwards, cos), up, 0) : new(outwards * cos, up, outwards * sin);
    }

    private readonly record struct Birth(Vector3 Position, Vector3 Velocity, double Time, float Life, float Scale, int Seed);

    private sealed class Seeds
    {
        public int Next;
    }
}
