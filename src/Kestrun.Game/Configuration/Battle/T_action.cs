namespace Kestrun.Game.Configuration;

/// <summary>An actor's action. Times are in seconds.</summary>
public sealed class T_action : TableRow<T_action>
{
    public int Id;
    public string Name = "";
    public STATETYPE StateType;
    public string Animation = "";
    public float CountTime;
    public float Speed;

    /// <summary>From the start of an attack to its shot.</summary>
    public float Attacktimepoint;

    public int HurtEffect;
    public int Sound;

    /// <summary>The actor state that an action belongs to.</summary>
    public enum STATETYPE
    {
        NONE = 0,
        IDLE = 1,
        MOVE = 2,
        DEAD = 3,
        ATTACK = 4,
        ATTACK_ENTER = 5,
        ATTACK_IDLE = 6,
        ATTACK_LEAVE = 7,
        BORN = 8,
        DEL = 9,
        FALL = 10,
        UP = 11,
    }
}

public sealed class T_actionMgr() : RowTable<int, T_action>(row => row.Id);
