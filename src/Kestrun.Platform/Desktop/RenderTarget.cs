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
