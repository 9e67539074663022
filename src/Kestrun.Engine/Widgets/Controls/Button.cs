namespace Kestrun.Engine.Widgets;

/// <summary>A control that reports clicks.</summary>
public sealed class Button : Control, IClickReceiver, ISubmitReceiver
{
    public event Action? Clicked;

    /// <summary>The picture on the button's own object, if it has one.</summary>
    public Image? Image => Owner.Get<Image>();

    /// <summary>Runs the listeners, whatever state the button is in.</summary>
    public void Invoke() => Clicked?.Invoke();

    public void OnClick(PointerEvent pointer)
    {
        if (Interactable)
            Invoke();
    }

    public void OnSubmit()
    {
        if (!Interactable)
            return;
        Bounce();
        Invoke();
    }
}
