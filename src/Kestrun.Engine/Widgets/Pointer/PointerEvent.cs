namespace Kestrun.Engine.Widgets;

/// <summary>Something the pointer did, in logical screen pixels.</summary>
/// <param name="Delta">The movement since the last drag step.</param>
/// <param name="PressPosition">Where the pointer last went down.</param>
/// <param name="Hit">The front-most object under the pointer.</param>
public readonly record struct PointerEvent(Vector2 Position, Vector2 Delta, Vector2 PressPosition, SceneObject? Hit);
