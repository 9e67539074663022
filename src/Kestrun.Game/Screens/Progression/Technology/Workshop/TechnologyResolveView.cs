/*
 * Lets the player choose how many copies of the card selected in TechnologyChooseSmallCtrl to
 * dismantle. Show starts the count at 1, the buttons change it through SetCount, and Dismantle
 * trades that many copies for debris and redraws the bag. OnShow has to run first, since it finds
 * the widgets that ShowContent draws on.
 */
namespace Kestrun.Game.Screens.Progression;

/// <summary>The view in which the player picks how many copies to dismantle.</summary>
public sealed class TechnologyResolveView : TechnologyWindow
{
    private TechnologyResolvePrefab technologyResolvePrefab = null!;
    private int maxCount = 1;

    public int curCount { get; private set; } = 1;

    private static TechnologyChooseSmallCtrl Details => TechnologyChooseSmallCtrl.Instance;

    public override void OnShow()
    {
        base.OnShow();
        TechnologyResolvePrefab widgets = technologyResolvePrefab = Owner.Require<TechnologyResolvePrefab>();
        Bind(widgets.btn_close, SoundId.Close, Back);
        Bind(widgets.btn_cancel, SoundId.Close, Back);
        Bind(widgets.btn_obb, SoundId.Confirm, () => SetCount(curCount - 1));
        Bind(widgets.btn_add, SoundId.Confirm, () => SetCount(curCount + 1));
        Bind(widgets.btn_max, SoundId.Confirm, () => SetCount(maxCount));
        Bind(widgets.btn_enter, SoundId.Confirm, Dismantle);
    }

    public override void Show()
    {
        (curCount, maxCount) = (1, Details.count);
        ShowContent();
    }

    public void ShowContent() => technologyResolvePrefab.Show(curCount);

    private void SetCount(int count)
    {
        // A count out of range is dropped, not clamped: with maxCount 3, pressing add at 3 asks
        // for 4 and leaves 3.
        if (count < 1 || count > maxCount)
            return;
        curCount = count;
        ShowContent();
    }

    private void Back()
    {
        // Only backing out clears the selection here; Dismantle still reads Details.id after
        // closing.
        Details.Clear();
        OnClose();
    }

    private void Dismantle()
    {
        OnClose();
        T_science card = Config.science[Details.id];
        PlayerSaveData.Instance.RemoveTechnologyBagData(new ItemData(card.Id, curCount, card.Level, isNew: false));
        ShopChestResultCtrl.Instance.ShowOneGain(ItemId.Debris, (int)TechnologyResolvePrefab.Gain(card, curCount));
        TechnologyBagCtrl.Instance.ReshowContent();
    }
}
