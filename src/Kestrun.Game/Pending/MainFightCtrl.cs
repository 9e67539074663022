/*
 * Hands its window id to WindowCtrl; of the methods declared here, only SetUpTop has an effect.
 */
namespace Kestrun.Game.Battle;

public sealed class MainFightCtrl() : WindowCtrl<MainFightCtrl, UIBaseWindow>(T_UIItem.UID.MAINFIGHT_VIEW)
{
    public void CheckTechDot(bool isNew) { }

    public void CheckShopDot() { }

    public void CheskShowRiChang() { }

    public void CheskShowDangan() { }

    /// <summary>
    /// The result is null on each call, so callers must check it.
    /// </summary>
    public SceneObject? getCreateForm() => null;

    /// <summary>
    /// The value goes in as an amount to add, not as a new total.
    /// </summary>
    public void SetUpTop(int topvalue) => PlayerSaveData.Instance.AddGoldCount(topvalue);

    public void SetCreateValue(int vlaue) { }

    public void Pause() { }

    public void Resume() { }
}
