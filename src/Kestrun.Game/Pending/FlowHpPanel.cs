/*
 * Takes an object to follow and health texts, but stores and draws nothing.
 */
namespace Kestrun.Game.Battle;

public sealed class FlowHpPanel : UIViewBase
{
    public void SetFolowObj(SceneObject tran) { }

    public void SetInit() { }

    public void SetShowHp(string nowhp, string topHp, int num) { }
}
