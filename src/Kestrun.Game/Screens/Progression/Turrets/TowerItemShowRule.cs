namespace Kestrun.Game.Screens.Progression;

/// <summary>The bits that switch on the optional marks of a <see cref="TowerItem"/>.</summary>
public static class TowerItemShowRule
{
    public const int showskill = 1;
    public const int showdesc = 2;
    public const int showuse = 4;
    public const int showlock = 8;
    public const int isclick = 16;
    public const int showname = 32;
    public const int showmax = 64;
}
