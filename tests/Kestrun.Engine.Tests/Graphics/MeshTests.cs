/*
 * Bakes small shapes into meshes and checks them by geometry instead of by stored vertices. Closed
 * bodies are compared with their known volume, while roads, scattered props and reused meshes are
 * checked by their normals, positions and colours. The table of bodies feeds the theory through
 * its names, so a new entry there is a new test case.
 */
namespace Kestrun.Engine.Tests.Graphics;

public sealed class MeshTests
{
    /// <summary>
    /// An L of 20 by 20 without a 10 by 10 corner: area 300, hence a volume of 600 at height 2.
    /// </summary>
    private static readonly float[][] Ell = [[0, 0], [20, 0], [20, 10], [10, 10], [10, 20], [0, 20]];

    /// <summary>
    /// The volumes are those of the ideal bodies, such as 4/3 * pi * 27 = 113 for the ball. The
    /// mirrored box counts twice, 2 * 8 = 16.
    /// </summary>
    private static readonly Dictionary<string, (Shape Shape, double Volume)> Bodies = new()
    {
        ["box"] = (new() { Box = [2, 3, 4], Bevel = 0.1f }, 24),
        ["mirrored box"] = (new() { Box = [2], Bevel = 0, At = new(3, 0, 0), Mirror = Axis.X }, 16),
        ["ball"] = (new() { Ball = [3] }, 113),
        ["dome"] = (new() { Dome = [3] }, 56.5),
        ["cone"] = (new() { Cone = [2, 3] }, 12.6),
        ["capsule"] = (new() { Capsule = [1, 4] }, 10.5),
        ["half torus"] = (new() { Torus = [4, 1], Arc = 180 }, 39.5),
        ["lathe written downwards"] = (new() { Lathe = [[2, 5], [2, 0]] }, 62.8),
        ["upright tube"] = (new() { Tube = [[0, 0, 0], [0, 5, 0]], Radius = [2] }, 62.8),
        ["hollow-cornered slab"] = (new() { Slab = Ell, Height = 2, Bevel = 0 }, 600),
        ["slab written clockwise"] = (new() { Slab = [.. Enumerable.Reverse(Ell)], Height = 2, Bevel = 0 }, 600),
    };

    public static TheoryData<string> BodyNames => [.. Bodies.Keys];

    [Theory]
    [MemberData(nameof(BodyNames))]
    public void BodiesAreClosedAndFaceOutwards(string name)
    {
        var (shape, expected) = Bodies[name];
        var mesh = new Mesh { Shapes = [shape] }.Bake(detail: 4);

        double volume = 0;
        foreach (var triangle in mesh.Indices.Select(index => mesh.Vertices[index]).Chunk(3))
        {
            var area = Vector3.Cross(triangle[1].Position - triangle[0].Position, triangle[2].Position - triangle[0].Position);
            // Each triangle spans a signed tetrahedron with a fixed point, and for a closed mesh
            // these add up to the volume wherever that point lies. The shift by 7 moves it off the
            // origin, so that a missing face changes the sum, while faces turned inwards make it
            // negative.
            volume += Vector3.Dot(area, triangle[0].Position + new Vector3(7)) / 6;
            Assert.All(triangle, corner => Assert.True(Vector3.Dot(corner.Normal, area) > 0));
        }
        // The margin of 4 percent leaves room for bevels and for curves made of flat faces.
        Assert.Equal(expected, volume, expected * 0.04);
    }

    [Fact]
    public void ARoadAndItsKerbsFaceTheSky()
    {
        var road = new Mesh { Shapes = [new() { Ribbon = [[0, 0], [30, 0], [30, -30]], Kerb = [1, 0.5f] }] }.Bake();

        // Upright kerb sides have a normal with Y at 0, so the limit is just below that.
        Assert.All(road.Vertices, vertex => Assert.True(vertex.Normal.Y > -0.01f));
    }

    [Fact]
    public void AScatterStandsOnLandAndKeepsOffTheRoad()
    {
        var mesh = new Mesh
        {
            Shapes =
            [
                new() { Sheet = [200, 200], At = new(0, -5, 0), Surface = Surface.Water },
                new() { Land = [[-30, -30], [30, -30], [30, 30], [-30, 30]], At = new(0, 3, 0), Height = 9 },
                new() { Ribbon = [[-40, 0], [40, 0]], Width = 10 },
                new() { Box = [0.2f], Glow = 1, Scatter = new() { Count = 40, Clear = 2 } },
            ],
        };

        // Only the scattered boxes glow, which tells their vertices from the ground's.
        var props = mesh.Bake().Vertices.Where(vertex => vertex.Glow > 0).Select(vertex => vertex.Position).ToList();

        Assert.NotEmpty(props);
        // The land's surface is at height 3 and the water at -5, so the height rules out props on
        // water. The road reaches 5 to each side and 2 more stay clear; 6.7 allows for the corners
        // of a box centred at 7.
        Assert.All(props, p =>
            Assert.True(p is { Y: >= 2.99f and < 3.3f, X: > -30 and < 30 } && MathF.Abs(p.Z) is > 6.7f and < 30));
        // Two bakes must give the same vertices, so the scatter may not vary from one to the next.
        Assert.Equal(mesh.Bake().Vertices, mesh.Bake().Vertices);
    }

    [Fact]
    public void AReusedMeshIsRecolouredAndItsSwayingTrianglesComeLast()
    {
        var crown = new Shape { Ball = [1], Color = Color.Green, Sway = 1 };
        var tree = new Mesh { Shapes = [crown, new() { Box = [1], Color = Color.Blue }] };

        // The crown is listed first but sways, so its indices must come after those of the still
        // box. Green turns to red, and blue, which is not in the list, stays.
        var mesh = new Mesh { Shapes = [new() { Mesh = tree, Recolor = [Color.Green, Color.Red] }] }.Bake();

        Assert.Equal([Vector3.UnitZ], mesh.Indices[..mesh.StillIndexCount].Select(i => mesh.Vertices[i].Albedo).Distinct());
        Assert.Equal([Vector3.UnitX], mesh.Indices[mesh.StillIndexCount..].Select(i => mesh.Vertices[i].Albedo).Distinct());
    }
}
