namespace Kestrun.Engine.Widgets;

/// <summary>What a widget inherits from the objects above it.</summary>
/// <param name="Clip">The screen area it is confined to.</param>
/// <param name="Pressed">How far the button it belongs to has sunk, from 0 to 1.</param>
/// <param name="Nudge">The movement of that sinking on the screen, which the pointer ignores.</param>
/// <param name="Rehearsed">Whether it lies under a <see cref="Rehearsal"/>, and so is only made ready, with no alpha.</param>
/// <param name="Kept">Whether it lies under <see cref="KeptPictures"/>.</param>
/// <param name="Entering">Whether it lies under an <see cref="Entrance"/> not drawn before the current frame.</param>
public readonly record struct WidgetContext(
    Rect Clip, float Alpha, bool Grey, bool TakesHits, int SortOrder, float Pressed, Matrix3x2 Nudge, bool Rehearsed = false,
    bool Kept = false, bool Entering = false);

/// <summary>One thing to draw or to hit.</summary>
public readonly record struct WidgetEntry(Component Component, WidgetContext Context);
