using System.Globalization;

namespace Kestrun.Game.Battle;

/// <summary>A monster's bar of hit points. It stays hidden until the first hit.</summary>
public sealed class FlowHpPanel() : FlowLabel(rise: 100)
{
    private readonly TimerSlot reveal = new();
    private SceneObject body = null!;
    private SceneObject Bg = null!;
    private Image hpImg = null!;
    private bool isBoss;
    private bool isDie;

    public override void OnShow()
    {
        body = SwapChild("Body");
        Bg = SwapChild("Body/Bg");
        hpImg = SwapImage("Body/Hp");
    }

    public void SetFolowObj(SceneObject tran)
    {
        flowTarget = tran;
        SetInit();
        ShowBar(false);
        Owner.SetActive(true);
        reveal.Once(0.5f, () => ShowBar(true));
        body.SetActive(false);
        isFlow = true;
    }

    public void SetShow(bool isShow)
    {
        isFlow = isShow;
        body.SetActive(isShow);
    }

    /// <summary>Fills the bar by the ratio of two digit strings.</summary>
    /// <param name="num">The zeros of scale that end both, which cancel out.</param>
    public void SetShowHp(string nowhp, string topHp, int num)
    {
        if (isBoss || isDie)
            return;
        double now = double.Parse(nowhp, CultureInfo.InvariantCulture);
        double top = double.Parse(topHp, CultureInfo.InvariantCulture);
        if (now > top)
            Loger.Info($"===a==={now / Math.Pow(10, num)} top:{top / Math.Pow(10, num)}");
        hpImg.FillAmount = (float)Math.Clamp(now / top, 0, 1);
        isDie = now <= 0;
        if (isDie)
            SetShow(false);
    }

    /// <summary>Refills the bar for a monster that is spawned again.</summary>
    public void SetInit()
    {
        hpImg.FillAmount = 1;
        isDie = false;
    }

    /// <summary>A boss's bar is frozen.</summary>
    public void IsBoss(bool isboss) => isBoss = isboss;

    /// <summary>Makes the bar longer and lifts it, to suit a monster of twice the size.</summary>
    public void Enlarge() => (body.LocalPosition, body.LocalScale) = (new Vector3(0, 28, 0), new Vector3(1.9f, 1.4f, 1));

    public string FormatHp(string hp) => hp.Length < 8 ? "0" : new string('9', hp.Length - 6);

    public override void OnRelease() => reveal.Cancel();

    private void ShowBar(bool isShown)
    {
        hpImg.Owner.SetActive(isShown);
        Bg.SetActive(isShown);
    }
}
