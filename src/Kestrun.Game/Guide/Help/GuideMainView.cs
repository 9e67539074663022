/*
 * Shows one of three pages at a time, starting at the first whenever the window is shown. OnShow
 * binds each page to its button, and the clicks lead from page 0 to 1 to 2 and then close the
 * window.
 */
namespace Kestrun.Game.Guide;

/// <summary>Three help pages, each with the button that leads on from it.</summary>
public sealed class GuideMainView : UIBaseWindow
{
    private (SceneObject Page, Button Onward)[] pages = [];

    public override void OnShow()
    {
        base.OnShow();
        pages = [Bind("tap1", "BtnFirst", ClickFirst), Bind("tap2", "BtnNext", ClickNext), Bind("tap3", "BtnClose", ClickClose)];
        TurnTo(0);
    }

    public override void Show() => TurnTo(0);

    public void ClickFirst() => TurnTo(1);

    public void ClickNext() => TurnTo(2);

    public void ClickClose() => OnClose();

    private (SceneObject, Button) Bind(string page, string buttonName, Action click)
    {
        Button button = SwapButton(buttonName);
        button.Clicked += click;
        return (SwapChild($"Middle/{page}"), button);
    }

    private void TurnTo(int shown)
    {
        for (int i = 0; i < pages.Length; i++)
        {
            pages[i].Page.SetActive(i == shown);
            // The button is looked up apart from its page, so it is switched separately: TurnTo(1)
            // leaves only tap2 and BtnNext active.
            pages[i].Onward.Owner.SetActive(i == shown);
        }
    }
}
