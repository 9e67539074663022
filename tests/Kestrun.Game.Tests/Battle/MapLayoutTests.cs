/*
 * Checks the shape of eleven battle maps against the live engine. Each case clones the map's two
 * path objects and its turret object, lets MapPath turn the paths into waypoints, and measures
 * distances between plain positions. The second path counts for clearance only, not for length or
 * evenness.
 */
namespace Kestrun.Game.Tests.Battle;

public sealed class MapLayoutTests
{
    private const float Spacing = 4;
    private const float Reach = 32;

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    [InlineData(4)]
    [InlineData(5)]
    [InlineData(6)]
    [InlineData(7)]
    [InlineData(8)]
    [InlineData(9)]
    [InlineData(10)]
    [InlineData(11)]
    public void RoadIsEvenAndSlotsStandBesideIt(int map)
    {
        using var game = GameDriver.StartEngine();
        SceneObject? Build(string name) => Bundles.Load<SceneObject>($"{BundleName.MapPrefix}{map}:{name}")?.Clone();
        var roads = new MapPath();
        roads.SetPath(Build($"MapPath{map}"));
        roads.SetPath2(Build($"MapPath{map}_1"));
        Vector3[] road = [.. roads.GetPathList.Select(waypoint => waypoint.Position)];
        Vector3[] walked = [.. road, .. roads.GetPathList2.Select(waypoint => waypoint.Position)];
        Vector3[] slots = [.. Build($"MapTurret{map}")!.Children.Select(slot => slot.Position)];

        // Index i stands for the step from waypoint i-1 to i; a step of 4.5 is 0.5 off the spacing
        // and counts as a leap, so it has to be listed in jumpPath.
        var leaps = Enumerable.Range(1, road.Length - 1)
            .Where(i => Math.Abs(Vector3.Distance(road[i - 1], road[i]) - Spacing) > 0.3f);
        Assert.Equal(roads.jumpPath.Where(index => index > 0), leaps);
        // In waypoints this is 70 to 102.
        Assert.InRange(road.Length * Spacing, 280, 410);
        Assert.All(walked.Concat(slots), point => Assert.True(IsClearOfTheInterface(point)));

        Assert.Equal(10, slots.Length);
        Assert.All(slots, slot =>
        {
            Assert.DoesNotContain(walked, point => Vector3.Distance(point, slot) < 12.5f);
            // At least ten waypoints must lie within reach, since 10 * 4 = 40.
            Assert.InRange(walked.Count(point => Vector3.Distance(point, slot) < Reach) * Spacing, 40, float.MaxValue);
        });
    }

    private static bool IsClearOfTheInterface(Vector3 point) => point is { X: > -85 and < 85, Z: > -33 and < 56 };
}
