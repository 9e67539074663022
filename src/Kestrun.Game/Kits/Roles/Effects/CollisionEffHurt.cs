namespace Kestrun.Game.Kits;

/// <summary>Shows its skill's hit effect where it touches something, and hurts the one role it is meant for, once.</summary>
public sealed class CollisionEffHurt : RoleEffect, IFlatTriggerReceiver
{
    /// <summary>Whether its hit has landed.</summary>
    private bool isKo;

    /// <summary>The role it may hurt, if its owner names one.</summary>
    public PlayerAction? targetActor { get; set; }

    public void SetData(T_BulletEffect BulletCfg, PlayerAction myAct, T_skilldata currSkill)
    {
        Owner.SetActive(true);
        Cast(myAct, currSkill, BulletCfg);
        EndAfterDuration(extraSeconds: 1);
        isKo = false;
    }

    public void OnTriggerEnter(FlatCollider other)
    {
        if (isKo || !Concerns(other))
            return;
        if (other.Owner.Layer == RoleLayer.Wall || targetActor is null)
        {
            ShowEffect();
        }
        else if (other.Owner == targetActor.Owner)
        {
            isKo = true;
            SendHurt(targetActor, MyUtil.RandomTrue(myActor!.playerData.CTR));
        }
    }

    public void ShowEffect()
    {
        if (skillCfg is not { HitEffect: not 0 and int id })
            return;
        if (Config.Effect.GetData(id) is { } row)
            Play(row, Owner.Position, Quaternion.Identity);
        else
            Loger.Error($"=====找不到特效ID===={id}");
    }

    public override void Clear()
    {
        base.Clear();
        targetActor = null;
    }
}
