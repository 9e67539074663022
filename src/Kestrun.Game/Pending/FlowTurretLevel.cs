/*
 * Takes an object to follow and a level, and keeps neither.
 */
namespace Kestrun.Game.Battle;

public sealed class FlowTurretLevel : UIViewBase
{
    public void SetFolowObj(SceneObject tran) { }

    public void SetValue(int level) { }
}
