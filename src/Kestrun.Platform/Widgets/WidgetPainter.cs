using SkiaSharp;

namespace Kestrun.Platform;

/// <summary>Draws the current game's canvases over whatever a GL framebuffer holds.</summary>
/// <param name="findFunction">Looks up a GL function of the current context.</param>
/// <param name="outOfSightFramebuffer">
/// A framebuffer of <see cref="OutOfSightSide"/> pixels a side, with the same attachments as those that the widgets are drawn
/// to, for drawing out of sight: software GL makes its way of drawing each kind of picture anew for each kind of target.
/// </param>
public sealed class WidgetPainter(Func<string, nint> findFunction, uint outOfSightFramebuffer) : IDisposable
{
    private const int StencilBits = 8;
    private const float PressedShade = 0.14f;

    /// <summary>
    /// For what the context keeps beside the rasters, such as glyphs and layers, which software GL keeps in main memory.
    /// </summary>
    private const long MostCachedBytes = 16 << 20;

    /// <summary>How often what the C library keeps of freed memory goes back to the system, as windows come and go.</summary>
    private const double ReturnSeconds = 10;

    /// <summary>The side of the picture on which rehearsed labels and pictures are drawn, in pixels.</summary>
    public const int OutOfSightSide = 256;

    /// <summary>
    /// How far short of the screen's edge, in pixels, a picture may end and still be taken to cover it, for the rounding of
    /// its placement: a pixel is painted when its centre is covered.
    /// </summary>
    private const float UnseenEdge = 0.25f;

    private static readonly WidgetLook Unshaded = new(Color.White, false);

    private readonly ImagePainter images = new();
    private readonly LabelPainter labels = new();
    private readonly ParticlePainter particles = new();
    private GRContext? context;
    private SKSurface? surface;
    private (uint Framebuffer, int Width, int Height) target;
    private Runtime? runtime;
    private bool releaseIsDue;

    /// <summary>A new map lets go of the rasters made ahead too, so that its scenery is painted in their room.</summary>
    private bool mapIsNew;
    private double lastReturn;
    private Task reading = Task.CompletedTask;
    private Task returning = Task.CompletedTask;

    /// <summary>Where rehearsed labels are drawn, while there are any.</summary>
    private SKSurface? rehearsal;

    /// <summary>Where the labels that may take new glyphs are drawn before the world, kept once made.</summary>
    private SKSurface? glyphsFirst;

    /// <summary>The side, in pixels, of the little copies in which rehearsed pictures are drawn.</summary>
    private const float RehearsedPictureSide = 16;

    /// <summary>The rehearsed pictures of this frame, to be drawn small once their rasters are made.</summary>
    private readonly List<(Visual Visual, SKRect Area, float Density)> rehearsedPictures = [];

    /// <summary>Whether this frame's widgets have been collected, by <see cref="HideTheScreen"/>.</summary>
    private bool collected;

    /// <summary>The first of this frame's widgets that is seen: those before it lie under a picture that hides the screen.</summary>
    private int firstSeen;

    /// <summary>Whether this frame leaves out the widgets of a branch that has just come on screen, for the next frame to draw.</summary>
    private bool leavesOutEntering;

    /// <summary>Whether one of the widgets that <see cref="HideTheScreen"/> collected paints over the whole screen.</summary>
    public bool ScreenIsCovered { get; private set; }

    /// <summary>
    /// Collects this frame's widgets and tells whether one of them paints over the whole screen, so that nothing under it,
    /// the world included, need be drawn. It is called before the world is drawn; <see cref="Draw(uint, int, int)"/> then
    /// draws only what lies over that picture.
    /// </summary>
    /// <param name="height">The frame's height in pixels.</param>
    /// <param name="leavesOut">Whether to leave out what lies under such a picture; if not, all is drawn.</param>
    /// <param name="looks">Whether to look for such a picture at all.</param>
    public bool HideTheScreen(int height, bool looks, bool leavesOut = true)
    {
        ReadOnlySpan<WidgetEntry> entries = Runtime.Current.Get<WidgetTree>().Collect();
        collected = true;
        firstSeen = 0;
        ScreenIsCovered = false;
        if (context is null || !looks)
            return false;
        float density = height / Canvas.Screen.Height;
        for (int i = entries.Length - 1; i >= 0; i--)
        {
            if (Hides(entries[i], density))
            {
                ScreenIsCovered = true;
                if (leavesOut)
                    firstSeen = i;
                return leavesOut;
            }
        }
        return false;
    }

    /// <summary>
    /// Decides, for the widgets collected by <see cref="HideTheScreen"/>, whether those of a branch that has just come on
    /// screen are left for the next frame: the first drawing of a frame decides, from <paramref name="waits"/>, and the
    /// others in the same frame do as it did.
    /// </summary>
    /// <returns>Whether they are left out.</returns>
    public bool AdmitEntering(bool waits) =>
        leavesOutEntering = Runtime.Current.Get<WidgetTree>().AdmitEntering(waits);

    /// <summary>
    /// Draws out of sight, and sends, the labels of this frame that may take glyphs that the graphics context does not hold.
    /// It is called before the world is drawn: software GL waits for all that it was asked to draw before it stores new
    /// glyphs, so that glyphs taken after the world had the widgets wait for the world to be finished, some 2 ms of a
    /// window's opening frame.
    /// </summary>
    /// <param name="height">The frame's height in pixels.</param>
    public void DrawNewGlyphs(int height)
    {
        if (context is null || !collected)
            return;
        float scale = height / Canvas.Screen.Height;
        var screenToPixels = new Matrix3x2(scale, 0, 0, -scale, 0, Canvas.Screen.Height * scale);
        ReadOnlySpan<WidgetEntry> entries = Runtime.Current.Get<WidgetTree>().Collected;
        bool drew = false;
        for (int i = firstSeen; i < entries.Length; i++)
        {
            (Component component, WidgetContext inherited) = entries[i];
            if (component is not Label { Alpha: > 0 } label || label.Text.Length == 0 || inherited.Rehearsed
                || inherited.Alpha <= 0 || inherited.Clip.IsEmpty || (inherited.Entering && leavesOutEntering))
                continue;
            Matrix3x2 toScreen = label.Placement.ToScreen * inherited.Nudge;
            if (toScreen.GetDeterminant() == 0
                || !labels.MayTakeNewGlyphs(label, new Vector2(toScreen.M11, toScreen.M12).Length()))
                continue;
            glyphsFirst ??= OutOfSight();
            if (glyphsFirst is null)
                return;
            DrawOutOfSight(glyphsFirst, label, toScreen, screenToPixels);
            drew = true;
        }
        if (drew)
            context.Flush();
    }

    public void Draw(uint framebuffer, int width, int height)
    {
        if (context is null)
        {
            context = GRContext.CreateGl(GRGlInterface.CreateOpenGl(FindFunction))
                ?? throw new PlatformException("The interface could not be set up on this graphics driver.");
            context.SetResourceCacheLimit(MostCachedBytes);
            images.Context = context;
        }
        context.ResetContext();
        ReleaseIfDue();
        ReadAhead();
        images.BeginFrame(width, height);
        if (surface is null || target != (framebuffer, width, height))
        {
            surface?.Dispose();
            images.Clear();
            var info = new GRGlFramebufferInfo(framebuffer, SKColorType.Rgba8888.ToGlSizedFormat());
            using var backend = new GRBackendRenderTarget(width, height, 0, StencilBits, info);
            surface = SKSurface.Create(context, backend, GRSurfaceOrigin.BottomLeft, SKColorType.Rgba8888);
            target = (framebuffer, width, height);
        }
        Draw(surface.Canvas, height / Canvas.Screen.Height);
        context.Flush();
    }

    /// <summary>
    /// Lets go of what a new map or a game asking for memory has made unused. It is called before the world is drawn, so
    /// that a new map's scenery is painted in the room that this frees.
    /// </summary>
    public void ReleaseIfDue()
    {
        if (context is null)
            return;
        WatchRuntime();
        bool releases = releaseIsDue;
        if (releases)
        {
            releaseIsDue = false;
            context.ResetContext();
            images.ReleaseUnused(madeAhead: mapIsNew);
            mapIsNew = false;
            context.PurgeUnusedResources(0);
        }
        if ((releases || Time.RealNow > lastReturn + ReturnSeconds) && returning.IsCompleted)
        {
            // It walks the whole heap, which took up to 2 ms: a worker does it while the frame goes on.
            lastReturn = Time.RealNow;
            returning = Task.Run(World.SoftwareGl.ReturnFreedMemory);
        }
    }

    public void Dispose()
    {
        images.Dispose();
        labels.Dispose();
        particles.Dispose();
        surface?.Dispose();
        rehearsal?.Dispose();
        glyphsFirst?.Dispose();
        context?.Dispose();
    }

    /// <summary>
    /// A new map, or a game asking for memory, lets go of the pictures that are no longer shown; a new map also of those made
    /// ahead, which its loading makes again.
    /// </summary>
    private void WatchRuntime()
    {
        if (runtime == Runtime.Current)
            return;
        runtime = Runtime.Current;
        Application.ReleasingMemory += () => releaseIsDue = true;
        Scenes.Loaded += _ => releaseIsDue = mapIsNew = true;
    }

    /// <summary>Reads the pictures of the sprites that the game named ahead, on a worker thread, one batch at a time.</summary>
    private void ReadAhead()
    {
        SpritesAhead ahead = Runtime.Current.Get<SpritesAhead>();
        if (ahead.IsEmpty || !reading.IsCompleted)
            return;
        reading = Task.Run(() =>
        {
            while (ahead.Take() is { } sprite)
                sprite.Prepare();
        });
    }

    // Skia crashes on X11 when it finds the EGL functions, which it does not need.
    private nint FindFunction(string name) => name.StartsWith("egl", StringComparison.Ordinal) ? 0 : findFunction(name);

    private void Draw(SKCanvas canvas, float scale)
    {
        var screenToPixels = new Matrix3x2(scale, 0, 0, -scale, 0, Canvas.Screen.Height * scale);
        Rect clip = Canvas.Screen;
        WidgetTree tree = Runtime.Current.Get<WidgetTree>();
        ReadOnlySpan<WidgetEntry> entries = collected ? tree.Collected : tree.Collect();
        int seen = collected ? firstSeen : 0;
        collected = false;
        MakeMissing(entries, screenToPixels);
        bool rehearses = false;
        canvas.Save();
        for (int i = 0; i < entries.Length; i++)
        {
            (Component component, WidgetContext inherited) = entries[i];
            if (inherited.Rehearsed)
            {
                rehearses = true;
                if (component is Label label)
                    RehearseText(label, screenToPixels);
                else if (component is Visual visual)
                    Prepare(visual, screenToPixels);
                continue;
            }
            if (inherited.Entering && leavesOutEntering && component is Label left)
            {
                Matrix3x2 leftToScreen = left.Placement.ToScreen * inherited.Nudge;
                labels.NoteLeftOut(left, new Vector2(leftToScreen.M11, leftToScreen.M12).Length());
            }
            if (i < seen || inherited.Alpha <= 0 || inherited.Clip.IsEmpty || (inherited.Entering && leavesOutEntering))
                continue;
            if (inherited.Clip != clip)
            {
                clip = inherited.Clip;
                canvas.Restore();
                canvas.Save();
                canvas.ResetMatrix();
                canvas.ClipRect(clip.Transform(screenToPixels).ToSkia());
            }

            if (component is ParticleEmitter emitter)
                particles.Draw(canvas, emitter, screenToPixels, inherited.Alpha);
            else if (component is Visual { Alpha: > 0 } visual)
                Draw(canvas, visual, inherited, screenToPixels);
        }
        canvas.Restore();
        images.FinishPreparing();
        RehearsePictures();
        if (!rehearses)
        {
            rehearsal?.Dispose();
            rehearsal = null;
        }
    }

    /// <summary>
    /// Makes the rasters that this frame draws and that are not made yet all at once, side by side, as when a window opens.
    /// </summary>
    private void MakeMissing(ReadOnlySpan<WidgetEntry> entries, in Matrix3x2 screenToPixels)
    {
        foreach ((Component component, WidgetContext inherited) in entries)
        {
            if (component is not Visual { Alpha: > 0 } visual || visual is Label || inherited.Rehearsed
                || inherited.Alpha <= 0 || inherited.Clip.IsEmpty || (inherited.Entering && leavesOutEntering))
                continue;
            Matrix3x2 toScreen = visual.Placement.ToScreen * inherited.Nudge;
            if (toScreen.GetDeterminant() == 0 || visual.Placement.Rect.Transform(toScreen).Intersect(inherited.Clip).IsEmpty)
                continue;
            SKRect area = visual.Placement.Rect.Transform(Matrix3x2.CreateScale(1, -1)).ToSkia();
            images.Need(visual, area, screenToPixels.M11 * Magnification(toScreen), inherited.Kept);
        }
        images.MakeMissing();
    }

    /// <summary>
    /// Draws a rehearsed label out of sight, so that the glyphs of its text, at the size at which it would be shown, are drawn and
    /// stored by the graphics context ahead: a window's first frame would otherwise spend longer on its text than on the rest.
    /// It is drawn at the step below that size too, at which a window that pops in is first drawn.
    /// </summary>
    private void RehearseText(Label label, in Matrix3x2 screenToPixels)
    {
        Matrix3x2 toScreen = label.Placement.ToScreen;
        if (label.Text.Length == 0 || toScreen.GetDeterminant() == 0)
            return;
        rehearsal ??= OutOfSight();
        if (rehearsal is null)
            return;
        DrawOutOfSight(rehearsal, label, toScreen, screenToPixels);
        DrawOutOfSight(rehearsal, label, toScreen, screenToPixels, LabelPainter.StepBelow);
    }

    /// <summary>
    /// A picture for drawing out of sight, for the glyphs or the ways of drawing that its drawing makes ready. It lies over the
    /// framebuffer that was given for that, which every such picture shares, since what they hold is never read. On a picture
    /// of Skia's own, with no depth and stencil, software GL made none of the ways of drawing that the screen then needed: a
    /// window's first frames made them, up to 120 ms each where the driver had none stored from an earlier start.
    /// </summary>
    private SKSurface? OutOfSight()
    {
        var info = new GRGlFramebufferInfo(outOfSightFramebuffer, SKColorType.Rgba8888.ToGlSizedFormat());
        using var backend = new GRBackendRenderTarget(OutOfSightSide, OutOfSightSide, 0, StencilBits, info);
        return SKSurface.Create(context, backend, GRSurfaceOrigin.BottomLeft, SKColorType.Rgba8888);
    }

    /// <summary>Draws a label as it would be shown, but moved onto a picture drawn out of sight.</summary>
    private void DrawOutOfSight(SKSurface picture, Label label, in Matrix3x2 toScreen, in Matrix3x2 screenToPixels,
        float? step = null)
    {
        Matrix3x2 flip = Matrix3x2.CreateScale(1, -1);
        SKMatrix matrix = (flip * toScreen * screenToPixels).ToSkia();
        SKRect area = label.Placement.Rect.Transform(flip).ToSkia();
        SKRect seen = matrix.MapRect(area);
        picture.Canvas.SetMatrix(matrix.PostConcat(SKMatrix.CreateTranslation(-seen.Left, -seen.Top)));
        labels.Draw(picture.Canvas, label, area, Unshaded, new Vector2(toScreen.M11, toScreen.M12).Length(), screenToPixels.M11,
            step);
    }

    /// <summary>
    /// Readies the rasters of a rehearsed widget that its drawing would use, if it were shown: wherever it lies, since a list
    /// scrolls and a window's opening moves its parts into view.
    /// </summary>
    private void Prepare(Visual visual, in Matrix3x2 screenToPixels)
    {
        Matrix3x2 toScreen = visual.Placement.ToScreen;
        if (toScreen.GetDeterminant() == 0)
            return;
        SKRect area = visual.Placement.Rect.Transform(Matrix3x2.CreateScale(1, -1)).ToSkia();
        float density = screenToPixels.M11 * Magnification(toScreen);
        images.Prepare(visual, area, density);
        if (!area.IsEmpty)
            rehearsedPictures.Add((visual, area, density));
    }

    /// <summary>
    /// Draws each rehearsed picture whose raster is made out of sight, small, in the ways that a window draws it: the graphics
    /// driver makes the programs for each way of drawing the first time it meets it, which took milliseconds in a window's first
    /// frame.
    /// </summary>
    private void RehearsePictures()
    {
        if (rehearsedPictures.Count == 0)
            return;
        rehearsal ??= OutOfSight();
        foreach ((Visual visual, SKRect area, float density) in rehearsedPictures)
        {
            if (rehearsal is null || !images.IsMade(visual, area, density))
                continue;
            rehearsal.Canvas.SetMatrix(SKMatrix.CreateTranslation(-area.Left, -area.Top)
                .PostConcat(SKMatrix.CreateScale(RehearsedPictureSide / area.Width, RehearsedPictureSide / area.Height)));
            images.Draw(rehearsal.Canvas, visual, area, new WidgetLook(Color.White, visual.Grey), density);
        }
        rehearsedPictures.Clear();
    }

    private void Draw(SKCanvas canvas, Visual visual, in WidgetContext inherited, in Matrix3x2 screenToPixels)
    {
        Matrix3x2 toScreen = visual.Placement.ToScreen * inherited.Nudge;
        if (toScreen.GetDeterminant() == 0)
            return;

        // Skia's y runs down, so each widget is drawn in its own space turned upside down.
        Matrix3x2 flip = Matrix3x2.CreateScale(1, -1);
        canvas.SetMatrix((flip * toScreen * screenToPixels).ToSkia());
        SKRect area = visual.Placement.Rect.Transform(flip).ToSkia();
        float shade = 1 - PressedShade * inherited.Pressed;
        var look = new WidgetLook(new Color(shade, shade, shade, inherited.Alpha), inherited.Grey || visual.Grey);
        if (visual is Label label)
            labels.Draw(canvas, label, area, look, new Vector2(toScreen.M11, toScreen.M12).Length(), screenToPixels.M11);
        else if (!visual.Placement.Rect.Transform(toScreen).Intersect(inherited.Clip).IsEmpty)
            images.Draw(canvas, visual, area, look, screenToPixels.M11 * Magnification(toScreen));
    }

    /// <summary>
    /// Whether the widget paints every pixel of the screen: an unfaded picture with no clear pixel, or a plain colour, not
    /// turned, that covers the whole screen and is not clipped.
    /// </summary>
    private bool Hides(in WidgetEntry entry, float density)
    {
        (Component component, WidgetContext inherited) = entry;
        float hair = UnseenEdge / density;
        if (component is not Visual visual || visual is Label || inherited.Rehearsed || inherited.Alpha < 1
            || !inherited.Clip.Contains(Canvas.Screen, hair))
            return false;
        Matrix3x2 toScreen = visual.Placement.ToScreen * inherited.Nudge;
        if (toScreen.M12 != 0 || toScreen.M21 != 0 || toScreen.GetDeterminant() == 0)
            return false;
        Matrix3x2 flip = Matrix3x2.CreateScale(1, -1);
        SKRect area = visual.Placement.Rect.Transform(flip).ToSkia();
        return images.OpaqueArea(visual, area, density * Magnification(toScreen)) is { } opaque
            && new Rect(new(opaque.Left, opaque.Top), new(opaque.Right, opaque.Bottom)).Transform(flip * toScreen)
                .Contains(Canvas.Screen, hair);
    }

    /// <summary>In powers of two, so that a pulsing picture is not rasterised anew at every size.</summary>
    private static float Magnification(in Matrix3x2 toScreen) => new Vector2(toScreen.M21, toScreen.M22).Length() > 1.4f ? 2 : 1;
}

/// <summary>What a widget's own colour is multiplied by, and whether it is then drained of colour.</summary>
internal readonly record struct WidgetLook(Color Tint, bool Grey)
{
    public static readonly Vector3 Luminance = new(0.3f, 0.56f, 0.14f);

    public SKColor Apply(Color color)
    {
        color *= Tint;
        float level = Vector3.Dot(color.Rgb(), Luminance);
        return (Grey ? new Color(level, level, level, color.A) : color).ToSkia();
    }
}
