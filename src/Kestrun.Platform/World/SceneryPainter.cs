using Silk.NET.OpenGL;

namespace Kestrun.Platform.World;

/// <summary>One renderer's part in the scenery.</summary>
internal readonly record struct SceneryPiece(GpuMesh Mesh, Instance Instance);

/// <summary>The scenery as one camera sees it: colour, depth, and where its liquids are.</summary>
internal sealed record SceneryPicture(GlTexture Color, GlTexture Liquids, GlTexture Depths) : IDisposable
{
    public SceneryPicture(GL gl, int width, int height)
        : this(new(gl, width, height, InternalFormat.Rgba8), new(gl, width, height, InternalFormat.Rgba8),
            new GlTexture(gl, width, height, InternalFormat.DepthComponent32f))
    {
    }

    public void Dispose()
    {
        Color.Dispose();
        Liquids.Dispose();
        Depths.Dispose();
    }
}

/// <summary>
/// Paints scenery with soft shadows, shaded corners and shallows. Several passes, each shifted by part of a pixel and with
/// its own shadow samples, are averaged, which also smooths the edges.
/// </summary>
internal sealed class SceneryPainter(GL gl, MeshStore meshes, uint emptyArray) : IDisposable
{
    private const int SunMapSize = 2048;
    private const int TopMapSize = 1024;
    private const float SurveyDepth = 1000;

    /// <summary>
    /// Sixteen bits cut the depths of the survey into steps of 0.015 units, well inside the 0.2 by which a point must lie
    /// behind to be shadowed, and halve the sun's map, the biggest thing that a repaint takes for a moment.
    /// </summary>
    private const InternalFormat MapDepths = InternalFormat.DepthComponent16;

    /// <summary>The heights between which shadows are right to the edges of the view.</summary>
    private const float LowestGround = -25, HighestGround = 25;

    /// <summary>The last pass is centred, because its depth is the one kept.</summary>
    private static readonly Vector2[] Shifts = [new(-0.4f, 0.2f), new(0.2f, 0.4f), new(0.4f, -0.2f), new(-0.2f, -0.4f), default];

    private readonly GlProgram survey = new(gl, SceneryShaders.Vertex, SceneryShaders.Survey);
    private readonly GlProgram paint = new(gl, SceneryShaders.Vertex, SceneryShaders.Fragment);
    private readonly GlProgram accumulate = new(gl, Shaders.Screen, SceneryShaders.Accumulate);

    /// <summary>Kept, since the camera's moves repaint in every frame, and a megabyte a frame makes work for the collector.</summary>
    private byte[]? shoreMap;

    /// <summary>Leaves another framebuffer and viewport bound. A draft takes one pass.</summary>
    public SceneryPicture Paint(List<SceneryPiece> pieces, View view, Color background, int width, int height, bool draft)
    {
        Matrix4x4 toSunMap = Overlook(view, -view.Lighting.ToSun), toTopMap = Overlook(view, -Vector3.UnitY);
        using var sunDepths = new GlTexture(gl, SunMapSize, SunMapSize, MapDepths);
        using var topDepths = new GlTexture(gl, TopMapSize, TopMapSize, MapDepths);
        using var shores = new GlTexture(gl, TopMapSize, TopMapSize, InternalFormat.R8, smooth: true);
        using (new GlTarget(gl, [sunDepths]))
            Draw(pieces, survey.Use(), toSunMap, Portion.All);
        using (new GlTarget(gl, [shores, topDepths]))
        {
            Draw(pieces, survey.Use(), toTopMap, Portion.Still);
            if (pieces.Exists(piece => piece.Mesh.HasLiquid))
                MeasureShores(shores, toTopMap);
        }

        var picture = new SceneryPicture(gl, width, height);
        using var color = new GlTexture(gl, width, height, InternalFormat.Rgba8);
        using var liquids = new GlTexture(gl, width, height, InternalFormat.Rgba8);
        Vector2[] shifts = draft ? Shifts[^1..] : Shifts;
        for (int pass = 0; pass < shifts.Length; pass++)
        {
            using (new GlTarget(gl, [color, liquids, picture.Depths]))
            {
                gl.ClearBuffer(BufferKind.Color, 0, [background.R, background.G, background.B, 1]);
                paint.Use(view).Set("toSunMap", toSunMap).Set("toTopMap", toTopMap).Set("surveyDepth", SurveyDepth)
                    .Set("pass", pass).Set("passes", shifts.Length)
                    .Bind("sunDepths", 0, sunDepths).Bind("topDepths", 1, topDepths).Bind("shores", 2, shores);
                var shift = Matrix4x4.CreateTranslation(shifts[pass].X * 2 / width, shifts[pass].Y * 2 / height, 0);
                Draw(pieces, paint, view.Projection * shift, Portion.Still);
            }
            using (new GlTarget(gl, [picture.Color, picture.Liquids], clear: pass == 0))
                Blend(color, liquids, 1f / (pass + 1));
        }
        return picture;
    }

    public void Dispose()
    {
        survey.Dispose();
        paint.Dispose();
        accumulate.Dispose();
    }

    /// <summary>A parallel view along <paramref name="direction"/> that just covers the ground the camera sees.</summary>
    private static Matrix4x4 Overlook(View view, Vector3 direction)
    {
        Matrix4x4.Invert(view.Projection, out Matrix4x4 toWorld);
        var turn = Matrix4x4.CreateLookToLeftHanded(default, direction,
            MathF.Abs(direction.Y) > 0.99f ? Vector3.UnitZ : Vector3.UnitY);
        Vector3 least = new(float.MaxValue), most = new(float.MinValue);
        for (int corner = 0; corner < 8; corner++)
        {
            var point = Vector3.Transform(new Vector3((corner & 1) * 2 - 1, (corner & 2) - 1, 0), toWorld);
            float ground = corner < 4 ? LowestGround : HighestGround;
            point += view.Forward * (ground - point.Y) / MathF.Min(view.Forward.Y, -0.2f);
            point = Vector3.Transform(point, turn);
            (least, most) = (Vector3.Min(least, point), Vector3.Max(most, point));
        }
        Vector3 size = (most - least + new Vector3(SceneryShaders.ShoreReach * 2)) with { Z = SurveyDepth };
        return turn * Matrix4x4.CreateTranslation(-(least + most) / 2) * Matrix4x4.CreateScale(new Vector3(2) / size);
    }

    private void Draw(List<SceneryPiece> pieces, GlProgram program, Matrix4x4 projection, Portion portion)
    {
        program.Set("viewProjection", projection);
        gl.Enable(EnableCap.CullFace);
        foreach (SceneryPiece piece in pieces)
            meshes.Draw(piece.Mesh, portion, [piece.Instance]);

        // Software GL would take the next pass while it still draws this one, and keep both in memory.
        gl.Finish();
    }

    private void Blend(GlTexture color, GlTexture liquids, float share)
    {
        accumulate.Use().Bind("picture", 0, color).Bind("liquids", 1, liquids);
        gl.Enable(EnableCap.Blend);
        gl.BlendColor(0, 0, 0, share);
        gl.BlendFunc(BlendingFactor.ConstantAlpha, BlendingFactor.OneMinusConstantAlpha);
        gl.FillScreen(emptyArray);
        gl.SetSolid(true);
    }

    /// <summary>Turns the bound target's mask of liquid into each point's distance from land.</summary>
    private void MeasureShores(GlTexture shores, Matrix4x4 toTopMap)
    {
        const int Size = TopMapSize;
        byte[] map = shoreMap ??= new byte[Size * Size];
        gl.PixelStore(PixelStoreParameter.PackRowLength, 0);
        gl.ReadPixels(0, 0, Size, Size, PixelFormat.Red, PixelType.UnsignedByte, map.AsSpan());
        var extent = new Vector2(2 / MathF.Abs(toTopMap.M11), 2 / MathF.Abs(toTopMap.M32));
        Vector2 texel = extent / Size * 255 / SceneryShaders.ShoreReach;
        int across = (int)MathF.Round(texel.X), along = (int)MathF.Round(texel.Y), diagonal = (int)MathF.Round(texel.Length());
        foreach (int step in (ReadOnlySpan<int>)[1, -1])
        {
            for (int done = Size + 1, i = step > 0 ? done : map.Length - 1 - done; done < map.Length; done++, i += step)
            {
                int behind = i - step * Size;
                int straight = Math.Min(map[i - step] + across, map[behind] + along);
                map[i] = (byte)Math.Min(Math.Min(map[i], straight), Math.Min(map[behind - 1], map[behind + 1]) + diagonal);
            }
        }
        shores.Write(0, 0, Size, Size, map);
    }
}
