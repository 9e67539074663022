namespace Kestrun.Engine.Input;

/// <summary>The keys the game can ask about. Typed characters arrive as text instead.</summary>
public enum Key
{
    Escape, Enter, Backspace, Delete, Space, Home, End,
    Left, Right, Up, Down,
    W, A, S, D, X, Z,
    F1, F2, F3, F4, F5,
}
