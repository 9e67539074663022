/*
 * Gives NumberedGuide two taps, neither with a CanAct check, so no condition ends the guide before
 * the chest step.
 */
namespace Kestrun.Game.Guide;

/// <summary>Leads into the shop and claims its free chest.</summary>
public sealed class GuideStart14Perfab : NumberedGuide
{
    protected override Step[] Steps { get; } =
    [
        new(T_tips.UID.tips_guide_14_1, OpenShop),
        new(T_tips.UID.tips_guide_14_2, ClaimChest, ScreenDelay),
    ];

    private static void OpenShop()
    {
        PressBattleButton(MainFightCtrl.ShopKey);
        // Stays hidden until ClaimChest shows it again after the claim.
        ShopCtrl.Instance.HideShopViewStencil();
    }

    private static void ClaimChest()
    {
        ShopCtrl.Instance.ModelClickFree();
        ShopCtrl.Instance.ShowShopViewStencil();
    }
}
