/*
 * Lets a derived role react to skills, buffs, hurt, death and contact by overriding empty methods.
 * The rest of the class calls none of them, so ChangeSkill, for one, switches state without going
 * through SetSkill.
 */
namespace Kestrun.Game.Kits;

// Hooks for games built on the kit. The kit's own do nothing.
public partial class PlayerAction : IFlatTriggerReceiver
{
    public virtual void SetShadaw() { }
    public virtual void SetWeaponDirection(Quaternion rotation) { }
    public virtual void SetSzie(float size) { }
    public virtual void CheckEnemyHurt() { }
    public virtual void CheckHurtEvent() { }
    public virtual void CheckEnemyDeath() { }
    public virtual void AddSkillBuff() { }
    public virtual void CheckAddBuff() { }
    public virtual void CheckHitBuffidSelf() { }
    public virtual void SetHurtAddSkill() { }
    public virtual void SetSkill() { }
    public virtual void SendLoack() { }
    public virtual void GetWarnRay() { }
    public virtual void UserSkilAttack() { }
    public virtual void ClearDie() { }
    public virtual void ShowPlayerRoomEffect() { }
    public virtual void OnCollisionEnter(FlatCollider other) { }
    /// <summary>
    /// Does nothing on contact unless overridden, even while BumpAtkState has turned the body into
    /// a trigger.
    /// </summary>
    public virtual void OnTriggerEnter(FlatCollider other) { }
}
