namespace Kestrun.Game.Battle;

/// <summary>A damage number. It pops up where the hit was, and returns to the pool by itself.</summary>
public sealed class HurtMessPlay : UIViewBase
{
    private const float Rise = 10;
    private const float PopSeconds = 0.1f;
    private const float StaySeconds = 1.2f;

    /// <summary>The texts of the styles from 1 on.</summary>
    private Label[] styles = [];
    private Label ctrlHurt = null!;
    private SceneObject critical_bg = null!;
    private SceneObject body = null!;

    public override void OnShow()
    {
        body = SwapChild("Body");
        styles = [.. ((string[])["hurt_1", "hurt_2", "hurt_3", "hurt_4", "addhp"]).Select(name => SwapText("Body/" + name))];
        ctrlHurt = SwapText("Body/hurt_5");
        critical_bg = SwapChild("Body/critical_bg");
    }

    /// <param name="hurtVaule">The damage's leading digits.</param>
    /// <param name="type">The style, 1 to 5; any other looks like 1.</param>
    /// <param name="ctr">Above 1 for a critical hit.</param>
    /// <param name="hurtypeLenth">The count of zeros after the leading digits.</param>
    public void SetHurt(SceneObject flow, int hurtVaule, int type, float ctr, int hurtypeLenth)
    {
        Owner.SetActive(hurtVaule != 0);
        if (!Owner.ActiveInHierarchy)
        {
            Owner.SetActive(false);
            return;
        }

        // The newest number is drawn over all the others.
        Owner.MoveToLast();
        SetTxtHide();
        bool isCritical = ctr > 1;
        critical_bg.SetActive(isCritical);
        Label text = isCritical ? ctrlHurt : styles.ElementAtOrDefault(type - 1) ?? styles[0];
        text.Text = MyUtil.ToNumUnit(GetHurtNum(hurtVaule, hurtypeLenth));
        text.Owner.SetActive(true);
        text.Alpha = 0;
        Vector3 hit = Overlay.Over(flow.Position, Owner);
        Owner.LocalPosition = Jitter(hit.Raised(Rise));
        Owner.LocalScale = Vector3.Zero;

        // Tweens run on while a pause hides the layer, so the number is sure to get back to the pool.
        Owner.KillTweens();
        new Sequence(Owner)
            .Insert(0, text.FadeTo(1, 0.15f))
            .Insert(0, Owner.ScaleTo(1.1f, PopSeconds))
            .Insert(PopSeconds, Owner.MoveLocalTo(Jitter(hit), 0.5f).WithEase(Ease.OutElastic))
            .InsertCallback(PopSeconds + StaySeconds, () => Owner.SetActive(false));
    }

    public string GetHurtNum(int hurtvalue, int hurtypeNum) => hurtvalue + new string('0', Math.Max(0, hurtypeNum));

    public void SetTxtHide()
    {
        foreach (SceneObject part in body.ChildSpan)
            part.SetActive(false);
    }

    /// <summary>The letters that stand for a count of zeros.</summary>
    public string CheckTxt(int hurtypeLenth)
    {
        int groups = hurtypeLenth / 3;
        T_scientificNotation? unit = Config.scientificNotation[1].Find(row => row.Notation <= groups && groups < row.MaxNotation);
        return groups == 0 ? "" : unit?.SuffixLetters ?? "";
    }

    public bool IsOdd(int n) => int.IsOddInteger(n);

    protected override void OnDisable()
    {
        if (body is not null)
            SetTxtHide();
    }

    private static Vector3 Jitter(Vector3 point) => point with { X = point.X - MyUtil.GetRandom(-1, 1) };
}
