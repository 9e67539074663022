namespace Kestrun.Game.Framework;

/// <summary>The base of every view: a window, a section of one, or a list item.</summary>
public abstract partial class UIViewBase : Component
{
    private readonly List<(string Event, EventMgr.EventFunc Listener)> listeners = [];

    /// <summary>The view that owns this one.</summary>
    public UIViewBase? parentClass { get; private set; }

    /// <summary>Runs once, after the view is attached: find children and bind buttons here.</summary>
    public virtual void OnShow() { }

    /// <summary>Runs at every showing: refresh the contents here.</summary>
    public virtual void Show() { }

    public virtual void SetParent(UIViewBase parent) => parentClass = parent;

    /// <summary>Gives a list item its element; see <see cref="UIUtil"/>.</summary>
    public virtual void OnData(object?[] data) { }

    /// <summary>
    /// Shows the first datum, which must be a <typeparamref name="T"/>. A fault is logged, and is also thrown on when
    /// <paramref name="rethrows"/>.
    /// </summary>
    protected static void ShowFirst<T>(object?[] data, Action<T> show, bool rethrows = false)
    {
        try
        {
            show((T)data[0]!);
        }
        catch (Exception error)
        {
            Loger.Error(error.Message);
            if (rethrows)
                throw;
        }
    }

    /// <summary>Runs when a list item goes back to the pool, and when any view's object is destroyed.</summary>
    public virtual void OnRelease() { }

    /// <summary>Adds a bus listener that goes when the view is destroyed.</summary>
    public virtual void AddEventListener(string e, EventMgr.EventFunc func)
    {
        listeners.Add((e, func));
        CoreMgr.events.AddEventListener(e, func);
    }

    /// <summary>Removes a listener that was added through this view.</summary>
    public void RemoveEventListener(string e, EventMgr.EventFunc func)
    {
        if (listeners.Remove((e, func)))
            CoreMgr.events.RemoveEventListener(e, func);
    }

    public void DispatchEvent(string e, object? dt = null) => CoreMgr.events.DispatchEvent(e, dt);

    public EventTriggerListener GetBtnTrigger(SceneObject btn) => EventTriggerListener.Get(btn);

    public virtual void AddBtnClickListener(SceneObject btn, EventTriggerListener.VoidDelegate func) =>
        GetBtnTrigger(btn).onClick += func;

    public void RemoveBtnClickListener(SceneObject btn, EventTriggerListener.VoidDelegate func) =>
        btn.Get<EventTriggerListener>()?.onClick -= func;

    public void ClearBtnClickListener(SceneObject btn) => GetBtnTrigger(btn).onClick = null;

    public void RemoveAllChild(SceneObject? obj)
    {
        if (obj.IsAlive())
            MyUtil.RemoveAllChild(obj);
    }

    public void Destroy()
    {
        RemoveListeners();
        OnDestroying();
        Owner.Destroy();
    }

    /// <summary>
    /// Runs as <see cref="Destroy"/> begins, while the view's children are still alive: destroying the object marks them dead
    /// before <see cref="Component.OnDisable"/> runs, so a list gives its pooled items back here.
    /// </summary>
    protected virtual void OnDestroying() { }

    /// <summary>Views override <see cref="OnRelease"/> instead.</summary>
    protected sealed override void OnDestroy()
    {
        RemoveListeners();
        OnFreed();
        OnRelease();
    }

    private protected virtual void OnFreed() { }

    private void RemoveListeners()
    {
        foreach ((string e, EventMgr.EventFunc listener) in listeners)
            CoreMgr.events.RemoveEventListener(e, listener);
        listeners.Clear();
    }
}
