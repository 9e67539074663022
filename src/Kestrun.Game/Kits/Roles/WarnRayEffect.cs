namespace Kestrun.Game.Kits;

/// <summary>A warning ray that grows from a role. Its first child is the ray.</summary>
public sealed class WarnRayEffect : Component
{
    private SceneObject rayeff => Owner.Children[0];

    public void SetShow(bool isShow, float dis)
    {
        rayeff.LocalScale = Vector3.Zero;
        if (isShow)
            rayeff.ScaleTo(new Vector3(0, 0, dis), 0.2f);
        Owner.SetActive(isShow);
    }

    protected override void OnWake() => Owner.SetActive(false);
}
