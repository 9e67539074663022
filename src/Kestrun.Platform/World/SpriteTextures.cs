/*
 * Rasterises a sprite on its first request and keeps the texture until Clear disposes them all,
 * after which textures handed out earlier must not be used.
 */
using Silk.NET.OpenGL;

namespace Kestrun.Platform.World;

/// <summary>The sprites shown in the world, as textures of their own size.</summary>
internal sealed class SpriteTextures(GL gl)
{
    private readonly Dictionary<Sprite, GlTexture> textures = [];

    public GlTexture Get(Sprite sprite) =>
        textures.TryGetValue(sprite, out GlTexture? texture) ? texture : textures[sprite] = Upload(sprite);

    public void Clear()
    {
        foreach (GlTexture texture in textures.Values)
            texture.Dispose();
        textures.Clear();
    }

    private GlTexture Upload(Sprite sprite)
    {
        // Fractions are cut off, so 24.9 gives 24 pixels, and a side below 1 still gets one.
        int width = Math.Max(1, (int)sprite.Size.X), height = Math.Max(1, (int)sprite.Size.Y);
        using var bitmap = sprite.Rasterise(width, height);
        var texture = new GlTexture(gl, width, height, InternalFormat.Rgba8, smooth: true);
        texture.Write(0, 0, width, height, bitmap.GetPixelSpan());
        texture.BuildMipmaps();
        return texture;
    }
}
