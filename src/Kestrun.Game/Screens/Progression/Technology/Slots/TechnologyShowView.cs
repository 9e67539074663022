/*
 * Connects the buttons of the slots screen and passes refreshes and tutorial taps on to the
 * component on its template. OnShow looks that component up, so it has to run before Show,
 * ReshowContent or ModelClick.
 */
namespace Kestrun.Game.Screens.Progression;

/// <summary>The view of the technology slots.</summary>
public sealed class TechnologyShowView : TechnologyWindow
{
    private TechnologyShowViewPrefab technologyShowViewPrefab = null!;

    public override void OnShow()
    {
        base.OnShow();
        technologyShowViewPrefab = Owner.Require<TechnologyShowViewPrefab>();
        Bind(technologyShowViewPrefab.btn_back, SoundId.Close, Back);
        Bind(technologyShowViewPrefab.btn_to_bag, SoundId.Open, OpenBag);
        technologyShowViewPrefab.btn_zuobi?.SetActive(false);
    }

    public override void Show() => ReshowContent();

    public void ReshowContent() => technologyShowViewPrefab.Show();

    public void ModelClick() => technologyShowViewPrefab.ModelClick();

    private void Back()
    {
        PlayerSaveData.Instance.ChangeTechNologyShowData();
        OnClose();
    }

    private void OpenBag()
    {
        // Hides the mark only for now: the next Show sets it again from the isNew flags in the
        // bag.
        technologyShowViewPrefab.HideRed();
        OnClose();
        TechnologyBagCtrl.Instance.OpenWindow();
    }
}
