namespace Kestrun.Game.Guide;

/// <summary>What the tutorial's finger acts out, in screen points: a tap, or a drag when there is a <c>To</c>.</summary>
public readonly record struct Gesture(Vector2 From, Vector2? To = null);
