namespace Kestrun.Game.Framework;

/// <summary>Marks a particle effect that its user ends. It does nothing itself.</summary>
public sealed class PEDestoryTimed : Component;
