using System.Runtime.InteropServices;
using Silk.NET.OpenGL;

namespace Kestrun.Platform.World;

/// <summary>Where and in what colours one copy of a mesh is drawn, laid out as the shader reads it.</summary>
[StructLayout(LayoutKind.Sequential)]
internal readonly record struct Instance(Matrix4x4 Matrix, Vector4 Tint, Vector4 Flash, float Unlit, float Additive)
{
    public bool IsMirrored => Matrix.GetDeterminant() < 0;

    public static Instance Of(MeshRenderer renderer)
    {
        Material material = renderer.Material;
        return new(renderer.Owner.WorldMatrix, material.Color.ToVector(), material.Flash.ToVector(),
            material.Unlit || material.Additive ? 1 : 0, material.Additive ? 1 : 0);
    }
}

/// <summary>Which triangles of a mesh to draw.</summary>
internal enum Portion
{
    All,
    Still,
    Swaying,
}

/// <summary>A baked mesh in the graphics card's memory.</summary>
internal sealed record GpuMesh(uint Array, uint Vertices, uint Indices, int IndexCount, int StillCount, bool HasLiquid)
{
    /// <summary>The last frame that drew it.</summary>
    public long LastUsed { get; set; }

    /// <summary>The last frame in which a renderer held it.</summary>
    public long LastHeld { get; set; }
}

/// <summary>Bakes and uploads meshes on first use, and draws them.</summary>
internal sealed unsafe class MeshStore(GL gl, float detail) : IDisposable
{
    private const uint FirstInstanceSlot = 4;
    private const int InstanceSlots = 7;

    private readonly Dictionary<Mesh, GpuMesh> meshes = [];
    private readonly uint instanceBuffer = gl.GenBuffer();
    private long frame;

    public int Count => meshes.Count;

    /// <summary>
    /// Begins a frame. Bakes the renderers' new meshes side by side, which shortens the first frame of a map. When
    /// <paramref name="sweeps"/>, it first frees the meshes that no renderer holds, so that a new map's meshes do not join
    /// the last one's.
    /// </summary>
    public void Prepare(ComponentSet<Renderer> renderers, bool sweeps)
    {
        frame++;
        HashSet<Mesh>? missing = null;
        foreach (Renderer renderer in renderers)
        {
            if (renderer is not MeshRenderer { Mesh: { } mesh })
                continue;
            if (meshes.TryGetValue(mesh, out GpuMesh? uploaded))
                uploaded.LastHeld = frame;
            else
                (missing ??= []).Add(mesh);
        }
        if (sweeps)
            Free(uploaded => uploaded.LastHeld < frame);
        if (missing is { Count: > 1 })
            UploadAll(missing);
    }

    public GpuMesh Get(Mesh mesh)
    {
        if (!meshes.TryGetValue(mesh, out GpuMesh? uploaded))
            meshes[mesh] = uploaded = Upload(mesh.Bake(detail));
        uploaded.LastUsed = frame;
        return uploaded;
    }

    /// <summary>Draws copies that are all mirrored or all not.</summary>
    public void Draw(GpuMesh mesh, Portion portion, ReadOnlySpan<Instance> instances)
    {
        int first = portion == Portion.Swaying ? mesh.StillCount : 0;
        int count = (portion == Portion.Still ? mesh.StillCount : mesh.IndexCount) - first;
        if (count == 0)
            return;
        gl.FrontFace(instances[0].IsMirrored ? FrontFaceDirection.Ccw : FrontFaceDirection.CW);
        gl.BindVertexArray(mesh.Array);
        gl.BindBuffer(BufferTargetARB.ArrayBuffer, instanceBuffer);
        gl.BufferData(BufferTargetARB.ArrayBuffer, instances, BufferUsageARB.StreamDraw);
        gl.DrawElementsInstanced(
            PrimitiveType.Triangles, (uint)count, DrawElementsType.UnsignedInt, (void*)(first * sizeof(int)),
                (uint)instances.Length);
    }

    /// <summary>Frees the meshes that this frame has not drawn, such as those of a map that is gone.</summary>
    public void Sweep() => Free(uploaded => uploaded.LastUsed < frame);

    public void Dispose()
    {
        Free(_ => true);
        gl.DeleteBuffer(instanceBuffer);
    }

    private void Free(Func<GpuMesh, bool> isFreed)
    {
        foreach (var (mesh, uploaded) in meshes)
        {
            if (isFreed(uploaded))
            {
                gl.DeleteVertexArray(uploaded.Array);
                gl.DeleteBuffers([uploaded.Vertices, uploaded.Indices]);
                meshes.Remove(mesh);
            }
        }
    }

    private void UploadAll(HashSet<Mesh> missing)
    {
        foreach (var (mesh, data) in missing.AsParallel().Select(mesh => (mesh, mesh.Bake(detail))))
            meshes[mesh] = Upload(data);
    }

    private GpuMesh Upload(MeshData data)
    {
        var mesh = new GpuMesh(gl.GenVertexArray(), gl.GenBuffer(), gl.GenBuffer(), data.Indices.Length, data.StillIndexCount,
            Array.Exists(data.Vertices, vertex => vertex.Surface != Surface.Solid));
        gl.BindVertexArray(mesh.Array);
        gl.BindBuffer(BufferTargetARB.ElementArrayBuffer, mesh.Indices);
        gl.BufferData<int>(BufferTargetARB.ElementArrayBuffer, data.Indices, BufferUsageARB.StaticDraw);
        gl.BindBuffer(BufferTargetARB.ArrayBuffer, mesh.Vertices);
        gl.BufferData<MeshVertex>(BufferTargetARB.ArrayBuffer, data.Vertices, BufferUsageARB.StaticDraw);
        gl.Attribute<MeshVertex>(0, 3, offset: 0);
        gl.Attribute<MeshVertex>(1, 3, offset: 12);
        gl.Attribute<MeshVertex>(2, 4, offset: 24, VertexAttribPointerType.UnsignedByte);
        gl.Attribute<MeshVertex>(3, 4, offset: 28, VertexAttribPointerType.UnsignedByte);
        gl.BindBuffer(BufferTargetARB.ArrayBuffer, instanceBuffer);
        for (int i = 0; i < InstanceSlots; i++)
        {
            gl.Attribute<Instance>(FirstInstanceSlot + (uint)i, i < InstanceSlots - 1 ? 4 : 2, i * sizeof(Vector4));
            gl.VertexAttribDivisor(FirstInstanceSlot + (uint)i, 1);
        }
        return mesh;
    }
}
