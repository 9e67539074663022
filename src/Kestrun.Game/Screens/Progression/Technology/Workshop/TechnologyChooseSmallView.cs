/*
 * Shows one card's details and leads on to the window for the chosen action.
 * TechnologyChooseSmallCtrl hands over the card through SetData, which must happen before Show
 * looks it up. Each action closes this view first, and the next window takes what it needs from
 * the controller, which outlives the view.
 */
namespace Kestrun.Game.Screens.Progression;

/// <summary>The view of a card's details, which leads on to changing, upgrading or dismantling it.</summary>
public sealed class TechnologyChooseSmallView : TechnologyWindow
{
    private TechnologyChooseSmallPrefab TechnologyChooseSmall = null!;

    /// <summary>The card's id.</summary>
    public int index { get; private set; }

    public int count { get; private set; }

    public bool isResolve { get; private set; }

    public void SetData(int index, bool isResolve, int count) =>
        (this.index, this.isResolve, this.count) = (index, isResolve, count);

    public override void OnShow()
    {
        base.OnShow();
        TechnologyChooseSmall = Owner.Require<TechnologyChooseSmallPrefab>();
        Bind(TechnologyChooseSmall.btn_close, SoundId.Close, OnClose);
        Bind(TechnologyChooseSmall.btn_change, SoundId.Open, Change);
        Bind(TechnologyChooseSmall.btn_upgrade, SoundId.Confirm, Upgrade);
        Bind(TechnologyChooseSmall.btn_resolve, SoundId.CardDismantle, Dismantle);
    }

    public override void Show()
    {
        // Just one of the two buttons shows: dismantling for a card from the bag, changing for one
        // from a slot.
        TechnologyChooseSmall.btn_resolve.SetActive(isResolve);
        TechnologyChooseSmall.btn_change.SetActive(!isResolve);
        TechnologyChooseSmall.Show(Config.science[index]);
    }

    private void Change()
    {
        OnClose();
        // The view is not given the slot's number, so it comes from the controller.
        TechnologyChangeCtrl.Instance.SetData(TechnologyChooseSmallCtrl.Instance.curOpenIndex);
        TechnologyChangeCtrl.Instance.OpenWindow();
    }

    private void Upgrade()
    {
        // The pattern also fails when the id has no row, so that case gets the same message. The
        // details stay open in both.
        if (Config.science.GetData(index) is not { Science_compose_cost: not 0 })
        {
            TipsLogCtrl.instance.ShowMsg(Config.tips.Text(T_tips.UID.tips_server_max_level));
            return;
        }
        OnClose();
        // True for a card that came from a slot.
        TechnologyUpgradeCtrl.Instance.SetIsShow(!isResolve);
        TechnologyUpgradeCtrl.Instance.OpenWindow();
    }

    private void Dismantle()
    {
        OnClose();
        TechnologyResolveCtrl.Instance.OpenWindow();
    }
}
