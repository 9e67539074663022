/*
 * Runs the shop's free diamonds: the countdown, the video and the shower of diamonds that follows.
 * SetUpDiamondOffer must find the offer first, as RefreshDiamond and AskForDiamonds do nothing
 * without it. After the video, AskForDiamonds spends a use, pays, starts ShowerDiamonds if the
 * shop still runs, and redraws. RefreshDiamond repeats itself each second while the cooldown
 * lasts.
 */
namespace Kestrun.Game.Screens.Economy;

public sealed partial class ShopViewPrefab
{
    private const string DiamondTemplate = "DiamondAni";
    private const int FlyingDiamonds = 10;
    /// <summary>
    /// The moment within the sequence when the flight begins, not a length: a diamond scatters for
    /// 0.2 seconds and then hangs until 0.8.
    /// </summary>
    private const float TakeOffSeconds = 0.8f;
    /// <summary>
    /// Local units per second, so that the flight time follows from the distance.
    /// </summary>
    private const float FlightSpeed = 500;

    private readonly TimerSlot timekey = new();
    private T_shop? good_diamond;

    [Setting] public SceneObject go_diamond { get; set; } = null!;
    [Setting] public Label txt_daimondfreecout { get; set; } = null!;
    [Setting] public Label txt_daimondfreetime { get; set; } = null!;
    [Setting] public SceneObject go_emptyDaimond { get; set; } = null!;
    [Setting] public SceneObject go_disativeDaimond { get; set; } = null!;
    [Setting] public SceneObject go_activeDaimond { get; set; } = null!;
    [Setting] public Button btn_diamondfree { get; set; } = null!;
    [Setting] public Label txt_gainDaimond { get; set; } = null!;

    /// <summary>Where the flying diamonds start.</summary>
    [Setting] public SceneObject go_Diamond_bg { get; set; } = null!;

    /// <summary>Their target and parent; it has no other children.</summary>
    [Setting] public SceneObject go_gen_diamond { get; set; } = null!;

    /// <summary>Blocks the pointer while they fly.</summary>
    [Setting] public SceneObject go_mask { get; set; } = null!;

    public void RefreshDiamond()
    {
        // The timer or a late video reward may call this when the shop no longer runs; then
        // nothing is drawn and no further redraw is booked.
        if (good_diamond is null || !IsRunning)
            return;
        txt_daimondfreecout.Text = good_diamond.UsesLeftText();
        if (new FreeLooks(go_emptyDaimond, go_disativeDaimond, go_activeDaimond, txt_daimondfreetime).Show(good_diamond))
            timekey.Once(1, RefreshDiamond);
    }

    /// <summary>A random offset within half the spread either way, pushed out of the gap around zero.</summary>
    private static int Scatter(int spread, int gap)
    {
        // For a spread of 500 and a gap of 150, a draw of 300 gives 50, which is pushed out to
        // 200; a draw of 200 gives -50 and ends at -200; a draw of 400 gives 150 and is kept.
        int x = MyUtil.GetRandom(0, spread) - spread / 2;
        return Math.Abs(x) < gap ? x + Math.Sign(x) * gap : x;
    }

    private void SetUpDiamondOffer()
    {
        good_diamond = ShopCtrl.Instance.FindPriorityGoods(OfferType.FreeDiamonds);
        go_diamond.SetActive(good_diamond is not null);
        txt_gainDaimond.Text = "X" + good_diamond?.SpecialScript[0];
    }

    private void AskForDiamonds()
    {
        // The offer is held in a local, so the reward is booked on the one that was pressed even
        // if the field is set again meanwhile.
        if (good_diamond is not { } offer || !go_activeDaimond.ActiveSelf)
            return;
        VideoOffer.Ask(ADClass.DIAMOND, () =>
        {
            // The use and the payment are booked whether or not the shop is still running; only
            // the animation depends on that.
            offer.SpendUse();
            CoreMgr.AnalysEvent(offer.AnalysEventName);
            PlayerSaveData.Instance.AddDiamondCount(Config.config.Int(T_config.NAME.shop_free_diamond));
            if (IsRunning)
                StartStep(ShowerDiamonds());
            RefreshDiamond();
        });
    }

    private IEnumerator<Wait> ShowerDiamonds()
    {
        AudioManager.instance.PlaySound(SoundId.Diamonds);
        go_mask.SetActive(true);
        float lastArrival = 0;
        // Flight times differ with the scatter, so the pulse waits for the slowest diamond.
        for (int i = 0; i < FlyingDiamonds; i++)
            lastArrival = Math.Max(lastArrival, LaunchDiamond());
        yield return Wait.Seconds(lastArrival + 0.2f);
        go_gen_diamond.ScaleTo(1.2f, 0.5f);
        yield return Wait.Seconds(0.5f);
        go_gen_diamond.ScaleTo(1, 0.2f);
        foreach (SceneObject diamond in go_gen_diamond.Children)
            diamond.SetActive(false);
        yield return Wait.Seconds(0.2f);
        go_mask.SetActive(false);
    }

    /// <summary>Gives the seconds until the diamond arrives.</summary>
    private float LaunchDiamond()
    {
        // A diamond that the pool cannot supply counts as 0 seconds and does not lengthen the
        // wait.
        if (Overlay.FromPool(DiamondTemplate, BundleName.General, go_gen_diamond) is not { } diamond)
            return 0;
        diamond.Position = go_Diamond_bg.Position;
        // The local position is read after the world position is set, so it is the start as seen
        // from the target, and flying to local zero ends on the target. From a scattered point 750
        // units away the flight takes 1.5 seconds, so the diamond arrives at 2.3.
        Vector3 scattered = diamond.LocalPosition + new Vector3(Scatter(500, 150), Scatter(200, 50), 0);
        return new Sequence(diamond)
            .Append(diamond.MoveLocalTo(scattered, 0.2f))
            .Insert(TakeOffSeconds, diamond.MoveLocalTo(Vector3.Zero, scattered.Length() / FlightSpeed))
            .OnComplete(() => diamond.SetActive(false))
            .Duration;
    }
}
