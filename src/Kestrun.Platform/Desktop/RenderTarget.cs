using Silk.NET.OpenGL;

namespace Kestrun.Platform;

/// <summary>A framebuffer with colour and, unless it only keeps a picture, depth and stencil.</summary>
internal sealed class RenderTarget : IDisposable
{
    private readonly GL gl;
    private readonly uint color;
    private readonly uint? depth;

    public RenderTarget(GL gl, int width, int height, int samples, bool colorOnly = false)
    {
        (this.gl, Width, Height) = (gl, width, height);
        Handle = gl.GenFramebuffer();
        gl.BindFramebuffer(FramebufferTarget.Framebuffer, Handle);
        color = Attach(InternalFormat.Rgba8, FramebufferAttachment.ColorAttachment0, samples);
        if (!colorOnly)
            depth = Attach(InternalFormat.Depth24Stencil8, FramebufferAttachment.DepthStencilAttachment, samples);
    }

    public uint Handle { get; }

    public int Width { get; }

    public int Height { get; }

    public void CopyTo(uint framebuffer, int x = 0, int y = 0)
    {
        gl.BindFramebuffer(FramebufferTarget.ReadFramebuffer, Handle);
        gl.BindFramebuffer(FramebufferTarget.DrawFramebuffer, framebuffer);
        gl.BlitFramebuffer(0, 0, Width, Height, x, y, x + Width, y + Height, ClearBufferMask.ColorBufferBit,
            BlitFramebufferFilter.Nearest);
    }

    /// <summary>Scales the picture evenly, so that it covers an area of that size with its middle in the area's middle.</summary>
    public void CoverTo(uint framebuffer, int width, int height)
    {
        float scale = Math.Max((float)width / Width, (float)height / Height);
        (int x, int y) = ((int)(width - Width * scale) / 2, (int)(height - Height * scale) / 2);
        gl.BindFramebuffer(FramebufferTarget.ReadFramebuffer, Handle);
        gl.BindFramebuffer(FramebufferTarget.DrawFramebuffer, framebuffer);
        gl.BlitFramebuffer(0, 0, Width, Height, x, y, width - x, height - y, ClearBufferMask.ColorBufferBit,
            BlitFramebufferFilter.Linear);
    }

    /// <summary>
    /// Binds a framebuffer over this target's buffers and, as its second colour, over another target's of the same size, so
    /// that what shaders put out second lands there. Disposing it leaves both targets as they are.
    /// </summary>
    public Pair DrawingAlsoTo(RenderTarget second)
    {
        if (second.Width != Width || second.Height != Height)
            throw new ArgumentException("The second target must have the first's size.", nameof(second));
        uint pair = gl.GenFramebuffer();
        gl.BindFramebuffer(FramebufferTarget.Framebuffer, pair);
        gl.FramebufferRenderbuffer(FramebufferTarget.Framebuffer, FramebufferAttachment.ColorAttachment0,
            RenderbufferTarget.Renderbuffer, color);
        gl.FramebufferRenderbuffer(FramebufferTarget.Framebuffer, FramebufferAttachment.ColorAttachment1,
            RenderbufferTarget.Renderbuffer, second.color);
        if (depth is { } buffer)
        {
            gl.FramebufferRenderbuffer(FramebufferTarget.Framebuffer, FramebufferAttachment.DepthStencilAttachment,
                RenderbufferTarget.Renderbuffer, buffer);
        }
        gl.DrawBuffers(2, [GLEnum.ColorAttachment0, GLEnum.ColorAttachment1]);
        return new Pair(gl, pair);
    }

    public void Dispose()
    {
        gl.DeleteFramebuffer(Handle);
        gl.DeleteRenderbuffer(color);
        if (depth is { } buffer)
            gl.DeleteRenderbuffer(buffer);
    }

    private uint Attach(InternalFormat format, FramebufferAttachment attachment, int samples)
    {
        uint buffer = gl.GenRenderbuffer();
        gl.BindRenderbuffer(RenderbufferTarget.Renderbuffer, buffer);
        gl.RenderbufferStorageMultisample(RenderbufferTarget.Renderbuffer, (uint)samples, format, (uint)Width, (uint)Height);
        gl.FramebufferRenderbuffer(FramebufferTarget.Framebuffer, attachment, RenderbufferTarget.Renderbuffer, buffer);
        return buffer;
    }
}

/// <summary>A framebuffer bound over two targets' colours, made by <see cref="RenderTarget.DrawingAlsoTo"/>.</summary>
internal readonly struct Pair(GL gl, uint handle) : IDisposable
{
    public void Dispose() => gl.DeleteFramebuffer(handle);
}
