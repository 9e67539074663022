using System.Runtime.InteropServices;

namespace Kestrun.Engine.Widgets;

/// <summary>Flattens the active canvases into the one order that both drawing and hit testing follow.</summary>
public sealed class WidgetTree
{
    private readonly List<WidgetEntry> entries = [];
    private readonly List<Entrance> entrances = [];

    /// <summary>Everything under the canvases, back to front. The span is good until the next call.</summary>
    public ReadOnlySpan<WidgetEntry> Collect()
    {
        entries.Clear();
        entrances.Clear();
        foreach (Canvas canvas in ComponentSet<Canvas>.Current)
        {
            if (canvas.IsRoot)
                Visit(canvas.Owner, new WidgetContext(Canvas.Screen, 1, false, true, canvas.SortOrder, 0, Matrix3x2.Identity));
        }

        return CollectionsMarshal.AsSpan(entries);
    }

    /// <summary>What the last <see cref="Collect"/> gave, good until the next call.</summary>
    public ReadOnlySpan<WidgetEntry> Collected => CollectionsMarshal.AsSpan(entries);

    /// <summary>
    /// Notes that the widgets of the last <see cref="Collect"/> are being drawn, and tells whether those that are entering
    /// wait for the next frame. The first drawing of a frame decides that, for each entrance: they wait if
    /// <paramref name="waits"/> says so.
    /// </summary>
    public bool AdmitEntering(bool waits)
    {
        bool left = false;
        foreach (Entrance entrance in entrances)
            left |= entrance.Admit(waits);
        return left;
    }

    private WidgetContext Inherit(in WidgetContext context, Component component) => component switch
    {
        FadeGroup group => context with
        {
            Alpha = context.Alpha * Math.Clamp(group.Alpha, 0, 1),
            TakesHits = context.TakesHits && group.TakesHits,
            Grey = context.Grey || group.Grey,
        },
        Rehearsal => context with { Alpha = 0, TakesHits = false, Rehearsed = true },
        KeptPictures => context with { Kept = true },
        Entrance { IsEntering: true } entrance => Enter(context, entrance),
        ClipArea area => context with { Clip = context.Clip.Intersect(area.Placement.ScreenRect) },
        Canvas { OverrideSorting: true } canvas => context with { SortOrder = canvas.SortOrder, Clip = Canvas.Screen },
        Control { Interactable: false, GreysOut: true } => context with { Grey = true },
        Control { Sunk: > 0 } control => context with { Pressed = control.Sunk, Nudge = control.Nudge * context.Nudge },
        _ => context,
    };

    private WidgetContext Enter(in WidgetContext context, Entrance entrance)
    {
        entrances.Add(entrance);
        return context with { Entering = true };
    }

    private void Visit(SceneObject node, WidgetContext context)
    {
        foreach (Component component in node.Components)
        {
            if (component is { IsRunning: true } and not (Visual or Placement))
                context = Inherit(context, component);
        }

        foreach (Component component in node.Components)
        {
            if (component is { IsRunning: true } and (Visual or Control or ScrollView))
                Insert(new WidgetEntry(component, context));
            else if (component is ParticleEmitter { Count: > 0 } emitter)
                Insert(new WidgetEntry(emitter, context with { SortOrder = Math.Max(context.SortOrder, emitter.SortOrder) }));
        }

        foreach (SceneObject child in node.ChildSpan)
        {
            if (child.ActiveInHierarchy)
                Visit(child, context);
            else if (context.Rehearsed)
                VisitHidden(child, context);
        }
    }

    /// <summary>
    /// A rehearsed branch that is switched off still has its pictures made ready: a window's code switches such branches on,
    /// often in its first frame.
    /// </summary>
    private void VisitHidden(SceneObject node, WidgetContext context)
    {
        foreach (Component component in node.Components)
        {
            if (component is Visual { Enabled: true })
                Insert(new WidgetEntry(component, context));
        }

        foreach (SceneObject child in node.ChildSpan)
            VisitHidden(child, context);
    }

    private void Insert(in WidgetEntry entry)
    {
        Span<WidgetEntry> sorted = CollectionsMarshal.AsSpan(entries);
        int index = sorted.Length;
        while (index > 0 && sorted[index - 1].Context.SortOrder > entry.Context.SortOrder)
            index--;
        entries.Insert(index, entry);
    }
}
