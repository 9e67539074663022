using SkiaSharp;

namespace Kestrun.Harness;

/// <summary>Draws the current game with the renderer that the window uses, into bitmaps.</summary>
public sealed class PictureTaker : IDisposable
{
    // The window library is not made for several threads, so tests that run side by side take turns.
    private static readonly Lock Turn = new();

    private readonly GlWindow window;
    private readonly FrameRenderer renderer;
    private byte[] bottomUp = [];

    /// <exception cref="PlatformException">This machine cannot draw.</exception>
    public PictureTaker()
    {
        Turn.Enter();
        try
        {
            window = GlWindow.OpenHidden();
            renderer = new FrameRenderer(window.Gl);
        }
        catch
        {
            window?.Dispose();
            Turn.Exit();
            throw;
        }
    }

    /// <inheritdoc cref="FrameRenderer.MeshCount"/>
    public int MeshCount => renderer.MeshCount;

    /// <inheritdoc cref="FrameRenderer.LeavesOutHidden"/>
    public bool LeavesOutHidden
    {
        get => renderer.LeavesOutHidden;
        set => renderer.LeavesOutHidden = value;
    }

    /// <inheritdoc cref="FrameRenderer.WorldWasHidden"/>
    public bool WorldWasHidden => renderer.WorldWasHidden;

    /// <inheritdoc cref="FrameRenderer.ShowedHeldWorld"/>
    public bool ShowedHeldWorld => renderer.ShowedHeldWorld;

    /// <summary>Draws a frame to its last pixel, and keeps nothing of it.</summary>
    public void Draw(int width)
    {
        var height = HeightFor(width);
        Array.Resize(ref bottomUp, width * height * 4);
        renderer.DrawToPixels(width, height, bottomUp);
    }

    /// <summary>Takes a picture of the logical screen's shape.</summary>
    public SKBitmap Take(int width)
    {
        var height = HeightFor(width);
        var stride = width * 4;
        Draw(width);
        for (var alpha = 3; alpha < bottomUp.Length; alpha += 4)
            bottomUp[alpha] = byte.MaxValue;

        var picture = new SKBitmap(width, height, SKColorType.Rgba8888, SKAlphaType.Opaque);
        for (var row = 0; row < height; row++)
            bottomUp.AsSpan((height - 1 - row) * stride, stride).CopyTo(picture.GetPixelSpan()[(row * stride)..]);
        return picture;
    }

    public void Dispose()
    {
        renderer.Dispose();
        window.Dispose();
        Turn.Exit();
    }

    private static int HeightFor(int width) => Math.Max(1, (int)MathF.Round(width * Canvas.Screen.Height / Canvas.Screen.Width));
}
