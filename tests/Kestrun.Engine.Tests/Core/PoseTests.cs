/*
 * Checks rotations and the poses of parents and children, comparing vectors by distance because
 * the results carry rounding errors.
 */
namespace Kestrun.Engine.Tests.Core;

public class PoseTests
{
    /// <summary>
    /// Angles come back between 0 and 360, so 300 is not read as -60. At a pitch of 90 yaw and roll
    /// turn about the same axis, so that case keeps roll at 0.
    /// </summary>
    [Theory]
    [InlineData(50, 0, 0)]
    [InlineData(10, 200, 340)]
    [InlineData(300, 45, 90)]
    [InlineData(90, 30, 0)]
    public void EulerAnglesAreReadBackAsSet(float x, float y, float z) =>
        AssertNear(new Vector3(x, y, z), Rotations.Euler(x, y, z).ToEuler(), 0.05f);

    [Fact]
    public void AChildFollowsItsParentAndCanLeaveItInPlace()
    {
        using var runtime = new Runtime();
        var parent = new SceneObject("p") { LocalScale = new Vector3(2) };
        var child = new SceneObject("c", parent) { LocalPosition = Vector3.UnitZ };
        AssertNear(new Vector3(0, 0, 2), child.Position);

        // The child sits 1 * 2 ahead of its parent, which now faces along X: 10 + 2 = 12.
        parent.Position = new Vector3(10, 0, 0);
        parent.LookAt(new Vector3(20, 0, 0));
        AssertNear(new Vector3(12, 0, 0), child.Position);

        // Without a parent, the child's local scale must take over the 2 that it used to inherit.
        child.SetParent(null, keepWorldPose: true);
        AssertNear(new Vector3(12, 0, 0), child.Position);
        AssertNear(Vector3.UnitX, child.Forward);
        AssertNear(new Vector3(2), child.LocalScale);
    }

    private static void AssertNear(Vector3 expected, Vector3 actual, float tolerance = 1e-3f) =>
        Assert.True(Vector3.Distance(expected, actual) < tolerance, $"Expected {expected} but found {actual}.");
}
