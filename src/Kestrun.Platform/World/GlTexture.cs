/*
 * Wraps a two-dimensional texture and a framebuffer that draws into such textures. The format
 * given to a texture fixes its pixel layout, which decides both how Write reads bytes and whether
 * a target attaches it as depth or colour. Both types change GL's bindings without restoring them.
 * Disposing a bound target falls back to the default framebuffer but leaves the viewport as it
 * was.
 */
using Silk.NET.OpenGL;

namespace Kestrun.Platform.World;

/// <summary>A texture with clamped edges: <c>Rgba8</c>, <c>R8</c> or a depth format.</summary>
internal sealed unsafe class GlTexture : IDisposable
{
    private readonly GL gl;
    private readonly PixelFormat layout;

    public GlTexture(GL gl, int width, int height, InternalFormat format, bool smooth = false)
    {
        this.gl = gl;
        (Handle, Width, Height) = (gl.GenTexture(), width, height);
        // Any format not named here is treated as depth, so another colour format needs its own
        // arm.
        layout = format switch
        {
            InternalFormat.Rgba8 => PixelFormat.Rgba,
            InternalFormat.R8 => PixelFormat.Red,
            _ => PixelFormat.DepthComponent,
        };
        Bind(0);
        // The null pointer reserves storage with undefined contents, so the texture must be
        // written, cleared or drawn before it is read.
        gl.TexImage2D(TextureTarget.Texture2D, 0, format, (uint)width, (uint)height, 0, layout, PixelType.UnsignedByte, null);
        Set(TextureParameterName.TextureMinFilter, smooth ? GLEnum.Linear : GLEnum.Nearest);
        Set(TextureParameterName.TextureMagFilter, smooth ? GLEnum.Linear : GLEnum.Nearest);
        Set(TextureParameterName.TextureWrapS, GLEnum.ClampToEdge);
        Set(TextureParameterName.TextureWrapT, GLEnum.ClampToEdge);
    }

    public uint Handle { get; }
    public int Width { get; }
    public int Height { get; }
    public bool IsDepth => layout == PixelFormat.DepthComponent;

    public void Bind(int unit)
    {
        gl.ActiveTexture(TextureUnit.Texture0 + unit);
        // A sampler object left on the unit would override the filters and wrapping set on the
        // texture itself.
        gl.BindSampler((uint)unit, 0);
        gl.BindTexture(TextureTarget.Texture2D, Handle);
    }

    public void Write(int x, int y, int width, int height, ReadOnlySpan<byte> pixels)
    {
        Bind(0);
        // Rows arrive without padding. Under GL's default alignment of 4, an R8 row 5 bytes wide
        // would be read as 8 bytes, skewing the picture.
        gl.PixelStore(PixelStoreParameter.UnpackAlignment, 1);
        gl.PixelStore(PixelStoreParameter.UnpackRowLength, 0);
        gl.TexSubImage2D(TextureTarget.Texture2D, 0, x, y, (uint)width, (uint)height, layout, PixelType.UnsignedByte, pixels);
    }

    /// <summary>
    /// Write changes only the full-size level, so this must run again after it for the smaller
    /// levels to match.
    /// </summary>
    public void BuildMipmaps()
    {
        Bind(0);
        gl.GenerateMipmap(TextureTarget.Texture2D);
        Set(TextureParameterName.TextureMinFilter, GLEnum.LinearMipmapNearest);
    }

    public void Dispose() => gl.DeleteTexture(Handle);

    private void Set(TextureParameterName name, GLEnum value) => gl.TexParameter(TextureTarget.Texture2D, name, (int)value);
}

/// <summary>A framebuffer over textures that it does not own. Making one binds it.</summary>
internal readonly struct GlTarget : IDisposable
{
    private readonly GL gl;
    private readonly uint handle;

    /// <summary>
    /// Colour textures take slots in their order and depth takes none: colour, colour, depth fills
    /// colour slots 0 and 1 and the depth slot. At most two colours are drawn to. The first texture
    /// sets the viewport.
    /// </summary>
    public GlTarget(GL gl, ReadOnlySpan<GlTexture> textures, bool clear = true)
    {
        this.gl = gl;
        handle = gl.GenFramebuffer();
        gl.BindFramebuffer(FramebufferTarget.Framebuffer, handle);
        int colors = 0;
        foreach (GlTexture texture in textures)
        {
            FramebufferAttachment slot = texture.IsDepth
                ? FramebufferAttachment.DepthAttachment
                : FramebufferAttachment.ColorAttachment0 + colors++;
            gl.FramebufferTexture2D(FramebufferTarget.Framebuffer, slot, TextureTarget.Texture2D, texture.Handle, 0);
        }
        // GL 3.3 counts a framebuffer as incomplete when its draw or read buffer names an empty
        // slot, so a depth-only target names none.
        gl.DrawBuffers(2,
            [colors > 0 ? GLEnum.ColorAttachment0 : GLEnum.None, colors > 1 ? GLEnum.ColorAttachment1 : GLEnum.None]);
        gl.ReadBuffer(colors > 0 ? GLEnum.ColorAttachment0 : GLEnum.None);
        gl.Viewport(0, 0, (uint)textures[0].Width, (uint)textures[0].Height);
        gl.ClearColor(0, 0, 0, 0);
        // Clearing obeys the depth mask, so depth is cleared only while depth writes are on.
        if (clear)
            gl.Clear(ClearBufferMask.ColorBufferBit | ClearBufferMask.DepthBufferBit);
    }

    public void Dispose() => gl.DeleteFramebuffer(handle);
}
