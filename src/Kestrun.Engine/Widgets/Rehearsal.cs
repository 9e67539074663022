namespace Kestrun.Engine.Widgets;

/// <summary>
/// Lays its branch out as if it were shown, so that a renderer can make its pictures ready ahead, but keeps it from being
/// drawn or hit.
/// </summary>
public sealed class Rehearsal : Component;
