/*
 * Checks that a parent emitter plays and stops its child emitter too, and that particles draw
 * nothing from the game's random numbers.
 */
namespace Kestrun.Engine.Tests.Graphics;

public sealed class ParticleTests
{
    [Fact]
    public void AnEffectPlaysAndStopsAsAWholeAndLeavesTheGamesDiceAlone()
    {
        using var runtime = new Runtime(new RuntimeOptions { Seed = 7 });
        var effect = new SceneObject("effect").Add(new ParticleEmitter());
        var sparks = new SceneObject("sparks", effect.Owner).Add(new ParticleEmitter { Burst = 12, Speed = [5], Life = [0.5f] });

        effect.Stop();
        runtime.Tick();
        Assert.Equal(0, sparks.Count);

        // An effect is often moved after it is started; its burst belongs at the new place.
        effect.Play();
        effect.Owner.Position = new Vector3(9, 0, 0);
        runtime.Tick();
        Assert.Equal(12, sparks.Count);
        Assert.Equal(effect.Owner.Position, sparks.Sample(0).Position);

        // One second outlasts the particles' life of 0.5 s.
        for (var frame = 0; frame < Time.FramesPerSecond; frame++)
            runtime.Tick();
        Assert.False(sparks.IsPlaying);
        // The first number of a fresh generator with the same seed is still to come, so the effect
        // has not used the runtime's.
        Assert.Equal(new Random(7).Next(), runtime.Random.Next());
    }
}
