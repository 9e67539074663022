using System.Runtime.InteropServices;

namespace Kestrun.Engine.Widgets;

/// <summary>Flattens the active canvases into the one order that both drawing and hit testing follow.</summary>
public sealed class WidgetTree
{
    private readonly List<Canvas> _canvases = [];
    private readonly List<WidgetEntry> _entries = [];

    /// <summary>Everything under the canvases, back to front. The span is good until the next call.</summary>
    public ReadOnlySpan<WidgetEntry> Collect()
    {
        _entries.Clear();
        foreach (var canvas in _canvases)
        {
            if (canvas.IsRoot)
                Visit(canvas.Owner, new WidgetContext(Canvas.Screen, 1, false, true, canvas.SortOrder, 0, Matrix3x2.Identity));
        }

        return CollectionsMarshal.AsSpan(_entries);
    }

    internal void Add(Canvas canvas) => _canvases.Add(canvas);

    internal void Remove(Canvas canvas) => _canvases.Remove(canvas);

    private static WidgetContext Inherit(in WidgetContext context, Component component) => component switch
    {
        FadeGroup group => context with
        {
            Alpha = context.Alpha * Math.Clamp(group.Alpha, 0, 1),
            TakesHits = context.TakesHits && group.TakesHits,
            Grey = context.Grey || group.Grey,
        },
        ClipArea area => context with { Clip = context.Clip.Intersect(area.Placement.ScreenRect) },
        Canvas { OverrideSorting: true } canvas => context with { SortOrder = canvas.SortOrder, Clip = Canvas.Screen },
        Control { Interactable: false, GreysOut: true } => context with { Grey = true },
        Control { Sunk: > 0 } control => context with { Pressed = control.Sunk, Nudge = control.Nudge * context.Nudge },
        _ => context,
    };

    private void Visit(SceneObject node, WidgetContext context)
    {
        var components = node.Components;
        for (var i = 0; i < components.Length; i++)
        {
            if (components[i] is { Enabled: true } and not (Visual or Placement))
                context = Inherit(context, components[i]);
        }

        for (var i = 0; i < components.Length; i++)
        {
            if (components[i] is { Enabled: true } and (Visual or Control or ScrollView or ParticleEmitter))
                Insert(new WidgetEntry(components[i], context));
        }

        var children = node.Children;
        for (var i = 0; i < children.Count; i++)
        {
            if (children[i].ActiveInHierarchy)
                Visit(children[i], context);
        }
    }

    private void Insert(in WidgetEntry entry)
    {
        var entries = CollectionsMarshal.AsSpan(_entries);
        var index = entries.Length;
        while (index > 0 && entries[index - 1].Context.SortOrder > entry.Context.SortOrder)
            index--;
        _entries.Insert(index, entry);
    }
}
