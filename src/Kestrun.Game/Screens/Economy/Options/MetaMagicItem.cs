/*
 * Holds one passive skill's table row and draws its icon on a button, which stays hidden while the
 * place is empty.
 */
namespace Kestrun.Game.Screens.Economy;

/// <summary>One place in the strip of passive skills.</summary>
public sealed class MetaMagicItem : UIViewBase
{
    private Button dtlBtn = null!;

    public SceneObject active { get; private set; } = null!;

    public SceneObject disacitve { get; private set; } = null!;

    public T_skillpassive? passSkillCfg { get; private set; }

    public override void OnShow()
    {
        active = SwapChild("Active");
        disacitve = SwapChild("Disacitve");
        dtlBtn = SwapButton("Active/DtlBtn");
        dtlBtn.Clicked += ShowDtlBtn;
        // A new place starts empty, with its button hidden until SetData gives it a skill.
        Clear();
    }

    public void SetData(T_skillpassive pass)
    {
        passSkillCfg = pass;
        UIUtil.SetSprite(dtlBtn.Image, BundleName.PassiveIcons, pass.Passive_icon_id);
        // Clear switches the button off, so filling the place has to switch it on again.
        dtlBtn.Owner.SetActive(true);
    }

    public void SetData(int id) { }

    public void ShowDtlBtn() { }

    public void Clear()
    {
        dtlBtn.Image?.Sprite = null;
        dtlBtn.Owner.SetActive(false);
    }
}
