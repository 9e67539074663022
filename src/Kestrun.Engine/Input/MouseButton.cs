namespace Kestrun.Engine.Input;

/// <summary>A mouse button. The left one is also the touch.</summary>
public enum MouseButton { Left, Right }
