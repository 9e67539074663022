namespace Kestrun.Game.Kits;

/// <summary>A swinging jet that hits each role it touches at most four times a second.</summary>
public sealed class EjectEffect : RoleEffect, IFlatTriggerReceiver
{
    private const double HitInterval = 0.25;
    private const float SwingDegrees = 20;

    /// <summary>When each role was last hit, in real seconds.</summary>
    private readonly Dictionary<SceneObject, double> targets = [];

    /// <param name="randomAngle">Swing to and fro for four seconds, rather than stand for the bullet row's time.</param>
    public void SetSkill(T_skilldata skill, PlayerAction act, bool randomAngle)
    {
        Cast(act, skill);
        if (!randomAngle)
        {
            EndAfterDuration();
            return;
        }
        Owner.LocalEulerAngles = new Vector3(0, 0, -SwingDegrees);
        var swing = new Sequence(Owner);
        foreach (float angle in new[] { 0, SwingDegrees, 0, -SwingDegrees })
            swing.Append(Owner.RotateLocalTo(new Vector3(0, 0, angle), 1, shortest: true).WithEase(Ease.Linear));
        swing.OnComplete(Exit);
    }

    public void OnTriggerEnter(FlatCollider other) => CallBack(other.Owner);

    /// <summary>A contact with an object.</summary>
    public void CallBack(SceneObject obj)
    {
        if (obj.Layer is RoleLayer.Wall or RoleLayer.Door or BattleLayer.Effect)
            return;
        if (obj.Get<PlayerAction>() is not { } role || role == myActor)
            return;
        if (targets.TryGetValue(obj, out double lastHit) && Time.RealNow - lastHit < HitInterval)
            return;
        targets[obj] = Time.RealNow;
        SendHurt(role, ctr: false);
    }

    public override void SendHurt(PlayerAction target, bool ctr) =>
        Hit(target, ctr, target.Owner.Position, isCheckBackHur: true, isBackHurt: false);

    public override void Clear()
    {
        base.Clear();
        targets.Clear();
    }
}
