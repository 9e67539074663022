/*
 * Route takes one InputState, finds the front-most object under the pointer and lets Hover, Wheel,
 * Press, Drag and Release pass signals on through Pointers. Press picks the receivers of the whole
 * gesture by walking up from the hit object; Drag and Release then use those, wherever the pointer
 * has gone since. A gesture's state therefore lives in the fields from Began until Ended, while
 * hover and selection outlast it.
 */
namespace Kestrun.Engine.Widgets;

/// <summary>Turns each frame's raw pointer state into presses, clicks, drags, hovering and selection.</summary>
internal sealed class PointerRouter
{
    /// <summary>How far, in logical pixels, a press may wander and still be a click.</summary>
    private const float DragThreshold = 14;

    private SceneObject? hovered;
    private SceneObject? pressed;
    private SceneObject? clickable;
    private SceneObject? draggable;
    private SceneObject? selected;
    private Vector2 pressPosition;
    private bool dragging;

    /// <summary>The text field that gets what is typed.</summary>
    public TextField? Editor { get; set; }

    public void Route(InputState input)
    {
        Touch? touch = input.Touch;
        if (touch is not null || input.Delta != Vector2.Zero || input.Wheel != 0)
        {
            // Set before the event is built, so that OnPress already carries its own press
            // position.
            if (touch?.Phase == TouchPhase.Began)
                pressPosition = input.Position;
            SceneObject? hit = Pointers.HitAt(input.Position);
            var pointer = new PointerEvent(input.Position, touch?.Delta ?? default, pressPosition, hit);
            Hover(pointer);
            if (input.Wheel != 0)
                Wheel(pointer.Hit, input.Wheel);

            if (touch?.Phase == TouchPhase.Began)
                Press(pointer);
            else if (touch?.Phase == TouchPhase.Moved)
                Drag(pointer);
            else if (touch?.Phase == TouchPhase.Ended)
                Release(pointer, mayClick: !input.Interrupted);
        }

        // Outside the condition, so the selected object hears this even when the pointer is idle.
        Pointers.Send<ISelectReceiver, int>(selected, 0, static (r, _) => r.OnUpdateSelected());
    }

    public void Select(SceneObject? target)
    {
        // Pressing the selected object again sends nothing; a null target only deselects.
        if (target == selected)
            return;
        Pointers.Send<ISelectReceiver, int>(selected, 0, static (r, _) => r.OnDeselect());
        selected = target;
        Pointers.Send<ISelectReceiver, int>(target, 0, static (r, _) => r.OnSelect());
    }

    private static void Wheel(SceneObject? hit, float notches) =>
        Pointers.Send<IWheelReceiver, float>(Pointers.FindReceiver<IWheelReceiver>(hit), notches, static (r, n) => r.OnWheel(n));

    private void Hover(PointerEvent pointer)
    {
        SceneObject? target = Pointers.FindReceiver<IHoverReceiver>(pointer.Hit);
        if (target == hovered)
            return;
        Pointers.Send<IHoverReceiver, PointerEvent>(hovered, pointer, static (r, p) => r.OnExit(p));
        hovered = target;
        Pointers.Send<IHoverReceiver, PointerEvent>(target, pointer, static (r, p) => r.OnEnter(p));
    }

    private void Press(PointerEvent pointer)
    {
        pressed = Pointers.FindReceiver<IPressReceiver>(pointer.Hit);
        clickable = Pointers.FindReceiver<IClickReceiver>(pointer.Hit);
        // An object whose TakesDrags is false is passed over, and the search goes on to its
        // ancestors.
        draggable = Pointers.FindReceiver<IDragReceiver>(pointer.Hit, static r => r.TakesDrags);
        Select(Pointers.FindReceiver<ISelectReceiver>(pointer.Hit));
        Pointers.Send<IPressReceiver, PointerEvent>(pressed, pointer, static (r, p) => r.OnPress(p));
    }

    private void Drag(PointerEvent pointer)
    {
        if (!dragging)
        {
            // After a press at (100, 100), a move to (100, 110) is 10 pixels and still no drag;
            // (100, 116) is 16 and starts one.
            if (draggable is null || Vector2.Distance(pointer.Position, pressPosition) < DragThreshold)
                return;
            dragging = true;
            // A drag by another object cancels the click; an object that takes both can still be
            // clicked on release.
            if (clickable != draggable)
                clickable = null;
            if (pressed != draggable)
                LetGo(pointer);
            // The first step covers the whole way from the press, (0, 16) in that example, so the
            // movement held back by the threshold is not lost.
            pointer = pointer with { Delta = pointer.Position - pressPosition };
            Pointers.Send<IDragReceiver, PointerEvent>(draggable, pointer, static (r, p) => r.OnBeginDrag(p));
        }

        Pointers.Send<IDragReceiver, PointerEvent>(draggable, pointer, static (r, p) => r.OnDrag(p));
    }

    private void Release(PointerEvent pointer, bool mayClick)
    {
        LetGo(pointer);
        // The click needs the release to find the same receiver as the press. If both are null,
        // Send does nothing.
        if (mayClick && clickable == Pointers.FindReceiver<IClickReceiver>(pointer.Hit))
            Pointers.Send<IClickReceiver, PointerEvent>(clickable, pointer, static (r, p) => r.OnClick(p));
        if (dragging)
            Pointers.Send<IDragReceiver, PointerEvent>(draggable, pointer, static (r, p) => r.OnEndDrag(p));
        clickable = draggable = null;
        dragging = false;
    }

    private void LetGo(PointerEvent pointer)
    {
        Pointers.Send<IPressReceiver, PointerEvent>(pressed, pointer, static (r, p) => r.OnRelease(p));
        // Cleared so that a press ended early by a drag does not hear OnRelease again at the end.
        pressed = null;
    }
}
