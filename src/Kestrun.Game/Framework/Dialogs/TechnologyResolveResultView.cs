namespace Kestrun.Game.Framework;

/// <summary>The view of the one-item reward popup.</summary>
public sealed class TechnologyResolveResultView : UIBaseWindow
{
    private TechnologyResolveResultPrefab content = null!;

    public override void OnShow()
    {
        base.OnShow();
        content = Owner.Require<TechnologyResolveResultPrefab>();
        content.btn_close.Clicked += BackClickEvent;
    }

    public void ShowData(ItemData item) => content.Show(item);

    public void BackClickEvent()
    {
        AudioManager.instance.PlaySound(SoundId.Close);
        OnClose();
    }
}
