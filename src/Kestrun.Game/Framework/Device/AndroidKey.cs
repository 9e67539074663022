namespace Kestrun.Game.Framework;

/// <summary>The back key, Escape on a keyboard: asks whether to quit.</summary>
public sealed class AndroidKey : Component
{
    /// <summary>There is only one message box, so a question that is open must not be replaced.</summary>
    private static bool MayAsk => Config.IsLoaded && !LoadingUI.IsCovering && CoreMgr.RewardVideo is not { IsShowing: true }
        && !UIManager.Instance.GetIsShow(T_UIItem.UID.MESSAGE_BOX_WINDOW)
        && !UIManager.Instance.GetIsShow(T_UIItem.UID.MESSAGE_BOX_WINDOW_RANK);

    protected override void Update()
    {
        if (Keyboard.WentDown(Key.Escape) && MayAsk)
            MainGameMgr.instance.WinOut();
    }
}
