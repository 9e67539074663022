namespace Kestrun.Game.Screens.Economy;

/// <summary>The banner has no row in the window table, so its controller cannot open it.</summary>
public sealed class MonsterClearCtrl() : WindowCtrl<MonsterClearCtrl, MonsterClearView>(default)
{
    public override void OpenWindow(object?[]? Params = null) { }

    public void SetCallBack(Action? callback) => mainView?.Callback = callback;
}

/// <summary>A banner that fades in, stays for a second, fades out and closes itself.</summary>
public sealed class MonsterClearView : UIBaseWindow
{
    /// <summary>Runs as the banner begins to appear.</summary>
    public Action? Callback { get; set; }

    public override void Show()
    {
        base.Show();
        FadeGroup group = Owner.Require<FadeGroup>();
        group.Alpha = 0;
        new Sequence(Owner)
            .AppendCallback(() => Callback?.Invoke())
            .Append(group.FadeTo(1, 0.5f))
            .AppendInterval(1)
            .Append(group.FadeTo(0, 0.5f))
            .OnComplete(OnClose);
    }
}
