using System.Runtime.InteropServices;
using Silk.NET.OpenGL;

namespace Kestrun.Platform.World;

/// <summary>Starts a frame from the kept picture of the scenery, and repaints that picture when anything in it changes.</summary>
internal sealed class SceneryPass(GL gl, MeshStore meshes, uint emptyArray) : IDisposable
{
    /// <summary>World units that liquids drift for each unit of texture offset.</summary>
    private const float FlowScale = 12;

    private readonly SceneryPainter painter = new(gl, meshes, emptyArray);
    private readonly GlProgram dry = new(gl, Shaders.Screen, Shaders.Backdrop);
    private readonly GlProgram wet = new(gl, Shaders.Screen, "#define LIQUID\n" + Shaders.Backdrop);
    private readonly List<SceneryPiece> pieces = [], painted = [];
    private (View View, Color Background, int Width, int Height) paintedAs;
    private SceneryPicture? picture;
    private bool changedLastFrame, isDraft, hasLiquid;
    private Vector2 flow;

    /// <summary>Whether the last picture drawn was a draft, to be painted properly once things stop changing.</summary>
    public bool IsDraft => isDraft;

    public void Add(GpuMesh mesh, MeshRenderer renderer)
    {
        pieces.Add(new(mesh, Instance.Of(renderer)));
        hasLiquid |= mesh.HasLiquid;
        flow += renderer.Material.TextureOffset * FlowScale;
    }

    /// <summary>Draws what was added since the last call, or else clears the viewport.</summary>
    public void Draw(in View view, Color background, Viewport viewport)
    {
        Refresh(view with { Time = 0, Lighting = view.Lighting with { Shadowed = default } }, background, viewport);
        if (picture is null)
        {
            viewport.Clear(gl, background);
        }
        else
        {
            Matrix4x4.Invert(view.Projection, out Matrix4x4 toWorld);
            (hasLiquid ? wet : dry).Use().Set("toWorld", toWorld).Set("time", view.Time).Set("flow", flow)
                .Bind("picture", 0, picture.Color).Bind("depths", 1, picture.Depths).Bind("liquids", 2, picture.Liquids);
            gl.FillScreen(emptyArray);
        }
        pieces.Clear();
        (hasLiquid, flow) = (false, default);
    }

    public void Dispose()
    {
        picture?.Dispose();
        painter.Dispose();
        dry.Dispose();
        wet.Dispose();
    }

    /// <summary>While things keep changing, as when the window is dragged to a new size, drafts will do.</summary>
    private void Refresh(View view, Color background, Viewport viewport)
    {
        var wanted = (view, background, viewport.Width, viewport.Height);
        var changed = wanted != paintedAs || !CollectionsMarshal.AsSpan(pieces).SequenceEqual(CollectionsMarshal.AsSpan(painted));
        if (changed || isDraft)
        {
            isDraft = changed && changedLastFrame;
            paintedAs = wanted;
            painted.Clear();
            painted.AddRange(pieces);
            picture?.Dispose();
            var target = (uint)gl.GetInteger(GetPName.DrawFramebufferBinding);
            picture = pieces.Count == 0
                ? null
                : painter.Paint(pieces, view, background, viewport.Width, viewport.Height, isDraft);
            gl.BindFramebuffer(FramebufferTarget.Framebuffer, target);
            viewport.Apply(gl);
        }
        changedLastFrame = changed;
    }
}

/// <summary>The size in pixels of the bound framebuffer, which shows the logical screen.</summary>
internal readonly record struct Viewport(int Width, int Height)
{
    public void Apply(GL gl) => gl.Viewport(0, 0, (uint)Width, (uint)Height);

    public void Clear(GL gl, Color color)
    {
        gl.ClearColor(color.R, color.G, color.B, 1);
        gl.Clear(ClearBufferMask.ColorBufferBit | ClearBufferMask.DepthBufferBit);
    }
}
