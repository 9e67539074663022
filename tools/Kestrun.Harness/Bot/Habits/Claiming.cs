namespace Kestrun.Harness;

/// <summary>Collects what is given away: the night's gold, the daily gift, missions' rewards and a chest's bonus draw.</summary>
/// <param name="takesVideos">Whether it watches a video for three times the night's gold and for the bonus draw.</param>
internal sealed class Claiming(Hands hands, bool takesVideos = true) : Habit(hands)
{
    private const string MenuEntry = "functionobject";

    private static readonly TimeSpan BetweenLooks = TimeSpan.FromMinutes(5);

    private TimeSpan nextLook;

    private static bool HasGift => IsUnlocked(T_guide.GUIDE_TYPE.level_SignIn) && !Player.CheckIsSignToday();

    private static bool HasRewards => IsUnlocked(T_guide.GUIDE_TYPE.level_Daily)
        && Player.dailyData.list.Exists(mission => mission.GetStatus() == DailyInfo.Claimable);

    public override bool InBattle()
    {
        if (Hands.Now < nextLook)
            return false;
        if (HasGift || HasRewards)
            return Hands.TapControl("gengduo");
        nextLook = Hands.Now + BetweenLooks;
        return false;
    }

    public override bool InWindow(UIBaseWindow window)
    {
        switch (window)
        {
            case MainFightView:
                return HasGift ? Hands.Tap(window, $"{MenuEntry} (2)") : HasRewards && Hands.Tap(window, $"{MenuEntry} (1)");
            case SigninView when HasGift:
                return Hands.Tap(window.Owner.Require<SigninPrefab>().btn_sign);
            case MissionView when HasRewards:
                // The button comes only after the lists have risen.
                Hands.Tap(window, "go_claimButton");
                return true;
            case OfflineView when takesVideos:
                return Hands.Tap(window.Owner.Require<OfflinePrefab>().btn_truple);
            case ShopChestResultView when takesVideos:
                var chest = window.Owner.Require<ShopChestResultViewPrefab>();
                return chest.go_Extract_act.ActiveInHierarchy && Hands.Tap(chest.btn_extracard);
            default:
                return false;
        }
    }
}
