/*
 * Checks that a beam keeps its aim in world space until its object is switched off and on.
 */
namespace Kestrun.Engine.Tests.Graphics;

public sealed class BeamTests
{
    [Fact]
    public void ABeamStaysOnItsTargetWhileItsGunTurnsAndTakesNewAimWhenRestarted()
    {
        using var runtime = new Runtime(new RuntimeOptions());
        var gun = new SceneObject("gun");
        var end = new SceneObject("end", gun) { Position = new Vector3(0, 0, 20) };
        var beam = new SceneObject("fire", gun).Add(new BeamRenderer { End = end, From = 0.25f });

        // The turn carries the end object away with the gun, but the beam still runs to (0, 0,
        // 20). Its near point lies at 0.25 * 20 = 5.
        gun.EulerAngles = new Vector3(0, 90, 0);
        runtime.Tick();
        Assert.Equal(new Vector3(0, 0, 5), beam.WorldPoint(0));
        Assert.Equal(new Vector3(0, 0, 20), beam.WorldPoint(1));

        beam.Owner.SetActive(false);
        beam.Owner.SetActive(true);
        Assert.Equal(end.Position, beam.WorldPoint(1));
    }
}
