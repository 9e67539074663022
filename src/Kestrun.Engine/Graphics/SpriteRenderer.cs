namespace Kestrun.Engine.Graphics;

/// <summary>An unlit picture in the world, centred in its object's x-y plane.</summary>
public sealed class SpriteRenderer : Renderer
{
    [Setting(Main = true)] public Sprite? Sprite { get; set; }
    [Setting] public Color Color { get; set; } = Color.White;
    [Setting] public float PixelsPerUnit { get; set; } = 100;
}
