namespace Kestrun.Engine.Widgets;

/// <summary>Finds the widgets at a screen point and sends them signals.</summary>
public static class Pointers
{
    /// <summary>Whether any widget takes hits where the pointer is.</summary>
    public static bool IsOverWidget => HitAt(Mouse.Position) is not null;

    /// <summary>The front-most object that takes hits at a screen point.</summary>
    public static SceneObject? HitAt(Vector2 point)
    {
        ReadOnlySpan<WidgetEntry> entries = Runtime.Current.Get<WidgetTree>().Collect();
        for (int i = entries.Length - 1; i >= 0; i--)
        {
            if (IsHit(entries[i], point))
                return entries[i].Component.Owner;
        }

        return null;
    }

    /// <summary>Fills <paramref name="hits"/> with every object that takes hits at a screen point, front-most first.</summary>
    public static void HitAll(Vector2 point, List<SceneObject> hits)
    {
        hits.Clear();
        ReadOnlySpan<WidgetEntry> entries = Runtime.Current.Get<WidgetTree>().Collect();
        for (int i = entries.Length - 1; i >= 0; i--)
        {
            if (IsHit(entries[i], point) && !hits.Contains(entries[i].Component.Owner))
                hits.Add(entries[i].Component.Owner);
        }
    }

    /// <summary>Operates the controls on an object as the keyboard would: a button looks pressed and fires.</summary>
    public static void Submit(SceneObject target) => Send<ISubmitReceiver, int>(target, 0, static (r, _) => r.OnSubmit());

    /// <summary>Sends a signal to every enabled receiver on an active object. One that throws stops no other.</summary>
    public static void Send<TReceiver, TData>(SceneObject? target, TData data, Action<TReceiver, TData> signal)
    {
        if (target is not { ActiveInHierarchy: true })
            return;

        // A click that closes its window still reaches the button's other receivers, but none that it has just attached.
        for (int i = 0, count = target.Components.Length; i < count; i++)
        {
            if (target.Components[i] is { Enabled: true, IsRemoved: false } and TReceiver receiver)
                Log.Guard((signal, receiver, data), static call => call.signal(call.receiver, call.data));
        }
    }

    /// <summary>The nearest object from <paramref name="start"/> upwards that would receive a signal.</summary>
    public static SceneObject? FindReceiver<TReceiver>(SceneObject? start, Func<TReceiver, bool>? accepts = null)
    {
        for (SceneObject? node = start; node is not null; node = node.Parent)
        {
            foreach (Component component in node.Components)
            {
                if (component is { IsRunning: true } and TReceiver receiver && (accepts is null || accepts(receiver)))
                    return node;
            }
        }

        return null;
    }

    private static bool IsHit(in WidgetEntry entry, Vector2 point) =>
        entry.Context.TakesHits
        && entry.Component is Widget widget and not Visual { TakesHits: false }
        && entry.Context.Clip.Contains(point)
        && widget.Placement.Contains(point);
}
