namespace Kestrun.Engine.Input;

/// <summary>The kinds of raw input.</summary>
internal enum InputEventKind { Move, Press, Release, LoseFocus, Wheel, KeyDown, KeyUp, Text, Composition }

/// <summary>One piece of raw input, waiting for its frame. <c>Code</c> is the key or the mouse button.</summary>
internal readonly record struct InputEvent(InputEventKind Kind, Vector2 Value = default, int Code = 0, string Text = "");
