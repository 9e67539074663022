/*
 * Keeps a warning icon over a target: SetFolowObj sets the target and height but leaves the icon
 * hidden, and IsShowWarn then starts the following and the delayed reveal.
 */
namespace Kestrun.Game.Battle;

/// <summary>A warning icon over an object.</summary>
public sealed class FlowWarnPanel() : FlowLabel(rise: -20)
{
    private const float height = 70;

    private readonly TimerSlot delay = new();
    private SceneObject warn = null!;

    public override void OnShow()
    {
        warn = SwapChild("Ico");
        HideAt(height);
    }

    /// <param name="y">Logical pixels above the usual height.</param>
    public void SetFolowObj(SceneObject tran, int y)
    {
        flowTarget = tran;
        HideAt(height + y);
    }

    public void IsShowWarn(bool isShow)
    {
        isFlow = isShow;
        warn.SetActive(false);
        if (isShow)
            delay.Once(0.3f, () => warn.SetActive(isFlow));
    }

    public void Clear()
    {
        IsShowWarn(false);
        // The slot holds one timer, so this replaces a pending reveal, and an IsShowWarn(true)
        // within 0.35 seconds replaces this and keeps the target.
        delay.Once(0.35f, () =>
        {
            Owner.SetActive(false);
            flowTarget = null;
        });
    }

    public override void OnRelease() => delay.Cancel();

    private void HideAt(float y)
    {
        warn.LocalPosition = new Vector3(warn.LocalPosition.X, y, 0);
        warn.SetActive(false);
    }
}
