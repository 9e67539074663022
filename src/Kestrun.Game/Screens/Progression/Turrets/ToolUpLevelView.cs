/*
 * Upgrades the builder or the placing tool, which share this window and differ in the texts that
 * ShowDetails picks by type. UpLeveClick tries to buy the level and, if only parts are lacking,
 * opens the prompt that sells them. Both ways of buying end in PlayAmaintion, called from here or
 * by the prompt.
 */
namespace Kestrun.Game.Screens.Progression;

/// <summary>The upgrade window of the builder and of the placing tool.</summary>
public sealed class ToolUpLevelView : UpgradeWindow
{
    private const string Buttons = "bg/buttonobject/";

    /// <summary>The placing tool's level comes on top of these cells.</summary>
    private const int BaseCells = 7;

    private Label la_detailtitle = null!;
    private Label la_detailhint = null!;
    private ParticleEmitter particle = null!;

    protected override int CardRule => 0;

    public override void OnShow()
    {
        base.OnShow();
        BindPanel("bg/");
        BindCost(Buttons + "go_needMaterial1/la_needMaterial1", Buttons + "go_needMaterial2/la_needMaterial2");
        BindButton(Buttons + "go_UpLevelBtn", UpLeveClick, "go_active", "go_disactive", "go_max");
        la_detailtitle = SwapText("bg/detailobject/la_detailtitle");
        la_detailhint = SwapText("bg/detailobject/la_detailhint");
        particle = Swap<ParticleEmitter>("bg/effect_builder_upgrade/go_Controller");
    }

    public override void Show() => particle.Stop();

    public void UpLeveClick(SceneObject go)
    {
        if (towerInfo is not { } info)
            return;
        // A failed purchase for any reason other than missing parts leaves the window unchanged.
        if (info.TryBuyLevel())
        {
            PlayAmaintion();
        }
        else if (LacksOnlyParts(info))
        {
            LackmetarialCtrl.Instance.Open(info);
            // Must follow Open: the controller passes the view on through mainView?, which drops
            // it silently if there is no window yet.
            LackmetarialCtrl.Instance.SetData(this);
        }
    }

    /// <summary>Celebrates an upgrade on the card.</summary>
    public void PlayAmaintion()
    {
        // Puts the badge at rest before the flip. The flip runs from level - 1 to level, so the
        // level must already have been raised.
        towerItem?.AmaintionsInit();
        towerItem?.PlayAmanation();
        particle.Play();
    }

    protected override void ShowDetails(TowerInfo info)
    {
        bool isPlacingTool = info.type == TowerInfo.PlacingToolType;
        la_detailtitle.Text =
            Config.tips.Text(isPlacingTool ? T_tips.UID.tips_position_upgrade : T_tips.UID.tips_builder_upgrade);
        // The placing tool at level 3 shows 3 + 7 = 10, the builder at level 3 shows 3.
        la_detailhint.Text = isPlacingTool
            ? Config.tips.Format(T_tips.UID.tips_position_num, info.level + BaseCells)
            : Config.tips.Format(T_tips.UID.tips_builder_num, info.level);
    }
}
