namespace Kestrun.Game.Battle;

/// <summary>A damage number. It pops up where the hit was, and returns to the pool by itself.</summary>
public sealed class HurtMessPlay : UIViewBase
{
    private const float Rise = 10;
    private const float PopSeconds = 0.1f;
    private const float StaySeconds = 1.2f;
    private const float Grown = 1.1f;
    private const float LeaveSeconds = 0.15f;

    /// <summary>How far over the monster's foot a number lies: just over its bar.</summary>
    private const float Lift = 104;

    /// <summary>How far the settling motion swings past its end, below it.</summary>
    private const float Swing = 4;

    /// <summary>A number that makes way dims at once, so that the newer one over it reads.</summary>
    public const float LeavingAlpha = 0.5f;

    /// <summary>The texts of the styles from 1 on.</summary>
    private Label[] styles = [];
    private Label ctrlHurt = null!;
    private SceneObject critical_bg = null!;
    private SceneObject body = null!;
    private FadeGroup fade = null!;
    private HurtNumberLayout? layout;
    private Label? currHurtTxt;
    private Vector3 landing;

    /// <summary>The monster that was hit, while the number shows.</summary>
    public SceneObject? Monster { get; private set; }

    /// <summary>Where the number lies, with its outline and its settling motion, in its layer's space.</summary>
    public Rect Box { get; internal set; }

    public override void OnShow()
    {
        body = SwapChild("Body");
        styles = [.. ((string[])["hurt_1", "hurt_2", "hurt_3", "hurt_4", "addhp"]).Select(name => SwapText("Body/" + name))];
        ctrlHurt = SwapText("Body/hurt_5");
        critical_bg = SwapChild("Body/critical_bg");
        fade = body.GetOrAdd<FadeGroup>();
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
        Label text = currHurtTxt = isCritical ? ctrlHurt : styles.ElementAtOrDefault(type - 1) ?? styles[0];
        text.Text = MyUtil.ToNumUnit(GetHurtNum(hurtVaule, hurtypeLenth));
        text.Owner.SetActive(true);
        text.Alpha = 0;
        fade.KillTweens();
        fade.Alpha = 1;

        // Each number lands on a place of its own near the hit, and moves from there as every number does.
        layout = HurtNumberLayout.Of(Owner.Parent!);
        Monster = flow;
        Vector3 hit = Overlay.Over(flow.Position, Owner).Raised(Lift);
        landing = layout.Place(this, flow, hit, BoxAt(hit, text, isCritical));
        Owner.LocalPosition = Jitter(landing.Raised(Rise));
        Owner.LocalScale = Vector3.Zero;

        // Tweens run on while a pause hides the layer, so the number is sure to get back to the pool.
        Owner.KillTweens();
        new Sequence(Owner)
            .Insert(0, text.FadeTo(1, 0.15f))
            .Insert(0, Owner.ScaleTo(Grown, PopSeconds))
            .Insert(PopSeconds, Owner.MoveLocalTo(Jitter(landing), 0.5f).WithEase(Ease.OutElastic))
            .InsertCallback(PopSeconds + StaySeconds, () => Owner.SetActive(false));
    }

    /// <summary>Fades out quickly, to make way for newer numbers; one that is still coming in is first put where it lands.</summary>
    public void Leave()
    {
        layout?.Forget(this);
        Owner.KillTweens();
        (Owner.LocalPosition, Owner.LocalScale) = (landing, new Vector3(Grown));
        currHurtTxt?.Alpha = 1;
        fade.KillTweens();
        fade.Alpha = LeavingAlpha;
        new Sequence(Owner)
            .Insert(0, fade.FadeTo(0, LeaveSeconds))
            .InsertCallback(LeaveSeconds, () => Owner.SetActive(false));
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
        layout?.Forget(this);
        Monster = null;
        if (body is not null)
            SetTxtHide();
    }

    /// <summary>The box of the grown number with its outline, from just over the hit down to it and the swing past.</summary>
    private Rect BoxAt(Vector3 hit, Label text, bool isCritical)
    {
        Vector2 half = text.Layout.Size / 2 + new Vector2(text.Outline);
        half.Y += text.Shadow / 2;
        if (isCritical)
            half = Vector2.Max(half, Placement.Of(critical_bg).Size / 2);
        half *= Grown;
        Vector2 centre = hit.XY() + text.Owner.LocalPosition.XY() * Grown;
        return new Rect(centre - half - new Vector2(0, Swing), centre + half + new Vector2(1, Rise));
    }

    private static Vector3 Jitter(Vector3 point) => point with { X = point.X - MyUtil.GetRandom(-1, 1) };
}
