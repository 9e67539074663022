/*
 * Reports level 0 for its turret, whatever has happened to it.
 */
namespace Kestrun.Game.Battle;

public sealed class TurretActor : Component
{
    public int getNowLevel => 0;
}
