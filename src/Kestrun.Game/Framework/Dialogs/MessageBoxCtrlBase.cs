namespace Kestrun.Game.Framework;

/// <summary>The controller of a message box: call <see cref="ShowBox"/>, then set <see cref="backSelFun"/>.</summary>
public abstract class MessageBoxCtrlBase<TSelf>(T_UIItem.UID windowId) : Singleton<TSelf>
    where TSelf : MessageBoxCtrlBase<TSelf>, new()
{
    /// <param name="isTrue">True for OK; false for Cancel and the close button.</param>
    public delegate void BackSel(bool isTrue);

    /// <summary>Gets the answer, once, before the box closes.</summary>
    public BackSel? backSelFun { get; set; }

    public MessageBoxWindow? msgWindow
    {
        get => field.IsAlive() ? field : null;
        private set;
    }

    public string msg { get; private set; } = "";

    public string tilte { get; private set; } = MessageBoxWindow.DefaultTitle;

    public MessageBoxCtrl.MsgBoxType msgType { get; private set; }

    /// <summary>Chooses the buttons of the next box.</summary>
    public void ShowBtnType(MessageBoxCtrl.MsgBoxType type) => msgType = type;

    /// <summary>Opens the box, or changes the one that is shown.</summary>
    public void ShowBox(string bodymsg, string title = MessageBoxWindow.DefaultTitle)
    {
        (msg, tilte) = (bodymsg, title);
        if (msgWindow is { } shown)
            BackView(shown);
        else
            UIManager.Instance.OpenPanel(windowId, BackView);
    }

    public void BackView(object view)
    {
        msgWindow = view as MessageBoxWindow;
        msgWindow?.Answered = Answer;

        // A question that is swept away unanswered must not take the OK of the next box for its own.
        msgWindow?.Hidden = Close;
        msgWindow?.ShowData(tilte, msg);
        msgWindow?.SetShowType(msgType);
    }

    /// <summary>Resets the controller. The window is closed by its buttons.</summary>
    public void Close() => (backSelFun, msg, tilte, msgType) = (null, "", MessageBoxWindow.DefaultTitle, default);

    public void ChangeOkText(string text) => msgWindow?.ChangeOkText(text);

    public void ChangeNotText(string text) => msgWindow?.ChangeNotText(text);

    private void Answer(bool isTrue)
    {
        backSelFun?.Invoke(isTrue);
        Close();
    }
}
