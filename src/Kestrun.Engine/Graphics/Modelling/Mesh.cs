namespace Kestrun.Engine.Graphics;

/// <summary>A model written as a recipe of shapes. It becomes triangles only when something draws it.</summary>
public sealed class Mesh : Asset
{
    [Setting] public Shape[] Shapes { get; set; } = [];

    /// <summary>Builds the triangles. <paramref name="detail"/> scales the number of segments of round shapes.</summary>
    public MeshData Bake(float detail = 1) => new MeshBaker(detail).Bake(this);
}
