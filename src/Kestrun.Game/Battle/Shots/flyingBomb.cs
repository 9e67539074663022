namespace Kestrun.Game.Battle;

/// <summary>A missile that rises out of sight, turns over above its monster and drops on it.</summary>
public sealed class flyingBomb : Projectile
{
    private const float RiseHeight = 100;
    private const float LegSeconds = 0.5f;

    /// <summary>Whether it is on its way down.</summary>
    public bool isFile { get; private set; }

    protected override void Launch()
    {
        Owner.LocalRotation = Quaternion.Identity;
        Owner.MoveTo(Owner.Position.Raised(RiseHeight), LegSeconds).OnComplete(Drop);
    }

    private void Drop()
    {
        isFile = true;
        Vector3 aim = Strike.Target.hitTrans.Position;
        Owner.LocalEulerAngles = new Vector3(-180, 0, 0);
        Owner.Position = aim with { Y = Owner.Position.Y };
        Owner.MoveTo(aim, LegSeconds).OnComplete(() =>
        {
            Impact();
            isFile = false;
        });
    }
}
