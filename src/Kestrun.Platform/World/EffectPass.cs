/*
 * Gathers the flat renderers of a frame and turns them into blended quads in two steps. Add sorts
 * them into two lists, DrawShadows empties the one of ground shadows, and DrawEffects orders and
 * empties the other. DrawShadows must come first, even with no shadows to draw, since it alone
 * stores the view and begins the quad batch with it, and the later step takes its camera axes from
 * that view.
 */
using System.Runtime.InteropServices;
using Silk.NET.OpenGL;

namespace Kestrun.Platform.World;

/// <summary>Draws what is flat and blended: ground shadows, decals, sprites, particles, lines and trails.</summary>
internal sealed class EffectPass(GL gl) : IDisposable
{
    /// <summary>How far what lies on the ground is pulled towards the camera, so that kerbs and pads do not cut it.</summary>
    private const float GroundBias = 1.2f;

    private const float DebugRayWidth = 0.15f;

    /// <summary>
    /// Premultiplied once here, so that scaling all four channels by a material's alpha fades the
    /// shadow evenly.
    /// </summary>
    private static readonly Vector4 ShadowColor = QuadBatch.Premultiply(new Color(0.05f, 0.08f, 0.24f, 0.4f), additive: false);

    private readonly QuadBatch quads = new(gl);
    private readonly SpriteTextures sprites = new(gl);
    private readonly List<GroundShadow> shadows = [];
    private readonly List<Entry> effects = [];
    private View view;

    public void Add(Renderer renderer)
    {
        // The count at the time of adding records the order of arrival, which later settles ties
        // in sort order; it starts again from zero once the list is cleared.
        if (renderer is GroundShadow shadow)
            shadows.Add(shadow);
        else
            effects.Add(new(renderer, effects.Count));
    }

    /// <summary>Takes up a camera's view and draws the shadows added, which go under its models.</summary>
    public void DrawShadows(in View current)
    {
        view = current;
        quads.Begin(view);
        // Not brought back to unit length after its height is dropped, so a sun straight overhead
        // shifts the shadows not at all.
        Vector3 away = -view.Lighting.ToSun with { Y = 0 };
        foreach (GroundShadow shadow in shadows)
        {
            // A shadow whose owner is not in the lit set is skipped for this frame, yet still
            // cleared with the rest.
            if (!view.Lighting.Shadowed.Contains(shadow.Owner))
                continue;
            // With a radius and scale of 1 this gives 1.45: the quad reaches 1.595 along X and
            // 1.45 along Z, and its centre moves by 0.58 of the vector away from the sun. The axes
            // are the world's, so the shadow does not turn with its owner.
            float radius = shadow.Radius * shadow.WorldScale * 1.45f;
            var centre = shadow.Owner.Position + Vector3.UnitY * shadow.Height + away * radius * 0.4f - view.Forward * GroundBias;
            quads.Add(ParticleShape.Shadow, centre, Vector3.UnitX * radius * 1.1f, Vector3.UnitZ * radius,
                ShadowColor * shadow.Material.Color.A);
        }
        quads.Flush();
        shadows.Clear();
    }

    public void DrawEffects(bool withDebugRays)
    {
        CollectionsMarshal.AsSpan(effects).Sort();
        foreach (var (renderer, _) in effects)
        {
            // A sprite renderer with no sprite matches no case and draws nothing.
            switch (renderer)
            {
                case ParticleEmitter emitter:
                    AddParticles(emitter);
                    break;
                case Decal decal:
                    AddDecal(decal);
                    break;
                case SpriteRenderer { Sprite: { } sprite } picture:
                    DrawSprite(picture, sprite);
                    break;
                case StripRenderer strip:
                    AddStrip(strip, strip.Width, strip.Color);
                    // The second, narrower strip lies over the first as a white core with the same
                    // alpha; a Core of zero adds nothing, because AddStrip returns on a width of
                    // zero.
                    AddStrip(strip, strip.Width * strip.Core, Color.White.WithAlpha(strip.Color.A));
                    break;
            }
        }
        // Added after the sorted effects, whatever their sort order.
        if (withDebugRays)
            AddDebugRays();
        quads.Flush();
        effects.Clear();
    }

    public void ReleaseSprites() => sprites.Clear();

    public void Dispose()
    {
        ReleaseSprites();
        quads.Dispose();
    }

    private static Vector4 Tinted(Color color, Renderer renderer) =>
        QuadBatch.Premultiply(color * renderer.Material.Color, renderer.Material.Additive);

    private void AddParticles(ParticleEmitter emitter)
    {
        // Flat particles lie in the ground plane, the others face the camera; both the turn and
        // the quad below are worked out in these two axes.
        var (right, up) = emitter.Flat ? (Vector3.UnitX, Vector3.UnitZ) : (view.Right, view.Up);
        for (int i = 0; i < emitter.Count; i++)
        {
            Particle particle = emitter.Sample(i);
            float half = particle.Size / 2;
            // A stretched particle's second axis, up * cos - right * sin, ends up along its
            // velocity as seen in this plane: movement along right gives sin -1 and cos 0, hence
            // right itself.
            var (sin, cos) = MathF.SinCos(emitter.Stretch > 0
                ? MathF.Atan2(-Vector3.Dot(particle.Velocity, right), Vector3.Dot(particle.Velocity, up))
                : float.DegreesToRadians(particle.Angle));
            // A particle that faces the camera is pulled towards it by half its size, so one of
            // size 2 moves by 1. The material's colour is not mixed in here, unlike for decals and
            // strips.
            quads.Add(emitter.Shape, particle.Position - view.Forward * (emitter.Flat ? GroundBias : half),
                (right * cos + up * sin) * half, (up * cos - right * sin) * half * emitter.Elongation,
                QuadBatch.Premultiply(particle.Color, emitter.Material.Additive));
        }
    }

    private void AddDecal(Decal decal)
    {
        float half = decal.Size / 2;
        Matrix4x4 matrix = decal.Owner.WorldMatrix;
        Vector4 color = Tinted(decal.Color, decal);
        if (decal.FacesCamera)
        {
            // The camera's axes carry no scale, so the owner's is applied by hand; the matrix axes
            // in the other branch already hold it, and applying it there too would count it twice.
            half *= decal.WorldScale;
            quads.Add(decal.Shape, matrix.Translation - view.Forward * half, view.Right * half, view.Up * half, color);
        }
        else
        {
            Vector3 centre = matrix.Translation - view.Forward * GroundBias;
            quads.Add(decal.Shape, centre, matrix.X.AsVector3() * half, matrix.Z.AsVector3() * half, color);
        }
    }

    private void DrawSprite(SpriteRenderer picture, Sprite sprite)
    {
        Matrix4x4 matrix = picture.Owner.WorldMatrix;
        // Half the extent in the owner's units: a Size of 128 at 64 pixels per unit gives 1, which
        // the matrix axes then scale and turn.
        Vector2 half = sprite.Size / picture.PixelsPerUnit / 2;
        quads.DrawPicture(sprites.Get(sprite), matrix.Translation, matrix.X.AsVector3() * half.X,
            matrix.Y.AsVector3() * half.Y, Tinted(picture.Color, picture), picture.Material.Flash);
    }

    private void AddStrip(StripRenderer strip, float width, Color color)
    {
        int last = strip.PointCount - 1;
        if (width <= 0)
            return;
        Vector3 from = default, fromEdge = default;
        // Fewer than two points draw nothing, and the test on last also keeps the divisions by it
        // from meeting zero. The first pass only stores an edge; each later one joins it to the
        // next.
        for (int i = 0; i <= last && last > 0; i++)
        {
            Vector3 to = strip.WorldPoint(i);
            // Taken from the neighbours on both sides, so that adjoining bands share one edge at a
            // bend; the end points use their only neighbour.
            Vector3 heading = strip.WorldPoint(Math.Min(i + 1, last)) - strip.WorldPoint(Math.Max(i - 1, 0));
            Vector3 toEdge = EdgeOf(heading) * width / 2 * float.Lerp(1, strip.Taper, (float)i / last);
            // Fade is read at the middle of each band: with five points the first lies at 0.125
            // and the last at 0.875, so neither end value is reached in full.
            if (i > 0)
                quads.AddBand(from, fromEdge, to, toEdge, Tinted(color, strip) * float.Lerp(1, strip.Fade, (i - 0.5f) / last));
            (from, fromEdge) = (to, toEdge);
        }
    }

    private void AddDebugRays()
    {
        foreach (var (from, to, color) in DebugRays.Lines)
        {
            Vector3 edge = EdgeOf(to - from) * DebugRayWidth / 2;
            quads.AddBand(from, edge, to, edge, QuadBatch.Premultiply(color, additive: false));
        }
    }

    /// <summary>
    /// Square to both the heading and the line of sight, so that a band turns its width to the
    /// camera.
    /// </summary>
    private Vector3 EdgeOf(Vector3 heading) => Vector3.Cross(heading, view.Forward).Normalized();

    private readonly record struct Entry(Renderer Renderer, int Index) : IComparable<Entry>
    {
        /// <summary>
        /// The index makes equal sort orders keep the order in which they were added, which the
        /// span's sort does not promise by itself.
        /// </summary>
        public int CompareTo(Entry other) => (Renderer.SortOrder, Index).CompareTo((other.Renderer.SortOrder, other.Index));
    }
}
