namespace Kestrun.Game.Framework;

/// <summary>Hands the pointer's doings on an object to whoever has set a callback for them.</summary>
public sealed class EventTriggerListener
    : Component, IClickReceiver, IPressReceiver, IHoverReceiver, IDragReceiver, ISelectReceiver
{
    public delegate void VoidDelegate(SceneObject go);

    public delegate void VoidPointerEventData(PointerEvent eventData);

    public delegate void VectorDelegate(SceneObject go, Vector2 delta);

    public VoidDelegate? onClick { get; set; }
    public VoidDelegate? onDown { get; set; }
    public VoidDelegate? onEnter { get; set; }
    public VoidDelegate? onExit { get; set; }
    public VoidDelegate? onUp { get; set; }
    public VoidDelegate? onSelect { get; set; }
    public VoidDelegate? onUpdateSelect { get; set; }
    public VoidPointerEventData? onBeginDrag { get; set; }
    public VoidPointerEventData? onEndDrag { get; set; }
    public VectorDelegate? onDrag { get; set; }

    /// <summary>A listener that only wants clicks leaves drags to the list around it.</summary>
    bool IDragReceiver.TakesDrags => onBeginDrag is not null || onDrag is not null || onEndDrag is not null;

    /// <summary>The object's listener, attached if it has none.</summary>
    public static EventTriggerListener Get(SceneObject go) => go.GetOrAdd<EventTriggerListener>();

    /// <inheritdoc cref="Get(SceneObject)"/>
    /// <param name="go">The object.</param>
    /// <param name="id">Not read: every caller gets the object's one listener.</param>
    public static EventTriggerListener Get(SceneObject go, int id) => Get(go);

    void IClickReceiver.OnClick(PointerEvent pointer) => onClick?.Invoke(Owner);

    void IPressReceiver.OnPress(PointerEvent pointer) => onDown?.Invoke(Owner);

    void IPressReceiver.OnRelease(PointerEvent pointer) => onUp?.Invoke(Owner);

    void IHoverReceiver.OnEnter(PointerEvent pointer) => onEnter?.Invoke(Owner);

    void IHoverReceiver.OnExit(PointerEvent pointer) => onExit?.Invoke(Owner);

    void IDragReceiver.OnBeginDrag(PointerEvent pointer) => onBeginDrag?.Invoke(pointer);

    void IDragReceiver.OnDrag(PointerEvent pointer) => onDrag?.Invoke(Owner, pointer.Delta);

    void IDragReceiver.OnEndDrag(PointerEvent pointer) => onEndDrag?.Invoke(pointer);

    void ISelectReceiver.OnSelect() => onSelect?.Invoke(Owner);

    void ISelectReceiver.OnUpdateSelected() => onUpdateSelect?.Invoke(Owner);

    void ISelectReceiver.OnDeselect() { }
}
