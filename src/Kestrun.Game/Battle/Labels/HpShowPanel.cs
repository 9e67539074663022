namespace Kestrun.Game.Battle;

/// <summary>A badge that rises, swells and then flies to a point of the screen.</summary>
public sealed class HpShowPanel : UIViewBase
{
    private Sequence? seMove;

    public SceneObject? targetTran { get; private set; }

    public void SetTran(SceneObject tran)
    {
        targetTran = tran;
        Owner.SetActive(false);
    }

    /// <param name="p">Runs when the badge has arrived.</param>
    public void SetShow(Action? p, Vector3 endPos)
    {
        seMove?.Kill();
        Owner.SetActive(true);
        Owner.LocalPosition = new Vector3(0, 130, 0);
        seMove = new Sequence(Owner)
            .Append(Owner.MoveLocalYTo(400, 0.6f))
            .Join(Owner.ScaleTo(2, 0.6f))
            .AppendInterval(1)
            .Append(Owner.MoveTo(endPos, 0.4f))
            .Join(Owner.ScaleTo(1.5f, 0.6f))
            .AppendInterval(0.5f)
            .Append(Owner.ScaleTo(0.8f, 0.2f))
            .OnComplete(p + Clear);
    }

    public void Clear()
    {
        Owner.SetActive(false);
        seMove?.Kill();
    }
}
