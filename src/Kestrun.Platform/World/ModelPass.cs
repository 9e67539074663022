/*
 * Gathers copies of meshes, sorts them and draws each run of equal state with one instanced call.
 * Add fills two lists, where an entry refers to its instance by index, so sorting moves only
 * entries and Draw must empty both lists together.
 */
using System.Runtime.InteropServices;
using Silk.NET.OpenGL;

namespace Kestrun.Platform.World;

/// <summary>Draws the meshes that move, with one call for all copies of a mesh.</summary>
internal sealed class ModelPass(GL gl, MeshStore meshes) : IDisposable
{
    private readonly GlProgram program = new(gl, Shaders.ModelVertex, Shaders.ModelFragment);
    private readonly List<Entry> entries = [];
    private readonly List<Instance> instances = [], run = [];

    public void Add(GpuMesh mesh, Portion portion, MeshRenderer renderer)
    {
        var instance = Instance.Of(renderer);
        bool isSolid = instance.Tint.W >= 1 && instance.Additive == 0;
        if (instance.Tint.W <= 0 || instance.Matrix.GetDeterminant() == 0)
            return;
        // Mirroring takes bit 0, the portion bits 1 and 2, the array the bits above: array 5,
        // Still, mirrored gives 40 + 2 + 1 = 43. A 32-bit array ends below bit 36, where the sort
        // order starts. Solids ignore that order, so that their copies batch together.
        long batch = (long)mesh.Array << 3 | (long)portion << 1 | (instance.IsMirrored ? 1L : 0);
        entries.Add(new(mesh, portion, isSolid, (long)(isSolid ? 0 : renderer.SortOrder) << 36 | batch, instances.Count));
        instances.Add(instance);
    }

    /// <summary>Draws what was added since the last call: the solid, then the see-through.</summary>
    public void Draw(in View view)
    {
        if (entries.Count == 0)
            return;
        program.Use(view);
        gl.Enable(EnableCap.CullFace);
        CollectionsMarshal.AsSpan(entries).Sort();
        for (int i = 0; i < entries.Count; i++)
        {
            Entry entry = entries[i];
            run.Add(instances[entry.Index]);
            // Solidity is compared as well, since a see-through entry with sort order 0 can have
            // the same key as a solid one.
            if (i + 1 < entries.Count && entries[i + 1].Key == entry.Key && entries[i + 1].IsSolid == entry.IsSolid)
                continue;
            gl.SetSolid(entry.IsSolid);
            meshes.Draw(entry.Mesh, entry.Portion, CollectionsMarshal.AsSpan(run));
            run.Clear();
        }
        entries.Clear();
        instances.Clear();
    }

    public void Dispose() => program.Dispose();

    private readonly record struct Entry(GpuMesh Mesh, Portion Portion, bool IsSolid, long Key, int Index) : IComparable<Entry>
    {
        /// <summary>
        /// False sorts before true, so the negation puts solids first. The index settles ties
        /// because the sort is unstable, keeping equal copies in the order they were added.
        /// </summary>
        public int CompareTo(Entry other) => (!IsSolid, Key, Index).CompareTo((!other.IsSolid, other.Key, other.Index));
    }
}
