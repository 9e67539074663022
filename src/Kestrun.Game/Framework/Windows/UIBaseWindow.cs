namespace Kestrun.Game.Framework;

/// <summary>The view of a whole window. The <see cref="UIManager"/> attaches the class that the window's row names.</summary>
public abstract class UIBaseWindow : UIViewBase
{
    public T_UIItem UIData { get; set; } = null!;

    /// <summary>The direct child "CloseBtn", if the template has one.</summary>
    public SceneObject? closeBtn { get; private set; }

    public bool isShow { get; private set; }

    /// <summary>Tells the window's controller that the view was hidden or destroyed.</summary>
    internal Action? Hidden { get; set; }

    public override void OnShow()
    {
        closeBtn = Owner.Find("CloseBtn");
        if (closeBtn is not null)
            AddBtnClickListener(closeBtn, BackClose);
    }

    /// <summary>Closes the window and, if that leaves the screen bare, lets the next pop-up out.</summary>
    public virtual void OnClose()
    {
        isShow = false;
        UIManager.Instance.Close(this);
        if (UIManager.Instance.GetIsMainShow())
            WindowsQueue.Instance.Dequeue();
    }

    /// <summary>
    /// Another name for <see cref="OnClose"/>. It replaces the component's operation: a window goes as a whole.
    /// </summary>
    public new void Remove() => OnClose();

    public void BackClose(SceneObject btn) => OnClose();

    /// <summary>What a close button does.</summary>
    public void CloseWithSound()
    {
        AudioManager.instance.PlaySound(SoundId.Close);
        OnClose();
    }

    /// <summary>Makes the window cover its layer.</summary>
    public virtual void InitPosition()
    {
        Placement placement = Placement.Of(Owner);
        (placement.AnchorMin, placement.AnchorMax, placement.SizeDelta) = (Vector2.Zero, Vector2.One, Vector2.Zero);
        Owner.Offset = Vector3.Zero;
        Owner.LocalScale = Vector3.One;
    }

    public virtual void SetIndex(int index) { }

    /// <summary>Runs when a window that is kept is hidden. For one that is destroyed only <see cref="OnDisable"/> runs.</summary>
    public virtual void Hide() { }

    public void SetShow(bool show)
    {
        isShow = show;
        if (show)
        {
            Owner.SetActive(true);
            Show();
        }
        else
        {
            Hide();
            EndPause();
            Owner.SetActive(false);
        }
    }

    /// <summary>Marks the window hidden and, if it paused the battle, gives up its share in that.</summary>
    internal void EndPause()
    {
        isShow = false;
        if (UIData is { IsShowBlue: true })
            CameraController.instance.SetShowBlueEffect(false);
    }

    /// <summary>Runs the controller's close action; an override must call it.</summary>
    protected override void OnDisable() => Hidden?.Invoke();

    private protected override void OnFreed()
    {
        UIManager.Instance.Forget(this);
        if (isShow)
            EndPause();
    }
}
