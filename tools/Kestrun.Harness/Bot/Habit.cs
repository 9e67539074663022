namespace Kestrun.Harness;

/// <summary>One thing that the <see cref="Bot"/> cares about. Answering true uses up the step.</summary>
internal abstract class Habit(Hands hands)
{
    protected static PlayerSaveData Player => PlayerSaveData.Instance;

    protected static MainGameMgr Battle => MainGameMgr.instance;

    protected Hands Hands => hands;

    /// <summary>Acts while no window is open.</summary>
    public virtual bool InBattle() => false;

    /// <summary>Acts on the window in front.</summary>
    public virtual bool InWindow(UIBaseWindow window) => false;

    protected static bool IsUnlocked(T_guide.GUIDE_TYPE feature) => MainFightView.CheckIsEnoughLevelShowItem(feature);
}
