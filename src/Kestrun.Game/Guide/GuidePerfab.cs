/*
 * Gathers the guide sequences and the skip button that GuideView works with. The view calls
 * HideAll before it runs a guide, so that one started earlier does not stay on screen. Its
 * watchdog later asks CheckShow, which goes by the active state of each guide's own object.
 */
namespace Kestrun.Game.Guide;

/// <summary>The guides that the tutorial's window holds.</summary>
public sealed class GuidePerfab : Component
{
    [Setting] public CommicPerfab comic_1 { get; set; } = null!;
    [Setting] public GuideStart1Perfab start_1 { get; set; } = null!;
    [Setting] public GuideFinish10Perfab finish_10 { get; set; } = null!;
    [Setting] public GuideStart14Perfab start_14 { get; set; } = null!;
    [Setting] public GuideFinish15Perfab finish_15 { get; set; } = null!;
    [Setting] public GuideStart21Perfab start_21 { get; set; } = null!;
    [Setting] public GuideStart31Perfab start_31 { get; set; } = null!;
    [Setting] public GuideStart51Perfab start_51 { get; set; } = null!;
    [Setting] public CommicPerfab comic_2 { get; set; } = null!;
    [Setting] public GuideSpSkillPerfab sp_skill { get; set; } = null!;
    [Setting] public GuideSpDoublePerfab sp_double { get; set; } = null!;
    [Setting] public GuideComposePerfab sp_compose4 { get; set; } = null!;
    [Setting] public GuideFixPerfab sp_fix { get; set; } = null!;
    [Setting] public GuideSpTurretPerfab sp_turret { get; set; } = null!;
    [Setting] public Button guide_pass_Button { get; set; } = null!;

    /// <summary>
    /// Built on first use, when the settings above have been filled in, and then kept. A guide
    /// missing from this list would not be hidden by HideAll, and CheckShow would not see it, so
    /// the watchdog would close the window over it.
    /// </summary>
    private GuideSequence[] Guides => field ??=
    [
        comic_1, start_1, finish_10, start_14, finish_15, start_21, start_31, start_51, comic_2,
        sp_skill, sp_double, sp_compose4, sp_fix, sp_turret,
    ];

    public void HideAll()
    {
        foreach (GuideSequence guide in Guides)
            guide.Owner.SetActive(false);
        guide_pass_Button.Owner.SetActive(false);
    }

    /// <summary>Whether a guide is showing.</summary>
    public bool CheckShow() => Array.Exists(Guides, guide => guide.Owner.ActiveSelf);

    /// <summary>Shows the skip button.</summary>
    public void ShowBtn() => guide_pass_Button.Owner.SetActive(true);

    protected override void OnWake()
    {
        // Skipping goes through Remove, which clears the saved type and step, so the guide is not
        // resumed.
        guide_pass_Button.Clicked += GuideCtrl.Instance.Remove;
        HideAll();
    }
}
