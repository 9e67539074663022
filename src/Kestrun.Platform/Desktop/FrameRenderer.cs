using Kestrun.Platform.World;
using Silk.NET.OpenGL;

namespace Kestrun.Platform;

/// <summary>Draws the current game: its world, then its widgets.</summary>
public sealed class FrameRenderer : IDisposable
{
    private readonly GL gl;
    private readonly WorldRenderer world;

    /// <summary>Where the widgets draw out of sight, with the attachments of <see cref="finished"/>.</summary>
    private readonly RenderTarget outOfSight;
    private readonly WidgetPainter widgets;
    private readonly bool isSoftware;

    public FrameRenderer(GL gl)
    {
        this.gl = gl;
        world = new WorldRenderer(gl);
        outOfSight = new RenderTarget(gl, WidgetPainter.OutOfSightSide, WidgetPainter.OutOfSightSide, 0);
        gl.BindFramebuffer(FramebufferTarget.Framebuffer, 0);
        widgets = new WidgetPainter(GlWindow.FindFunction, outOfSight.Handle);
        isSoftware = SoftwareGl.IsBehind(gl);
    }

    // Multisampling doubles the frame time of software GL.
    private int Samples => isSoftware ? 0 : 4;

    private RenderTarget? finished;
    private RenderTarget? multisampled;

    /// <summary>
    /// Room for the world's picture without the widgets, to be shown again while it is still. Once made it is kept at the
    /// window's size: making it anew cost a window's first frame some 3 ms in software GL, which clears the room it gives.
    /// </summary>
    private RenderTarget? heldWorld;

    /// <summary>Whether <see cref="heldWorld"/> holds the world as last drawn.</summary>
    private bool worldIsHeld;

    /// <inheritdoc cref="WorldRenderer.MeshCount"/>
    public int MeshCount => world.MeshCount;

    /// <summary>Whether the last frame showed the world's held picture instead of drawing the world.</summary>
    public bool ShowedHeldWorld { get; private set; }

    /// <summary>
    /// Whether the world and the widgets that a picture over the whole screen hides are left out of a frame. Off, every frame
    /// draws them all, as to check that leaving them out changes no pixel.
    /// </summary>
    public bool LeavesOutHidden { get; set; } = true;

    /// <summary>
    /// Whether the last frame neither drew nor showed the world, since a window that holds it had a picture over the whole screen.
    /// </summary>
    public bool WorldWasHidden { get; private set; }

    /// <summary>Draws a frame over the whole of a window of this many pixels, which should have the logical screen's shape.</summary>
    public void DrawToWindow(int width, int height)
    {
        Draw(width, height).CopyTo(0);
        gl.BindFramebuffer(FramebufferTarget.Framebuffer, 0);
    }

    /// <summary>
    /// When the window has taken another size since the last frame, fills it with that frame, scaled to cover it, so that no
    /// part of it stays black until the next frame is drawn.
    /// </summary>
    /// <returns>Whether there was such a frame to show.</returns>
    public bool ShowLastFrame(int width, int height)
    {
        if (finished is null || (finished.Width == width && finished.Height == height))
            return false;
        finished.CoverTo(0, width, height);
        gl.BindFramebuffer(FramebufferTarget.Framebuffer, 0);
        return true;
    }

    /// <summary>Draws a frame and reads it back as RGBA, bottom row first.</summary>
    public void DrawToPixels(int width, int height, Span<byte> pixels)
    {
        ArgumentOutOfRangeException.ThrowIfLessThan(pixels.Length, width * height * 4);
        gl.BindFramebuffer(FramebufferTarget.Framebuffer, Draw(width, height).Handle);
        gl.ReadPixels(0, 0, (uint)width, (uint)height, PixelFormat.Rgba, PixelType.UnsignedByte, pixels);
    }

    public void Dispose()
    {
        widgets.Dispose();
        outOfSight.Dispose();
        world.Dispose();
        finished?.Dispose();
        multisampled?.Dispose();
        heldWorld?.Dispose();
    }

    private RenderTarget Draw(int width, int height)
    {
        if (finished?.Width != width || finished.Height != height)
        {
            finished?.Dispose();
            multisampled?.Dispose();
            heldWorld?.Dispose();
            finished = new RenderTarget(gl, width, height, 0);
            multisampled = Samples > 0 ? new RenderTarget(gl, width, height, Samples) : null;
            heldWorld = null;
            worldIsHeld = false;
        }

        widgets.ReleaseIfDue();
        // Only under a window that holds the world: under the loading screen the world is drawn on, so that a new map's
        // scenery is painted while it loads, in the room that the loading frees for it.
        WorldWasHidden = widgets.HideTheScreen(height, Camera.WorldIsStill, LeavesOutHidden);
        ShowedHeldWorld = !WorldWasHidden && worldIsHeld && world.LooksAsLastDrawn;
        // The frame in which the world comes to stand still, as a window opens over it, draws it anew to hold it, and leaves
        // the window for the next frame, which shows the held picture under it: the world and a window in one frame cost
        // software GL up to two battle frames. A window that covers the screen hides the world instead, and is drawn at once.
        bool holdsWorldAnew = !WorldWasHidden && !ShowedHeldWorld && Camera.WorldIsStill;
        widgets.AdmitEntering(holdsWorldAnew && !widgets.ScreenIsCovered);
        // That frame's other new labels have their glyphs sent first, since glyphs taken after the world wait for it to be
        // finished.
        if (holdsWorldAnew)
            widgets.DrawNewGlyphs(height);
        if (WorldWasHidden)
        {
            // A window over the whole screen: the world, held or not, is not seen. A held picture stays good for the frames
            // after, since the world stands as it was.
            if (worldIsHeld && world.LooksAsLastDrawn)
                world.ShownAgain();
            else
                worldIsHeld = false;
        }
        else if (ShowedHeldWorld)
        {
            // A window holds the game: the world under it is shown as it was, which costs a copy, not a frame of its own.
            heldWorld!.CopyTo(finished.Handle);
            world.ShownAgain();
        }
        else
        {
            // Once the game says that the world stands still, its picture is held, to be shown again in the frames after.
            worldIsHeld = Camera.WorldIsStill;
            if (worldIsHeld)
                heldWorld ??= new RenderTarget(gl, width, height, 0, colorOnly: true);
            if (worldIsHeld && multisampled is null)
            {
                // Drawn into both at once: a copy of the screen would wait for software GL to finish drawing the world.
                using (finished.DrawingAlsoTo(heldWorld!))
                    world.Draw(width, height);
            }
            else
            {
                gl.BindFramebuffer(FramebufferTarget.Framebuffer, (multisampled ?? finished).Handle);
                world.Draw(width, height);
                multisampled?.CopyTo(finished.Handle);
                if (worldIsHeld)
                    finished.CopyTo(heldWorld!.Handle);
            }
        }

        // Software GL keeps all that a frame asks of it until a flush: up to twenty megabytes for the world and the widgets
        // together. Flushed here, the world is drawn while the widgets are still being asked for.
        if (isSoftware)
            gl.Flush();
        widgets.Draw(finished.Handle, width, height);

        // Copying and clearing obey what the widgets left behind.
        gl.Disable(EnableCap.ScissorTest);
        gl.ColorMask(true, true, true, true);
        return finished;
    }
}
