namespace Kestrun.Game.Battle;

/// <summary>The layers by which the battle's cameras and its drag ray tell objects apart.</summary>
public static class BattleLayer
{
    public const string Player = "player";
    public const string Enemy = "enemy";
    public const string Effect = "effect";
    public const string Floor = "floor";
    public const string Water = "Water";

    /// <summary>What a turret can be dragged over: cells, slots, the bin and the ground plane.</summary>
    public const string Panel = "Panel";

    /// <summary>The held turret: drawn on top, and unseen by the drag ray.</summary>
    public const string Drag = "Drag";
}
