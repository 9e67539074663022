namespace Kestrun.Game.Framework;

/// <summary>Destroys its object some time after its first frame.</summary>
public sealed class SelfDestruct : Component
{
    /// <summary>Seconds; 0 for never.</summary>
    [Setting] public float selfdestruct_in { get; set; } = 4;

    protected override void Start()
    {
        if (selfdestruct_in != 0)
            Tween.After(selfdestruct_in, Owner.Destroy);
    }
}
