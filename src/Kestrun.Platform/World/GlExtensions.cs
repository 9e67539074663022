using Silk.NET.OpenGL;

namespace Kestrun.Platform.World;

internal static unsafe class GlExtensions
{
    /// <summary>Points a shader input at a member of the vertices in the bound buffer. Bytes arrive as 0..1.</summary>
    public static void Attribute<TVertex>(
        this GL gl, uint slot, int count, int offset, VertexAttribPointerType type = VertexAttribPointerType.Float)
        where TVertex : unmanaged
    {
        gl.EnableVertexAttribArray(slot);
        gl.VertexAttribPointer(slot, count, type, type != VertexAttribPointerType.Float, (uint)sizeof(TVertex), (void*)offset);
    }

    /// <summary>Solid things replace the picture and write depth; the rest blend premultiplied colour over it.</summary>
    public static void SetSolid(this GL gl, bool solid)
    {
        gl.DepthMask(solid);
        gl.BlendFunc(BlendingFactor.One, BlendingFactor.OneMinusSrcAlpha);
        gl.Switch(EnableCap.Blend, !solid);
    }

    public static void Switch(this GL gl, EnableCap capability, bool on)
    {
        if (on)
            gl.Enable(capability);
        else
            gl.Disable(capability);
    }

    /// <summary>Runs the program in use, whose vertex shader is <see cref="Shaders.Screen"/>, on every pixel.</summary>
    public static void FillScreen(this GL gl, uint emptyArray)
    {
        gl.Disable(EnableCap.CullFace);
        gl.DepthFunc(DepthFunction.Always);
        gl.BindVertexArray(emptyArray);
        gl.DrawArrays(PrimitiveType.Triangles, 0, 3);
        gl.DepthFunc(DepthFunction.Lequal);
    }
}
