/*
 * Turns each quad into six vertices and draws them blended in the order they were added. Shapes
 * share one atlas and wait in a list until Flush, while a picture with its own texture flushes
 * them first and then goes through the same list alone. Begin must supply the projection before
 * anything is drawn, and a final Flush is needed or the waiting shapes stay for the next draw.
 */
using System.Runtime.InteropServices;
using Silk.NET.OpenGL;

namespace Kestrun.Platform.World;

/// <summary>Gathers flat, blended quads. Colours are premultiplied, so covering and glowing ones share a draw call.</summary>
internal sealed class QuadBatch : IDisposable
{
    private const int CellSize = 256;
    /// <summary>
    /// The atlas is square, and a shape's numeric value is its cell, so values must stay within 0
    /// to 15.
    /// </summary>
    private const int Columns = 4;

    private readonly GL gl;
    private readonly GlProgram shapes, sprites;
    private readonly GlTexture atlas;
    private readonly uint array, buffer;
    private readonly List<Vertex> vertices = [];
    private readonly bool[] isInAtlas = new bool[Columns * Columns];
    private Matrix4x4 projection;

    public QuadBatch(GL gl)
    {
        const int AtlasSize = CellSize * Columns;
        this.gl = gl;
        shapes = new(gl, Shaders.QuadVertex, Shaders.ShapeFragment);
        sprites = new(gl, Shaders.QuadVertex, Shaders.SpriteFragment);
        atlas = new(gl, AtlasSize, AtlasSize, InternalFormat.R8, smooth: true);
        // New texture storage is undefined, and smoothing and mipmaps would blend that into the
        // drawn cells from their unused neighbours.
        atlas.Write(0, 0, AtlasSize, AtlasSize, new byte[AtlasSize * AtlasSize]);
        (array, buffer) = (gl.GenVertexArray(), gl.GenBuffer());
        gl.BindVertexArray(array);
        gl.BindBuffer(BufferTargetARB.ArrayBuffer, buffer);
        // The vertex array records the buffer bound at this moment, so the binding above must come
        // first.
        gl.Attribute<Vertex>(0, 3, offset: 0);
        gl.Attribute<Vertex>(1, 2, offset: 12);
        gl.Attribute<Vertex>(2, 4, offset: 20);
    }

    /// <summary>
    /// Blending adds the source and keeps one minus its alpha of what lies behind, so zero alpha
    /// only adds light. Red at alpha 0.5 becomes (0.5, 0, 0, 0.5) when covering and (0.5, 0, 0, 0)
    /// when additive.
    /// </summary>
    public static Vector4 Premultiply(Color color, bool additive)
    {
        var clamped = Vector4.Clamp(color.ToVector(), Vector4.Zero, Vector4.One);
        return clamped with { W = additive ? 0 : 1 } * clamped.W;
    }

    public void Begin(in View view) => projection = view.Projection;

    /// <summary>Adds a shape, given its centre and the vectors to its right and top edges.</summary>
    public void Add(ParticleShape shape, Vector3 centre, Vector3 right, Vector3 up, Vector4 color)
    {
        Vector2 cell = Cell(shape);
        AddRectangle(centre, right, up, cell, cell + new Vector2(1f / Columns), color);
    }

    /// <summary>Adds a stretch of a soft-edged band, given its two ends and the vectors to their edges.</summary>
    public void AddBand(Vector3 from, Vector3 fromEdge, Vector3 to, Vector3 toEdge, Vector4 color)
    {
        // All four corners lie on the middle row of the shadow's cell, 0.125 below its top, so the
        // mask fades across the band and stays even along it.
        Vector2 left = Cell(ParticleShape.Shadow) + new Vector2(0, 0.5f / Columns);
        Vector2 right = left + new Vector2(1f / Columns, 0);
        AddQuad(new(from - fromEdge, left, color), new(from + fromEdge, right, color),
            new(to + toEdge, right, color), new(to - toEdge, left, color));
    }

    /// <summary>Draws a picture of its own at once, after what has been added.</summary>
    public void DrawPicture(GlTexture picture, Vector3 centre, Vector3 right, Vector3 up, Vector4 color, Color flash)
    {
        // One draw binds one texture, so the waiting shapes must leave the list first; this also
        // keeps them behind the picture.
        Flush();
        AddRectangle(centre, right, up, Vector2.Zero, Vector2.One, color);
        Draw(sprites.Use().Set("flash", flash.ToVector()), picture);
    }

    public void Flush()
    {
        if (vertices.Count > 0)
            Draw(shapes.Use(), atlas);
    }

    public void Dispose()
    {
        shapes.Dispose();
        sprites.Dispose();
        atlas.Dispose();
        gl.DeleteVertexArray(array);
        gl.DeleteBuffer(buffer);
    }

    /// <summary>
    /// The program must already be in use, as uniforms go to the current one. Emptying the list
    /// here keeps quads from being drawn twice.
    /// </summary>
    private void Draw(GlProgram program, GlTexture picture)
    {
        program.Set("viewProjection", projection).Bind("picture", 0, picture);
        gl.SetSolid(false);
        gl.Disable(EnableCap.CullFace);
        gl.BindVertexArray(array);
        gl.BindBuffer(BufferTargetARB.ArrayBuffer, buffer);
        gl.BufferData<Vertex>(BufferTargetARB.ArrayBuffer, CollectionsMarshal.AsSpan(vertices), BufferUsageARB.StreamDraw);
        gl.DrawArrays(PrimitiveType.Triangles, 0, (uint)vertices.Count);
        vertices.Clear();
    }

    /// <summary>The top left of a shape in the atlas, where it is drawn on first use.</summary>
    private Vector2 Cell(ParticleShape shape)
    {
        // Value 6 gives row 1, column 2: its mask is written at pixel (512, 256) and (0.5, 0.25)
        // is returned.
        var (row, column) = Math.DivRem((int)shape, Columns);
        if (!isInAtlas[(int)shape])
        {
            isInAtlas[(int)shape] = true;
            atlas.Write(column * CellSize, row * CellSize, CellSize, CellSize, ParticleShapes.Mask(shape, CellSize));
            atlas.BuildMipmaps();
        }
        return new Vector2(column, row) / Columns;
    }

    /// <summary>
    /// The upper edge takes the smaller vertical coordinate, because the first row written to a
    /// texture lies at 0.
    /// </summary>
    private void AddRectangle(Vector3 centre, Vector3 right, Vector3 up, Vector2 topLeft, Vector2 bottomRight, Vector4 color) =>
        AddQuad(new(centre - right + up, topLeft, color), new(centre + right + up, topLeft with { X = bottomRight.X }, color),
            new(centre + right - up, bottomRight, color), new(centre - right - up, bottomRight with { X = topLeft.X }, color));

    /// <summary>
    /// The corners must go round the quad, since both triangles share the diagonal from a to c.
    /// Either direction will do, as Draw turns culling off.
    /// </summary>
    private void AddQuad(Vertex a, Vertex b, Vertex c, Vertex d) => vertices.AddRange((ReadOnlySpan<Vertex>)[a, b, c, a, c, d]);

    /// <summary>
    /// Position starts at byte 0, Corner at 12 and Color at 20, which the constructor's attribute
    /// offsets repeat; change them together.
    /// </summary>
    [StructLayout(LayoutKind.Sequential)]
    private readonly record struct Vertex(Vector3 Position, Vector2 Corner, Vector4 Color);
}
