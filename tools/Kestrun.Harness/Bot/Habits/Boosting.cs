namespace Kestrun.Harness;

/// <summary>Watches videos: for both boosts while a level holds it up, and for auto-merge when there is a heap of gold.</summary>
internal sealed class Boosting(Hands hands, Progress progress) : Habit(hands)
{
    private const int TurretsInAHeap = 40;

    private bool WantsAttack => WantsBoosts && !Player.CheckIsInAttackDouble();

    private bool WantsGold => WantsBoosts && !Player.CheckIsInGoldDouble();

    private bool WantsBoosts => progress.IsStuck && IsUnlocked(T_guide.GUIDE_TYPE.level_Double);

    private static bool WantsAutoMerge =>
        !Player.CheckIsInCompositeDouble() && Player.CheckGoldCount(TurretsInAHeap * Battle.getCurrMapCfg.ToweCost);

    public override bool InBattle() => (WantsAttack && Hands.TapControl("addoubleattack"))
        || (WantsGold && Hands.TapControl("addoubleincome"))
        || (WantsAutoMerge && Hands.TapControl("Autocompose"));

    public override bool InWindow(UIBaseWindow window) =>
        ((window is DoubleAttackView && WantsAttack) || (window is DoubleGoldView && WantsGold))
        && Hands.Tap(window.Owner.Require<DoublePerfab>().btn_ad);
}
