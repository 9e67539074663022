/*
 * Shows a boss's remaining health as two fills: SetValue drives both towards the same ratio, and
 * showing the bar resets both to full.
 */
namespace Kestrun.Game.Battle;

/// <summary>A boss's bar: the red fill drops at once, and a white one trails it.</summary>
public sealed class BossHPView : UIViewBase
{
    private Image Scrollbar_white = null!;
    private Image Scrollbar_red = null!;
    private Tween? bossHp;

    public override void OnShow()
    {
        Scrollbar_white = SwapImage("Scrollbar_white");
        Scrollbar_red = SwapImage("Scrollbar_red");
        Refill();
    }

    public void SetValue(float nowvalue, float topvalue)
    {
        // Completing the running trail puts the white fill at the previous hit's ratio, so the
        // next trail starts from there.
        bossHp?.Kill(complete: true);
        Scrollbar_red.FillAmount = nowvalue / topvalue;
        bossHp = Scrollbar_white.FillTo(nowvalue / topvalue, 0.5f);
    }

    public void SetIsShow(bool isShow)
    {
        Owner.SetActive(isShow);
        if (isShow)
            Refill();
    }

    private void Refill()
    {
        bossHp?.Kill();
        Scrollbar_white.FillAmount = Scrollbar_red.FillAmount = 1;
    }
}
