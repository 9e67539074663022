/*
 * Joins the popup's window to its content: OnShow finds the content component and hooks its close
 * button, so it must run before ShowData, which only passes the item on.
 */
namespace Kestrun.Game.Framework;

/// <summary>The view of the one-item reward popup.</summary>
public sealed class TechnologyResolveResultView : UIBaseWindow
{
    private TechnologyResolveResultPrefab technologyResolveResultPrefab = null!;

    public override void OnShow()
    {
        base.OnShow();
        technologyResolveResultPrefab = Owner.Require<TechnologyResolveResultPrefab>();
        technologyResolveResultPrefab.btn_close.Clicked += BackClickEvent;
    }

    public void ShowData(ItemData item) => technologyResolveResultPrefab.Show(item);

    public void BackClickEvent()
    {
        AudioManager.instance.PlaySound(SoundId.Close);
        OnClose();
    }
}
