namespace Kestrun.Game.Framework;

/// <summary>The controller of a window: the single instance through which others open it and reach its view.</summary>
public abstract class WindowCtrl<TSelf, TView>(T_UIItem.UID windowId) : Singleton<TSelf>
    where TSelf : WindowCtrl<TSelf, TView>, new()
    where TView : UIBaseWindow
{
    /// <summary>
    /// The view while its window exists, shown or hidden. A view never clears this itself, so the end of an old one cannot
    /// take away its successor.
    /// </summary>
    public TView? mainView
    {
        get => field.IsAlive() ? field : null;
        protected set;
    }

    /// <summary>The close action: set it after opening, and it runs once when the window goes, closed or pushed aside.</summary>
    public Action? CallBack { get; set; }

    /// <summary>Another name for <see cref="CallBack"/>.</summary>
    public Action? ColseCallBack
    {
        get => CallBack;
        set => CallBack = value;
    }

    /// <summary>Opens the window, so that <see cref="mainView"/> is set and shown on return. Fits the pop-up queue.</summary>
    public virtual void OpenWindow(object?[]? Params = null) => UIManager.Instance.OpenPanel(windowId, BackView);

    /// <summary>Receives the view after its set-up and before it is shown.</summary>
    public virtual void BackView(object view)
    {
        mainView = view as TView;
        mainView?.Hidden = OnDisable;
    }

    public virtual void Close() => mainView?.OnClose();

    public virtual void Remove() => Close();

    /// <summary>Runs when the view is hidden or destroyed.</summary>
    public virtual void OnDisable()
    {
        // Cleared first: the action may open the window again and leave a new one.
        Action? action = CallBack;
        CallBack = null;
        action?.Invoke();
    }

    /// <summary>Forgets the view.</summary>
    public virtual void OnDestroy() => mainView = null;
}
