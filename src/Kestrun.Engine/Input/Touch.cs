namespace Kestrun.Engine.Input;

/// <summary>What a touch did in this frame.</summary>
public enum TouchPhase { Began, Moved, Resting, Ended }

/// <summary>The finger on the screen, in logical pixels from the bottom left corner.</summary>
/// <param name="IsCancelled">It ended because the window lost the focus, not because the player let go.</param>
public readonly record struct Touch(TouchPhase Phase, Vector2 Position, Vector2 Delta, bool IsCancelled = false);
