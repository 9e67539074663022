/*
 * SetHurt ignores its arguments, so a hit leaves no trace here.
 */
namespace Kestrun.Game.Battle;

public sealed class HurtMessPlay : UIViewBase
{
    public void SetHurt(SceneObject flow, int hurtVaule, int type, float ctr, int hurtypeLenth) { }
}
