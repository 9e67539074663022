/*
 * Connects the bag window to the list component on the same object: opening resets the filters,
 * while a refresh keeps them. Going back marks the cards as seen and returns to the technology
 * window.
 */
namespace Kestrun.Game.Screens.Progression;

/// <summary>The view of the card bag.</summary>
public sealed class TechnologyBagView : TechnologyWindow
{
    private TechnologyBagViewPrefab? technologyBagViewPrefab;

    public override void OnShow()
    {
        base.OnShow();
        technologyBagViewPrefab = Owner.Get<TechnologyBagViewPrefab>();
        if (technologyBagViewPrefab is not null)
            Bind(technologyBagViewPrefab.btn_back, SoundId.Close, Back);
    }

    public override void Show()
    {
        if (technologyBagViewPrefab is null)
            Log.Error("TechnologyBagView预制件没有添加脚本");
        else
            technologyBagViewPrefab.HideAllToggleShowContent();
    }

    public void RehowContent() => technologyBagViewPrefab?.ShowContent(isFirst: false);

    private void Back()
    {
        List<ItemData> bag = PlayerSaveData.Instance.technologyBagData;
        // Leaving counts as having seen the whole bag, so even cards that were not tapped lose
        // their new mark.
        bag.ForEach(card => card.isNew = false);
        PlayerSaveData.Instance.ChangeTechnologyBagData(bag);
        OnClose();
        TechnologyShowCtrl.Instance.OpenWindow();
    }
}
