namespace Kestrun.Game.Framework;

/// <summary>A single instance that holds data: it takes part in the global reset and has shortcuts to the event bus.</summary>
public abstract class SingletonDataBase<T> : Singleton<T> where T : SingletonDataBase<T>, new()
{
    protected SingletonDataBase() => ClearSingletonData.Add(this);

    public void AddHandle(string key, EventMgr.EventFunc handle) => CoreMgr.events.AddEventListener(key, handle);

    public void AddHandle(Enum type, EventMgr.EventFunc handle) => AddHandle(type.ToString(), handle);

    public void RemoveHandle(string key, EventMgr.EventFunc handle) => CoreMgr.events.RemoveEventListener(key, handle);

    public void RemoveHandle(Enum type, EventMgr.EventFunc handle) => RemoveHandle(type.ToString(), handle);

    /// <summary>Raises an event whose payload is the whole argument array.</summary>
    public void RaiseEvent(string key, params object?[] args) => CoreMgr.events.DispatchEvent(key, args);

    /// <inheritdoc cref="RaiseEvent(string, object[])"/>
    public void RaiseEvent(Enum type, params object?[] args) => RaiseEvent(type.ToString(), args);
}
