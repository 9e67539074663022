namespace Kestrun.Game.Kits;

/// <summary>Passes the pointer's signals on to the first button under its object.</summary>
public sealed class PointClickTest : Component, IPressReceiver, IClickReceiver
{
    private readonly List<SceneObject> hits = [];
    private bool isPassing;

    public void OnPointerDown(PointerEvent pointer) => PassEvent<IPressReceiver>(pointer, receiver => receiver.OnPress(pointer));

    public void OnPointerUp(PointerEvent pointer) => PassEvent<IPressReceiver>(pointer, receiver => receiver.OnRelease(pointer));

    public void OnPointerClick(PointerEvent pointer)
    {
        PassEvent<ISubmitReceiver>(pointer, receiver => receiver.OnSubmit());
        PassEvent<IClickReceiver>(pointer, receiver => receiver.OnClick(pointer));
    }

    /// <summary>Gives a signal to the object that was hit, then to the front-most other button under the pointer.</summary>
    public void PassEvent<T>(PointerEvent pointer, Action<T> signal)
    {
        // The object that was hit may be this one.
        if (isPassing)
            return;
        isPassing = true;
        Pointers.HitAll(pointer.Position, hits);
        SceneObject? button = hits.Find(hit => hit != pointer.Hit && hit.Get<Button>() is not null);
        foreach (SceneObject? each in new[] { pointer.Hit, button })
        {
            foreach (T receiver in each?.Components.ToArray().OfType<T>() ?? [])
                Log.Guard(receiver, signal);
        }
        isPassing = false;
    }

    void IPressReceiver.OnPress(PointerEvent pointer) => OnPointerDown(pointer);

    void IPressReceiver.OnRelease(PointerEvent pointer) => OnPointerUp(pointer);

    void IClickReceiver.OnClick(PointerEvent pointer) => OnPointerClick(pointer);
}
