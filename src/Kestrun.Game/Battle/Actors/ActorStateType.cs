namespace Kestrun.Game.Battle;

/// <summary>The keys of every actor's state table.</summary>
public enum ActorStateType
{
    IDLE = 0,
    MOVE = 1,
    RUN = 2,
    WALK = 3,
    SKILL = 4,
    LOOK = 5,
    PATOR = 6,
    ESCAPE = 7,
    SPECIAL = 8,
    ATTACK = 9,
    HURT = 10,
    DIE = 11,
    ATKLOOK = 12,
    BIRTH = 13,
    FALL = 14,
}
