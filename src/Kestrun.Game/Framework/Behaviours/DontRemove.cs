namespace Kestrun.Game.Framework;

/// <summary>Keeps its object, a root, when another scene loads.</summary>
public sealed class DontRemove : Component
{
    protected override void OnWake() => Owner.SurvivesSceneLoads = true;
}
