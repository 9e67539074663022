namespace Kestrun.Game.Screens.Economy;

/// <summary>The window of a timed boost. The two differ only in the record that they show.</summary>
public abstract class BoostView : UIBaseWindow
{
    protected DoublePerfab doublePerfab { get; private set; } = null!;

    protected abstract DoubleData Boost { get; }

    public override void OnShow()
    {
        base.OnShow();
        doublePerfab = Owner.Require<DoublePerfab>();
        doublePerfab.btn_close.Clicked += CloseClickEvent;
    }

    public override void Show()
    {
        base.Show();
        doublePerfab.ShowData(Boost);
    }

    public void CloseClickEvent() => CloseWithSound();
}
