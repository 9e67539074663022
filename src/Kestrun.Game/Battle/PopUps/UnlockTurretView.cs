/*
 * Runs the panel for an unlocked slot and the flight of its icon. OnShow must have found the parts
 * before SetTarget names the slot and restores the icon. A click on the confirm button starts
 * ShowPlay, which hides the message, works out the destination and sets isMove; Update then flies
 * the icon, closes the panel and runs CallBack.
 */
namespace Kestrun.Game.Battle;

/// <summary>Announces a newly won slot. On confirming, its icon flies to the slot.</summary>
public sealed class UnlockTurretView : UIBaseWindow
{
    public const string Template = "turretpositionunlockPanel";

    private const float FlightRate = 8;
    private const float ArrivalDistance = 0.1f;

    /// <summary>What goes when the flight starts. The panel's own animation shows it again.</summary>
    private SceneObject?[] message = [];
    private SceneObject? bg;
    private SceneObject turreticon = null!;
    private SceneObject target = null!;
    private Animator? anima;
    private Vector3 oldPos;
    private Vector3 moverPos;
    private bool isMove;

    /// <summary>Runs when the icon has arrived.</summary>
    public Action? CallBack { get; set; }

    public override void OnShow()
    {
        base.OnShow();
        SceneObject? confirmButton = SwapChild("confirmButton");
        AddBtnClickListener(confirmButton, ClickConfirm);
        message = [SwapChild("base"), SwapChild("line"), SwapChild("skilldesc"), confirmButton];
        bg = SwapChild("bg");
        turreticon = SwapChild("turreticon")!;
        anima = Owner.Get<Animator>();
        oldPos = turreticon.Offset;
    }

    public void SetTarget(SceneObject slot)
    {
        target = slot;
        bg?.SetActive(true);
        // The shrinking takes 2 seconds and may outlast the flight, so a tween left from the last
        // showing would spoil the restored scale.
        turreticon.KillTweens();
        (turreticon.Offset, turreticon.LocalScale) = (oldPos, Vector3.One);
    }

    public void ClickConfirm(SceneObject button)
    {
        // The animation shows the message parts, so it is stopped before ShowPlay hides them;
        // OnEnable switches it on again.
        anima?.Enabled = false;
        StartStep(ShowPlay());
    }

    public IEnumerator<Wait> ShowPlay()
    {
        foreach (SceneObject? part in message.Append(bg))
            part?.SetActive(false);
        yield return Wait.EndOfFrame;
        turreticon.ScaleTo(1.5f, 0.2f);
        yield return Wait.Seconds(0.2f);
        turreticon.ScaleTo(0.3f, 2);
        // Worked out once, in the space of the icon's parent, which is also the space Update moves
        // it in.
        moverPos = Overlay.Over(target.Position, turreticon);
        isMove = true;
    }

    protected override void OnEnable()
    {
        isMove = false;
        anima?.Enabled = true;
    }

    protected override void Update()
    {
        if (!isMove)
            return;
        // Covers a share of the remaining distance, so the icon slows as it nears: a frame of 0.02
        // s covers 16%. It never quite lands, hence the arrival distance.
        turreticon.LocalPosition = MathUtil.Lerp(turreticon.LocalPosition, moverPos, Time.Delta * FlightRate);
        if (MyUtil.Get2DMagnitude(turreticon.LocalPosition, moverPos) >= ArrivalDistance)
            return;
        isMove = false;
        Owner.SetActive(false);
        CallBack?.Invoke();
    }
}
