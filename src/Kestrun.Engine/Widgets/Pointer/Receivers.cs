namespace Kestrun.Engine.Widgets;

// A signal goes to the nearest object, from the one that was hit upwards, with an enabled component that receives it,
// and there to every such component.

/// <summary>Hears the pointer go down on its object, and come up again anywhere.</summary>
public interface IPressReceiver
{
    void OnPress(PointerEvent pointer);

    void OnRelease(PointerEvent pointer);
}

/// <summary>Hears a press and a release on its object with no drag of an ancestor between them.</summary>
public interface IClickReceiver
{
    void OnClick(PointerEvent pointer);
}

/// <summary>Hears the pointer come over its object and leave it.</summary>
public interface IHoverReceiver
{
    void OnEnter(PointerEvent pointer);

    void OnExit(PointerEvent pointer);
}

/// <summary>Hears a drag that began on its object.</summary>
public interface IDragReceiver
{
    /// <summary>False leaves drags to the objects above, such as a list that should scroll.</summary>
    bool TakesDrags { get; }

    void OnBeginDrag(PointerEvent pointer);

    void OnDrag(PointerEvent pointer);

    void OnEndDrag(PointerEvent pointer);
}

/// <summary>Hears the wheel turn over its object.</summary>
public interface IWheelReceiver
{
    void OnWheel(float notches);
}

/// <summary>Is operated without the pointer, by <see cref="Pointers.Submit"/>.</summary>
public interface ISubmitReceiver
{
    void OnSubmit();
}

/// <summary>Is selected by a press on its object, until the next press elsewhere.</summary>
public interface ISelectReceiver
{
    void OnSelect();

    /// <summary>Runs every frame while selected.</summary>
    void OnUpdateSelected() { }

    void OnDeselect() { }
}
