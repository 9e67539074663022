/*
 * Builds a strip of passive skill places from one template during set-up, beside a separate
 * prestige place, and empties them all in one call.
 */
namespace Kestrun.Game.Screens.Economy;

/// <summary>A strip of passive skills. No screen shows it at present.</summary>
public sealed class OpMetamagicView : UIViewBase
{
    private const int Places = 14;

    private SceneObject container = null!;

    public MetaMagicItem prestigeClass { get; private set; } = null!;

    public List<MetaMagicItem> itemlsit { get; } = [];

    public override void OnShow()
    {
        base.OnShow();
        prestigeClass = SwapView<MetaMagicItem>("PrestigeClass");
        container = SwapChild("MetamagicContainer/Container");
        for (int i = 0; i < Places; i++)
            AddItem();
    }

    /// <returns>Null when the item's template is missing.</returns>
    public MetaMagicItem? AddItem()
    {
        MetaMagicItem? item = UIUtil.LoadItem<MetaMagicItem>("MetaMagicObject", BundleName.MainFight, container, this);
        // Without a template nothing is added, so itemlsit never holds null but may have fewer
        // entries than Places.
        if (item is not null)
            itemlsit.Add(item);
        return item;
    }

    public void SetActive(bool isActive) => Owner.SetActive(isActive);

    public bool GetActiveSelf() => Owner.ActiveSelf;

    public void SetData() { }

    public void ClearItme()
    {
        // The places are emptied but stay in the strip. The prestige place is not in itemlsit,
        // hence its own call.
        itemlsit.ForEach(item => item.Clear());
        prestigeClass.Clear();
    }
}
