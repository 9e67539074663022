namespace Kestrun.Engine.Widgets;

/// <summary>A switch, a check box or, in a <see cref="ToggleGroup"/>, a tab.</summary>
public sealed class Toggle : Control, IClickReceiver, ISubmitReceiver
{
    private bool awake;

    /// <summary>Raised with the new value, whether the player or code changed it.</summary>
    public event Action<bool>? ValueChanged;

    /// <summary>Active exactly while the toggle is on.</summary>
    [Setting] public SceneObject? OnLook { get; set; }

    /// <summary>Active exactly while the toggle is off.</summary>
    [Setting] public SceneObject? OffLook { get; set; }

    /// <summary>The group it belongs to; when none is given, the one on its parent.</summary>
    [Setting] public ToggleGroup? Group { get; set; }

    [Setting]
    public bool IsOn
    {
        get;
        set
        {
            if (field == value)
                return;
            field = value;
            if (awake)
            {
                ShowValue();
                if (value)
                    Group?.SwitchOffAllBut(this);
            }

            ValueChanged?.Invoke(value);
        }
    }

    public void RemoveAllListeners() => ValueChanged = null;

    public void OnClick(PointerEvent pointer) => OnSubmit();

    public void OnSubmit()
    {
        if (Interactable && (!IsOn || Group is null or { AllowNone: true }))
            IsOn = !IsOn;
    }

    protected override void OnWake()
    {
        awake = true;
        Group ??= Owner.Parent?.Get<ToggleGroup>();
        Group?.Add(this);
        ShowValue();
    }

    protected override void OnDestroy() => Group?.Remove(this);

    private void ShowValue()
    {
        OnLook?.SetActive(IsOn);
        OffLook?.SetActive(!IsOn);
    }
}
