namespace Kestrun.Game.Battle;

/// <summary>Where a turret stands. The numbers are saved.</summary>
public enum PosType
{
    /// <summary>Nowhere: merged away, sold or in the pool.</summary>
    No = 0,

    /// <summary>Parked on a merge cell.</summary>
    Cells = 1,

    /// <summary>On a slot beside the road; only these fight.</summary>
    Map = 2,
}
