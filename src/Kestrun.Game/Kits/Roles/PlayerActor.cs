/*
 * Turns move orders into steering. MovePos raises two flags, and while both are set Update first
 * runs the current state, then Walk, which steers along tagetPosDirection. The action states share
 * isMover: DieState clears it, and AttackStage sets it again on exit.
 */
namespace Kestrun.Game.Kits;

/// <summary>The player's role: it walks the way it is ordered to.</summary>
public class PlayerActor : PlayerAction
{
    private const float PlayerMass = 60;
    private const float StrideRate = 5;

    /// <summary>The marker of the target.</summary>
    [Setting] public SceneObject? myTargetEff;

    private Vector2 currentVelocity;
    /// <summary>
    /// Set by the first MovePos and kept from then on. It holds Walk back before any order, since a
    /// state's Exit can set isMover by itself.
    /// </summary>
    private bool moverNow;

    /// <summary>Whether it last walked without a target.</summary>
    public bool isLookTarget { get; private set; }

    public override void CreateRoleId(int roleId)
    {
        team = TEAM.PLAYER;
        base.CreateRoleId(roleId);
        SetCollide(true);
        // Replaces the mass of 1 from OnWake, and records 60 as the default.
        SetDefaultMass(PlayerMass);
        SetReady();
        ActiveRigid(true);
        Owner.Tag = "Player";
        StartStep(IdleAtEndOfFrame());
        SetLoadModel();
    }

    public override void MovePos(Vector3 pos, float moverDis)
    {
        base.MovePos(pos, moverDis);
        (moverNow, isMover) = (true, true);
    }

    public void StopMove()
    {
        isMover = false;
        StopMover();
    }

    public void SetTarget(PlayerAction? t) => target = t;

    public void SetShowTargetEff(bool b) => myTargetEff?.SetActive(b);

    public void SetReady() => isReady = true;

    // Hooks for games built on the kit.
    public virtual void LoadTargetEff() { }

    public virtual void CheckHurtInfo(int hp, float multiplier, int attribute) { }

    public virtual void CheckHurt() { }

    public virtual void CheckAttr() { }

    protected override void OnWake()
    {
        base.OnWake();
        SetRigMass(1);
        (checkHurt, chekcHurtInfo, RefreshAttr) = (CheckHurt, CheckHurtInfo, CheckAttr);
        MyUtil.SetLayerMask(Owner, BattleLayer.Player);
    }

    protected override void Update()
    {
        // Skips the base update too, so a stopped or dead role's state does not advance.
        if (IsStop || IsDeath())
            return;
        base.Update();
        if (isMover && moverNow)
            Walk();
    }

    private void Walk()
    {
        SetMoveReady();
        // With a direction of length 1 and a frame of 0.02 seconds the stride is 0.1, which a
        // Speed of 3 makes 0.3 for Steer.
        Vector3 stride = tagetPosDirection * Time.Delta * StrideRate;
        Random random = Runtime.Current.Random;
        Vector2 heading = GetisSlip
            ? new Vector2(stride.X + random.Range(0.1f, 0.3f), stride.Y + random.Range(0.1f, 0.3f))
            : new Vector2(stride.X, stride.Z);
        isLookTarget = target is null;
        Steer(heading * playerData.Speed, ref currentVelocity, playerData.Speed);
    }

    private IEnumerator<Wait> IdleAtEndOfFrame()
    {
        // Waits until the frame's other work is done, so idle is asked for after any state
        // requested earlier in that frame.
        yield return Wait.EndOfFrame;
        ChangeSkill(ActorStateType.IDLE);
    }
}
