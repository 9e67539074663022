/*
 * Turns the card selected in TechnologyChooseSmallCtrl into the next of its chain. ShowData loads
 * the card, its price and its successor; Upgrade checks the debris and starts the animation, whose
 * callback BuyAndUpgrade pays, swaps the copies and calls ShowData for the new card. The isShow
 * flag of TechnologyUpgradeCtrl decides whether a slot is changed too and which screen is redrawn
 * on leaving.
 */
namespace Kestrun.Game.Screens.Progression;

/// <summary>The view of a card's upgrade. Nothing is spent until the animation has ended, so closing calls it off.</summary>
public sealed class TechnologyUpgradeView : TechnologyWindow
{
    private TechnologyUpgradePrefab TechnologyUpgrade = null!;
    private T_science science = null!;
    private T_science? nextSc;
    private int needPart;
    private bool isUpgrading;

    private static PlayerSaveData Player => PlayerSaveData.Instance;

    public override void OnShow()
    {
        base.OnShow();
        TechnologyUpgrade = Owner.Require<TechnologyUpgradePrefab>();
        Bind(TechnologyUpgrade.btn_close, SoundId.Close, Back);
        Bind(TechnologyUpgrade.btn_enough.Owner, SoundId.Confirm, Upgrade);
    }

    public override void Show() => ShowData(TechnologyChooseSmallCtrl.Instance.id);

    public void ShowData(int id)
    {
        science = Config.science[id];
        needPart = science.Science_compose_cost;
        nextSc = TechnologyDataCtrl.Instance.GetNextScience(science);
        TechnologyUpgrade.Show(science, nextSc);
    }

    public void BuyAndUpgrade()
    {
        isUpgrading = false;
        if (nextSc is not { } next)
            return;
        Log.Info($"BuyAndUpgrade： {next.Id}");
        if (next.Level is >= 2 and <= 5)
            CoreMgr.AnalysEvent($"mark_techupgrade_{next.Level}");

        // The price and the old card are still those of the last ShowData, so that call has to
        // come after the payment and the swap.
        Player.SubDebritCount(needPart);
        Player.RemoveTechnologyBagData(new ItemData(science.Id, 1, science.Level, isNew: false));
        Player.AddTechnologyBagData(new ItemData(next.Id, 1, next.Level, isNew: false));
        if (TechnologyUpgradeCtrl.Instance.isShow)
            TechnologyCards.SetSlot(TechnologyChooseSmallCtrl.Instance.curOpenIndex, next.Id);
        ShowData(next.Id);
    }

    /// <summary>
    /// With needPart at 0 Upgrade refuses presses until ShowData sets a price, and an animation cut
    /// off by closing no longer blocks the next.
    /// </summary>
    protected override void OnDisable()
    {
        (needPart, isUpgrading) = (0, false);
        base.OnDisable();
    }

    private void Upgrade()
    {
        // The flag keeps a second press during the animation from starting another one and paying
        // twice.
        if (isUpgrading || needPart == 0 || Player.technologyDebrisCount < needPart)
            return;
        isUpgrading = true;
        StartStep(TechnologyUpgrade.UpgradeAction(BuyAndUpgrade));
    }

    private void Back()
    {
        if (TechnologyUpgradeCtrl.Instance.isShow)
            TechnologyShowCtrl.Instance.ReshowContent();
        else
            TechnologyBagCtrl.Instance.ReshowContent();
        OnClose();
    }
}
