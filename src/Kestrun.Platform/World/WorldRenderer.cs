using System.Runtime.InteropServices;
using Silk.NET.OpenGL;

namespace Kestrun.Platform.World;

/// <summary>Draws what the current game's cameras see. It sets every GL state it needs and restores none.</summary>
public sealed class WorldRenderer : IDisposable
{
    /// <summary>A graphics card gets rounder models than software GL, which pays for every triangle.</summary>
    private const float HardwareDetail = 1.7f;

    private static readonly LayerMask Interface = Layers.Mask(Layers.UI);

    private readonly GL gl;
    private readonly uint emptyArray;
    private readonly MeshStore meshes;
    private readonly SceneryPass scenery;
    private readonly ModelPass models;
    private readonly EffectPass effects;
    private readonly GlProgram spotlights;
    private readonly List<Camera> cameras = [];
    private readonly List<(Camera Camera, int Spotlights)> drawn = [];
    private Runtime? runtime;
    private bool sweepIsDue;

    /// <summary>A scene has been loaded since the last <see cref="Draw"/>.</summary>
    private bool sceneIsNew = true;

    /// <summary>The frame in which the world was last drawn or shown again.</summary>
    private long shownInFrame = long.MinValue;

    public WorldRenderer(GL gl)
    {
        this.gl = gl;
        bool isSoftware = SoftwareGl.IsBehind(gl);
        if (isSoftware)
            SoftwareGl.KeepFreedMemory();
        emptyArray = gl.GenVertexArray();
        meshes = new(gl, isSoftware ? 1 : HardwareDetail);
        scenery = new(gl, meshes, emptyArray);
        models = new(gl, meshes);
        effects = new(gl);
        spotlights = new(gl, Shaders.Screen, Shaders.Spotlights);
    }

    /// <summary>The meshes held in the graphics card's memory.</summary>
    public int MeshCount => meshes.Count;

    /// <summary>
    /// Whether a <see cref="Draw"/> now would draw what the last one did: the game says that the world is still, and since then
    /// no scene has been loaded, the cameras are the same, with the same spotlights, the scenery was no draft, and the world
    /// has been drawn or <see cref="ShownAgain"/> in every frame, so that nothing changed unseen, as while the window was
    /// minimised.
    /// </summary>
    public bool LooksAsLastDrawn
    {
        get
        {
            if (!Camera.WorldIsStill || runtime != Runtime.Current || sceneIsNew || scenery.IsDraft
                || Time.Frame - shownInFrame > 1
                || drawn.Count == 0 || drawn.Count != ComponentSet<Camera>.Current.Count)
                return false;
            foreach ((Camera camera, int spotlights) in drawn)
            {
                if (!camera.IsRunning || SpotlightsOf(camera) != spotlights)
                    return false;
            }
            return true;
        }
    }

    /// <summary>Fills the bound framebuffer, which needs a depth buffer.</summary>
    public void Draw(int width, int height)
    {
        var viewport = new Viewport(width, height);
        WatchRuntime();
        ResetState(viewport);
        SortCameras();
        meshes.Prepare(ComponentSet<Renderer>.Current, sweepIsDue);
        if (cameras.Count == 0)
            viewport.Clear(gl, Color.Black);
        for (int i = 0; i < cameras.Count; i++)
            DrawCamera(i, viewport);
        drawn.Clear();
        cameras.ForEach(camera => drawn.Add((camera, SpotlightsOf(camera))));
        sceneIsNew = false;
        shownInFrame = Time.Frame;
        if (sweepIsDue)
            Sweep();
        gl.SetSolid(true);
        gl.BindVertexArray(0);
    }

    /// <summary>Notes that the world's last picture was shown in this frame in place of a <see cref="Draw"/>.</summary>
    public void ShownAgain() => shownInFrame = Time.Frame;

    public void Dispose()
    {
        spotlights.Dispose();
        effects.Dispose();
        models.Dispose();
        scenery.Dispose();
        meshes.Dispose();
        gl.DeleteVertexArray(emptyArray);
    }

    private static int SpotlightsOf(Camera camera)
    {
        if (camera.Spotlights is not { } veil)
            return 0;
        var hash = new HashCode();
        hash.Add(veil.Color);
        hash.Add(veil.Softness);
        veil.Holes.ForEach(hash.Add);
        return hash.ToHashCode() | 1;
    }

    private static bool IsAmongWidgets(Renderer renderer) =>
        renderer is ParticleEmitter && renderer.Owner.GetInParent<Canvas>() is not null;

    private void Sweep()
    {
        sweepIsDue = false;
        meshes.Sweep();
        effects.ReleaseSprites();
    }

    private void WatchRuntime()
    {
        if (runtime == Runtime.Current)
            return;
        runtime = Runtime.Current;
        sweepIsDue = true;
        sceneIsNew = true;
        Application.ReleasingMemory += () => sweepIsDue = true;
        Scenes.Loaded += _ => sweepIsDue = sceneIsNew = true;
    }

    private void ResetState(Viewport viewport)
    {
        viewport.Apply(gl);
        gl.Disable(EnableCap.ScissorTest);
        gl.Disable(EnableCap.StencilTest);
        gl.Disable(EnableCap.FramebufferSrgb);
        gl.Disable(EnableCap.Dither);
        gl.Enable(EnableCap.Multisample);
        gl.Enable(EnableCap.DepthTest);
        gl.DepthFunc(DepthFunction.Lequal);
        gl.CullFace(TriangleFace.Back);
        gl.ColorMask(true, true, true, true);
        gl.BlendEquation(BlendEquationModeEXT.FuncAdd);
        gl.BindBuffer(BufferTargetARB.PixelUnpackBuffer, 0);
        gl.SetSolid(true);
    }

    private void SortCameras()
    {
        cameras.Clear();
        foreach (Camera camera in ComponentSet<Camera>.Current)
        {
            int place = cameras.Count;
            while (place > 0 && cameras[place - 1].Depth > camera.Depth)
                place--;
            cameras.Insert(place, camera);
        }
    }

    private void DrawCamera(int index, Viewport viewport)
    {
        Camera camera = cameras[index];
        var view = View.Of(camera);
        LayerMask mask = camera.CullingMask & ~Interface;
        for (int above = index + 1; above < cameras.Count; above++)
            mask &= ~cameras[above].CullingMask;

        bool seesAnything = Gather(mask, keepsScenery: index == 0);
        gl.SetSolid(true);
        if (index == 0)
            scenery.Draw(view, camera.Background, viewport);
        else if (seesAnything)
            gl.Clear(ClearBufferMask.DepthBufferBit);
        effects.DrawShadows(view);
        models.Draw(view);
        effects.DrawEffects(withDebugRays: index == 0);
        if (camera.Spotlights is { Holes.Count: > 0 } veil)
            DrawSpotlights(veil);
    }

    private bool Gather(LayerMask mask, bool keepsScenery)
    {
        bool any = false;
        foreach (Renderer renderer in ComponentSet<Renderer>.Current)
        {
            if (!mask.Contains(renderer.Owner) || IsAmongWidgets(renderer))
                continue;
            any = true;
            if (renderer is not MeshRenderer model)
                effects.Add(renderer);
            else if (model.Mesh is not null)
                AddModel(model, meshes.Get(model.Mesh), keepsScenery && model.Scenery);
        }
        return any;
    }

    private void AddModel(MeshRenderer model, GpuMesh mesh, bool isScenery)
    {
        if (isScenery)
            scenery.Add(mesh, model);
        models.Add(mesh, isScenery ? Portion.Swaying : Portion.All, model);
    }

    private void DrawSpotlights(Spotlights veil)
    {
        Span<Vector3> holes = CollectionsMarshal.AsSpan(veil.Holes)[..Math.Min(veil.Holes.Count, Shaders.MostSpotlights)];
        spotlights.Use().Set("holes", holes).Set("count", holes.Length).Set("softness", MathF.Max(1, veil.Softness))
            .Set("veil", veil.Color.ToVector()).Set("screen", new Vector2(Camera.ScreenWidth, Camera.ScreenHeight));
        gl.SetSolid(false);
        gl.FillScreen(emptyArray);
    }
}
