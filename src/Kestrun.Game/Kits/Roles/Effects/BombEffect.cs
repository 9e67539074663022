namespace Kestrun.Game.Kits;

/// <summary>A blast area that lasts as long as its bullet row says. Whom a contact hurts is left to a game's override.</summary>
public class BombEffect : RoleEffect, IFlatTriggerReceiver
{
    private float objSize;
    private bool ckhurtback;
    private PlayerAction? dontTaget;

    /// <param name="dotTaget">A role that the bomb spares.</param>
    public void SetTaget(T_skilldata skilcfg, PlayerAction myAct, float atthp, bool hurtback, PlayerAction? dotTaget)
    {
        Cast(myAct, skilcfg);
        (atk, ckhurtback, dontTaget) = ((int)atthp, hurtback, dotTaget);
        EndAfterDuration();
    }

    /// <inheritdoc cref="BlackHoleEffect.CheckIsStop"/>
    public void CheckIsStop(string e, object? data) => outTime.SetPaused(data is true);

    public void OnTriggerEnter(FlatCollider other)
    {
        bool canBeHurt = other.Owner.Layer is BattleLayer.Player or BattleLayer.Enemy or RoleLayer.Box;
        if (canBeHurt && Concerns(other) && other.Owner != dontTaget?.Owner)
            OnCaught(other.Owner);
    }

    public override void SendHurt(PlayerAction target, bool ctr) =>
        Hit(target, critical: false, Owner.Position, ckhurtback, isBackHurt: true);

    public override void Exit() => FadeAway();

    public override void Clear()
    {
        base.Clear();
        Owner.LocalScale = new Vector3(objSize);
    }

    /// <summary>A role or a box has come into the blast.</summary>
    protected virtual void OnCaught(SceneObject victim) { }

    protected override void OnWake() => objSize = Owner.LocalScale.X;
}
