namespace Kestrun.Engine.Widgets;

/// <summary>Turns each frame's raw pointer state into presses, clicks, drags, hovering and selection.</summary>
internal sealed class PointerRouter
{
    /// <summary>How far, in logical pixels, a press may wander and still be a click.</summary>
    private const float DragThreshold = 14;

    private SceneObject? _hovered;
    private SceneObject? _pressed;
    private SceneObject? _clickable;
    private SceneObject? _draggable;
    private SceneObject? _selected;
    private Vector2 _pressPosition;
    private bool _dragging;

    /// <summary>The text field that gets what is typed.</summary>
    public TextField? Editor { get; set; }

    public void Route(InputState input)
    {
        var touch = input.Touch;
        if (touch != null || input.Delta != Vector2.Zero || input.Wheel != 0)
        {
            if (touch?.Phase == TouchPhase.Began)
                _pressPosition = input.Position;
            var pointer = new PointerEvent(input.Position, touch?.Delta ?? default, _pressPosition, Pointers.HitAt(input.Position));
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

        Pointers.Send<ISelectReceiver, int>(_selected, 0, static (r, _) => r.OnUpdateSelected());
    }

    public void Select(SceneObject? target)
    {
        if (target == _selected)
            return;
        Pointers.Send<ISelectReceiver, int>(_selected, 0, static (r, _) => r.OnDeselect());
        _selected = target;
        Pointers.Send<ISelectReceiver, int>(target, 0, static (r, _) => r.OnSelect());
    }

    private static void Wheel(SceneObject? hit, float notches) =>
        Pointers.Send<IWheelReceiver, float>(Pointers.FindReceiver<IWheelReceiver>(hit), notches, static (r, n) => r.OnWheel(n));

    private void Hover(PointerEvent pointer)
    {
        var target = Pointers.FindReceiver<IHoverReceiver>(pointer.Hit);
        if (target == _hovered)
            return;
        Pointers.Send<IHoverReceiver, PointerEvent>(_hovered, pointer, static (r, p) => r.OnExit(p));
        _hovered = target;
        Pointers.Send<IHoverReceiver, PointerEvent>(target, pointer, static (r, p) => r.OnEnter(p));
    }

    private void Press(PointerEvent pointer)
    {
        _pressed = Pointers.FindReceiver<IPressReceiver>(pointer.Hit);
        _clickable = Pointers.FindReceiver<IClickReceiver>(pointer.Hit);
        _draggable = Pointers.FindReceiver<IDragReceiver>(pointer.Hit, static r => r.TakesDrags);
        Select(Pointers.FindReceiver<ISelectReceiver>(pointer.Hit));
        Pointers.Send<IPressReceiver, PointerEvent>(_pressed, pointer, static (r, p) => r.OnPress(p));
    }

    private void Drag(PointerEvent pointer)
    {
        if (!_dragging)
        {
            if (_draggable == null || Vector2.Distance(pointer.Position, _pressPosition) < DragThreshold)
                return;
            _dragging = true;
            if (_clickable != _draggable)
                _clickable = null;
            if (_pressed != _draggable)
                LetGo(pointer);
            pointer = pointer with { Delta = pointer.Position - _pressPosition };
            Pointers.Send<IDragReceiver, PointerEvent>(_draggable, pointer, static (r, p) => r.OnBeginDrag(p));
        }

        Pointers.Send<IDragReceiver, PointerEvent>(_draggable, pointer, static (r, p) => r.OnDrag(p));
    }

    private void Release(PointerEvent pointer, bool mayClick)
    {
        LetGo(pointer);
        if (mayClick && _clickable == Pointers.FindReceiver<IClickReceiver>(pointer.Hit))
            Pointers.Send<IClickReceiver, PointerEvent>(_clickable, pointer, static (r, p) => r.OnClick(p));
        if (_dragging)
            Pointers.Send<IDragReceiver, PointerEvent>(_draggable, pointer, static (r, p) => r.OnEndDrag(p));
        _clickable = _draggable = null;
        _dragging = false;
    }

    private void LetGo(PointerEvent pointer)
    {
        Pointers.Send<IPressReceiver, PointerEvent>(_pressed, pointer, static (r, p) => r.OnRelease(p));
        _pressed = null;
    }
}
