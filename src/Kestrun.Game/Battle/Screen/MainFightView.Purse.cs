namespace Kestrun.Game.Battle;

// The gold amount and its animations.
public sealed partial class MainFightView
{
    private const string GoldPop = "GoldAnima";

    private static readonly Color Shortfall = Color.Parse("#FF6A5C");

    private Label topTxt = null!;
    private ComputeStringInt curGold = ComputeStringInt.Zero;

    /// <summary>Gold that the player already owns, but that the purse shows only once its coins have landed.</summary>
    private long goldInTheAir;

    public SceneObject goldIco { get; private set; } = null!;

    private ComputeStringInt ShownGold =>
        new ComputeStringInt(Player.goldCount) - goldInTheAir is { IsPositive: true } gold ? gold : ComputeStringInt.Zero;

    public void UpdateGoldText() => topTxt.Text = ShownGold.ToUnit();

    /// <summary>The sparkle with which the purse answers a gain.</summary>
    public void AddGoldAnima()
    {
        if (Overlay.FromPool(GoldPop, BundleName.MainFight, UIManager.Instance.GetMainLayer) is not { } pop)
            return;
        // Behind the windows that share its layer.
        pop.MoveToFirst();
        pop.Position = goldIco.Position;
        pop.SwitchOffAfter(1.5f);
        pop.Get<Animator>()?.Play("gold");
    }

    /// <summary>Pays the gold at once, and rains coins into the purse, which counts it up in two halves.</summary>
    public void ShowOfflineGoldAni(int gold)
    {
        Overlay.FromPool("OfflineGoldAnima", BundleName.Offline, goldIco)?.SwitchOffAfter(2);
        goldInTheAir += gold;
        Player.AddGoldCount(gold);
        TimerManager.runTimeOnce(0.5f, () => LandGold(gold / 2));
        TimerManager.runTimeOnce(1, () => LandGold(gold - gold / 2));
    }

    /// <summary>Another way to pay offline gold: coins scatter and fly back, and all is paid when the last has landed.</summary>
    public void ShowOfflineGoldAni1(int gold)
    {
        const int coins = 10;
        const float scatter = Canvas.Height / 3f;
        const float speed = 500;
        var flight = new Sequence();
        for (int i = 0; i < coins && Overlay.FromPool(GoldPop, BundleName.MainFight, goldIco) is { } coin; i++)
        {
            coin.LocalScale *= 3;
            coin.LocalPosition = new Vector3(0, Canvas.Height / 2f, 0);
            Vector3 turn = coin.LocalPosition + new Vector3(MyUtil.GetRandom(0, scatter), MyUtil.GetRandom(0, scatter), 0);
            flight.Insert(0, coin.MoveLocalTo(turn, 0.2f));
            flight.Insert(0.8f, coin.MoveLocalTo(Vector3.Zero, turn.Length() / speed).OnComplete(() => coin.SetActive(false)));
        }
        flight.OnComplete(() => Player.AddGoldCount(gold));
    }

    private void BindPurse()
    {
        topTxt = SwapText(Controls + "jinb/topTxt");
        goldIco = SwapChild(Controls + "jinb/jinbIco");
    }

    private void LandGold(int gold)
    {
        goldInTheAir -= gold;
        if (Owner.IsAlive())
            updateGold(EventMsg.GOLD_UPDATE, null);
    }

    /// <param name="e">Empty for a refresh that is no change of the gold.</param>
    private void updateGold(string e, object? data)
    {
        ComputeStringInt gold = ShownGold;
        topTxt.Text = gold.ToUnit();
        topTxt.Color = MainGameMgr.instance.CheckToweCost() ? Color.White : Shortfall;
        if (e != "" && curGold <= gold)
            AddGoldAnima();
        curGold = gold;
    }
}
