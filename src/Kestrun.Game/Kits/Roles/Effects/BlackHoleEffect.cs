/*
 * Runs an area effect on the roles listed in ckHoleActList, which code outside this class must
 * fill. SetTaget casts and places it and starts the timers. Update then gives each held role a
 * first hit on reaching the core and notes it in ckactHurtList, from which HurtHeld repeats the
 * hit every second. Exit stops the timers, and the return to the pool calls Clear, which empties
 * both lists.
 */
namespace Kestrun.Game.Kits;

/// <summary>Lands on a point, short of any obstacle, and hurts the roles it holds. Catching them is left to a game.</summary>
public class BlackHoleEffect : RoleEffect
{
    private const float Reach = 5;
    private const float WallGap = 0.3f;
    private const float CoreRadius = 0.65f;
    private const float Radius = 1;

    private readonly TimerSlot checkHoleTime = new();
    private readonly TimerSlot checkHurtActTime = new();
    private readonly List<PlayerAction> ckactHurtList = [];
    private bool gamestop;

    /// <summary>The roles that the hole holds.</summary>
    public List<PlayerAction> ckHoleActList { get; } = [];

    public void SetTaget(T_skilldata skilcfg, PlayerAction myAct, Vector3 pos)
    {
        Cast(myAct, skilcfg);
        Vector3 goal = pos with { Z = 0 };
        // Distance counts from where the effect already stands, so place it before the call. An
        // obstacle 4 units away leaves it 3.7 along the line to the goal.
        Owner.Position = MyUtil.Get2DRayTarget(goal, Owner.Position, Reach) is { } obstacle
            ? Owner.Position + (goal - Owner.Position).Normalized() * (obstacle.Distance - WallGap)
            : goal;
        EndAfterDuration();
        checkHoleTime.Repeat(0.3f, CheckEnemy);
        // The cast drops fractions: 2.7 seconds gives two rounds of hits, 0.9 or a missing row
        // none.
        if ((int)(bulletCfg?.DurationTime ?? 0) is > 0 and int seconds)
            checkHurtActTime.Repeat(1, HurtHeld, seconds);
    }

    /// <summary>Pauses or resumes the effect; shaped as an event listener whose payload says which.</summary>
    public void CheckIsStop(string e, object? data)
    {
        // Any payload but true resumes, null included.
        gamestop = data is true;
        foreach (TimerSlot timer in new[] { outTime, checkHoleTime, checkHurtActTime })
            timer.SetPaused(gamestop);
    }

    public bool CheckHasHurtAct(int id) => ckactHurtList.Exists(role => role.getRoleId == id && role.currHp > 0);

    public bool CheckHasAct(int roleid) => ckHoleActList.Exists(role => role.getRoleId == roleid);

    public override void Exit()
    {
        checkHoleTime.Cancel();
        checkHurtActTime.Cancel();
        Owner.KillTweens();
        FadeAway();
    }

    public override void Clear()
    {
        base.Clear();
        ckactHurtList.Clear();
        ckHoleActList.Clear();
    }

    // Hooks for games built on the kit. The first is called every 0.3 seconds.
    public virtual void CheckEnemy() { }

    public virtual void CheckHasEnemy() { }

    public virtual void CheckPlayer() { }

    public virtual void ExtiHole() { }

    protected override void Update()
    {
        if (myActor is null || gamestop)
            return;
        // SendHurt must not change ckHoleActList here, or the enumeration throws.
        foreach (PlayerAction role in ckHoleActList)
        {
            if (IsWithin(role, CoreRadius) && !CheckHasHurtAct(role.getRoleId))
            {
                ckactHurtList.Add(role);
                SendHurt(role, ctr: false);
            }
        }
    }

    /// <summary>
    /// Radius exceeds CoreRadius, so a role first hit at 0.6 is still hit at 0.9.
    /// </summary>
    private void HurtHeld() => ckactHurtList.FindAll(role => IsWithin(role, Radius)).ForEach(role => SendHurt(role, ctr: false));

    private bool IsWithin(PlayerAction role, float radius) =>
        role.IsAlive() && role.currHp > 0 && MyUtil.Get2DMagnitude(role.Owner.Position, Owner.Position) < radius;
}
