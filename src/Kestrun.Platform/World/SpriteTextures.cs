using Silk.NET.OpenGL;
using SkiaSharp;
using Svg.Skia;

namespace Kestrun.Platform.World;

/// <summary>The sprites shown in the world, as textures of their own size.</summary>
internal sealed class SpriteTextures(GL gl)
{
    private readonly Dictionary<Sprite, GlTexture> textures = [];

    public GlTexture Get(Sprite sprite) =>
        textures.TryGetValue(sprite, out var texture) ? texture : textures[sprite] = Upload(sprite);

    public void Clear()
    {
        foreach (var texture in textures.Values)
            texture.Dispose();
        textures.Clear();
    }

    private GlTexture Upload(Sprite sprite)
    {
        int width = Math.Max(1, (int)sprite.Size.X), height = Math.Max(1, (int)sprite.Size.Y);
        using var bitmap = new SKBitmap(width, height, SKColorType.Rgba8888, SKAlphaType.Premul);
        using var canvas = new SKCanvas(bitmap);
        using var svg = new SKSvg();
        canvas.Clear();
        if (svg.FromSvg(sprite.Svg) is { } picture)
        {
            canvas.Scale(width / picture.CullRect.Width, height / picture.CullRect.Height);
            canvas.DrawPicture(picture);
        }
        var texture = new GlTexture(gl, width, height, InternalFormat.Rgba8, smooth: true);
        texture.Write(0, 0, width, height, bitmap.GetPixelSpan());
        texture.BuildMipmaps();
        return texture;
    }
}
