/*
 * Draws a bolt by splitting a line at displaced midpoints, and lands its hit after a delay.
 * SetTurret must come before SetTarget, which draws the first line and builds the Strike from that
 * turret. Update redraws with fresh offsets while time runs, until the delayed callback deals the
 * hit and switches the object off.
 */
namespace Kestrun.Game.Battle;

/// <summary>A turret's lightning bolt: a jagged line to the monster, drawn anew in every frame until it strikes.</summary>
public sealed class ChainLightning : Component
{
    private const float StrikeDelay = 0.3f;

    /// <summary>The smallest sideways offset at which a stretch is still split.</summary>
    [Setting] public float detail = 1;

    /// <summary>The largest sideways offset.</summary>
    [Setting] public float displacement = 15;

    [Setting] public float yOffset;
    [Setting] public SceneObject? StartPosition;
    [Setting] public SceneObject? EndPostion;

    private readonly SoundChannel sound = new();
    private readonly List<Vector3> _linePosList = [];
    private readonly Random jitter = new(1);
    private LineRenderer? _lineRender;
    private TurretActor filreAct = null!;

    public void SetTurret(TurretActor turret) => filreAct = turret;

    public void SetTarget(T_BulletEffect row, Monster target)
    {
        sound.Play(Owner, row.Sound);
        Redraw();
        var strike = new Strike(filreAct, row, target);
        TimerManager.runTimeOnce(StrikeDelay, () =>
        {
            strike.ShowHitEffect(row.HitEffect, followsAtHeight: false);
            strike.HitTarget();
            Owner.SetActive(false);
        });
    }

    protected override void OnWake() => _lineRender = Owner.Get<LineRenderer>();

    protected override void Update()
    {
        if (Time.Scale != 0)
            Redraw();
    }

    private void Redraw()
    {
        Vector3 end = EndPostion?.Position.Raised(yOffset) ?? default;
        _linePosList.Clear();
        CollectPoints(StartPosition?.Position.Raised(yOffset) ?? default, end, displacement);
        // CollectPoints adds only the start of each stretch, so the final end is added here.
        _linePosList.Add(end);
        _lineRender?.SetPoints(_linePosList);
    }

    /// <summary>
    /// The offset halves at each split. With 15 and a detail of 1, it splits at 15, 7.5, 3.75 and
    /// 1.875 and stops at 0.9375, giving 16 stretches. Detail must be above zero for the recursion
    /// to end.
    /// </summary>
    private void CollectPoints(Vector3 from, Vector3 to, float offset)
    {
        if (offset < detail)
        {
            _linePosList.Add(from);
            return;
        }
        var sway = new Vector3(jitter.Range(-0.5f, 0.5f), jitter.Range(-0.5f, 0.5f), jitter.Range(-0.5f, 0.5f));
        Vector3 middle = (from + to) / 2 + sway * offset;
        CollectPoints(from, middle, offset / 2);
        CollectPoints(middle, to, offset / 2);
    }
}
