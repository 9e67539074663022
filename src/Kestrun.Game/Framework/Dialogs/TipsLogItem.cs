namespace Kestrun.Game.Framework;

/// <summary>One toast: it rises, rests, and fades as it rises on.</summary>
public class TipsLogItem : UIViewBase
{
    private const float RestHeight = 300;
    private const float RiseSeconds = 1;
    private const float SlotSeconds = 1.5f;
    private const float FadeSeconds = 0.5f;

    private Label tipdesc = null!;

    public override void OnShow() => tipdesc = SwapText("tipdesc");

    public void showData(string text) => tipdesc.Text = text;

    /// <param name="func">Runs when the next toast may start, even if this one was destroyed meanwhile.</param>
    public void Show(Action func)
    {
        Owner.LocalPosition = Vector3.Zero;
        Owner.SetActive(true);
        Owner.MoveLocalTo(new Vector3(0, RestHeight, 0), RiseSeconds);
        TimerManager.runTimeOnce(SlotSeconds, () =>
        {
            func();
            if (IsDestroyed)
                return;
            Owner.MoveLocalTo(new Vector3(0, 2 * RestHeight, 0), FadeSeconds);
            Owner.GetOrAdd<FadeGroup>().FadeTo(0, FadeSeconds).OnComplete(Owner.Destroy);
        });
    }
}
