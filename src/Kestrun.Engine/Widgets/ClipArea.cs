namespace Kestrun.Engine.Widgets;

/// <summary>Cuts off, for the eye and the pointer, whatever below its object leaves its upright rectangle.</summary>
public sealed class ClipArea : Widget;
