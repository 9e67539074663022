namespace Kestrun.Game.Kits;

/// <summary>What a prop sets off in other props.</summary>
public sealed class EventModelTable
{
    /// <summary>The id raised with the exit event when the chain runs; -1 raises nothing.</summary>
    [Setting] public int index = -1;

    /// <summary>Seconds before the chain runs.</summary>
    [Setting] public float nextPlayActionTime;

    [Setting] public string animaName = "";
    [Setting] public NpcEventMode[] NextActionList = [];
}

/// <summary>How a prop reacts to a touch.</summary>
public enum TriggerEvent
{
    None = 0,
    Scale = 1,
    Position = 2,
    Rotation = 3,
    SelfAni = 4,
    Events = 5,
    OutAnima = 6,
}
