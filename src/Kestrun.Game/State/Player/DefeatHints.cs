namespace Kestrun.Game.State;

/// <summary>Picks the defeats that bring up the hint panel: the first of a run, and every tenth under the boost.</summary>
public sealed class DefeatHints
{
    private const int BoostedDefeatsPerHint = 10;

    private int defeatedCount;
    private bool isShowTips;

    /// <summary>Counts a defeat, and says whether it gets the hint panel.</summary>
    public bool CountDefeat(bool isAttackBoosted, bool isBoostGuideDone)
    {
        defeatedCount = isAttackBoosted ? defeatedCount + 1 : 0;
        if (defeatedCount < BoostedDefeatsPerHint && (isShowTips || !isBoostGuideDone))
            return false;
        isShowTips = true;
        defeatedCount = 0;
        return true;
    }
}
