namespace Kestrun.Game.Guide;

/// <summary>The steps of one guide, on a child of the tutorial's window.</summary>
public abstract class GuideSequence : Component
{
    /// <summary>Shows the guide at its first step, or at the one where it was left.</summary>
    public void RunFirst()
    {
        Owner.SetActive(true);
        Begin();
    }

    protected static void PressBattleButton(int key) => MainFightCtrl.Instance.ModelClick(key);

    protected abstract void Begin();

    protected void End()
    {
        Owner.SetActive(false);
        GuideCtrl.Instance.Remove();
    }
}
