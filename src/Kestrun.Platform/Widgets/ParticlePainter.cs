/*
 * Paints each particle as a single-channel mask that takes the paint's colour, placed by a matrix
 * of its own. Draw sets the blend mode once per emitter, then a matrix and colour per particle;
 * the masks are made on a shape's first use and kept until Dispose.
 */
using SkiaSharp;

namespace Kestrun.Platform;

/// <summary>Draws the particles of emitters that sit among widgets, where the world is the screen.</summary>
internal sealed class ParticlePainter : IDisposable
{
    private const int MaskSize = 64;

    private static readonly SKSamplingOptions Smooth = new(SKFilterMode.Linear);
    private static readonly SKImageInfo MaskFormat = new(MaskSize, MaskSize, SKColorType.Alpha8);
    private static readonly SKRect UnitSquare = new(-0.5f, -0.5f, 0.5f, 0.5f);

    private readonly Dictionary<ParticleShape, SKImage> masks = [];
    private readonly SKPaint paint = new();

    public void Draw(SKCanvas canvas, ParticleEmitter emitter, in Matrix3x2 screenToPixels, float alpha)
    {
        paint.BlendMode = emitter.Material.Additive ? SKBlendMode.Plus : SKBlendMode.SrcOver;
        for (int i = 0; i < emitter.Count; i++)
        {
            Particle particle = emitter.Sample(i);
            Vector2 velocity = particle.Velocity.XY();
            // A stretched particle points its long axis along its velocity: (1, 0) gives Atan2(-1,
            // 0), -90 degrees, which turns up into right.
            float angle = emitter.Stretch > 0 ? MathF.Atan2(-velocity.X, velocity.Y) : particle.Angle * MathUtil.DegreesToRadians;
            // The height is negative because image rows run down while screen space here runs up;
            // without it masks would be drawn upside down.
            Matrix3x2 toScreen = Matrix3x2.CreateScale(particle.Size, -particle.Size * emitter.Elongation)
                * Matrix3x2.CreateRotation(angle)
                * Matrix3x2.CreateTranslation(particle.Position.XY());
            canvas.SetMatrix((toScreen * screenToPixels).ToSkia());
            paint.Color = particle.Color.WithAlpha(particle.Color.A * alpha).ToSkia();
            canvas.DrawImage(Mask(emitter.Shape), UnitSquare, Smooth, paint);
        }
    }

    public void Dispose()
    {
        foreach (SKImage mask in masks.Values)
            mask.Dispose();
        paint.Dispose();
    }

    private SKImage Mask(ParticleShape shape) => masks.TryGetValue(shape, out SKImage? mask)
        ? mask
        : masks[shape] = SKImage.FromPixelCopy(MaskFormat, ParticleShapes.Mask(shape, MaskSize));
}
