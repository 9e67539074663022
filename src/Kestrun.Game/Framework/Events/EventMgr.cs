namespace Kestrun.Game.Framework;

/// <summary>The event bus. Raising an event calls its listeners at once, in the order they were added.</summary>
public sealed class EventMgr : Component
{
    private readonly Dictionary<string, EventFunc?> events = [];

    public delegate void EventFunc(string e, object? data);

    public void AddEventListener(string e, EventFunc func) => events[e] = events.GetValueOrDefault(e) + func;

    /// <summary>Removes the last listener that calls the same method on the same object.</summary>
    public void RemoveEventListener(string e, EventFunc func)
    {
        if (events.TryGetValue(e, out EventFunc? chain))
            events[e] = chain - func;
    }

    public void RemoveEventListenerAll(string e) => events.Remove(e);

    /// <summary>
    /// Listeners added or removed meanwhile count from the next raise. A listener's exception reaches the raiser.
    /// </summary>
    public void DispatchEvent(string e, object? data = null) => events.GetValueOrDefault(e)?.Invoke(e, data);
}
