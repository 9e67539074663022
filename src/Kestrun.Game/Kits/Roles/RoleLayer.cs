namespace Kestrun.Game.Kits;

/// <summary>The layers of the role kit's flat scenes.</summary>
public static class RoleLayer
{
    public const string PlayerEffects = "Bulleteff1";
    public const string MonsterEffects = "Bulleteff2";
    public const string Pitfall = "Pitfall";
    public const string Water = "Water2";
    public const string Box = "Box";
    public const string Wall = "wall";
    public const string Door = "door";

    /// <summary>What stands in a walker's way.</summary>
    public static LayerMask Solid { get; } = ~Layers.Mask(BattleLayer.Effect, PlayerEffects, MonsterEffects, Pitfall);
}
