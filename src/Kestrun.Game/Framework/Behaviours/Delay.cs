namespace Kestrun.Game.Framework;

/// <summary>Switches its object and everything below it off at its first frame, and all of them on after a delay.</summary>
public sealed class Delay : Component
{
    [Setting] public float delayTime { get; set; } = 1;

    public void DelayFunc() => MyUtil.SetActiveAndChild(Owner, true);

    protected override void Start()
    {
        MyUtil.SetActiveAndChild(Owner, false);
        Tween.After(delayTime, DelayFunc).WithTarget(Owner);
    }
}
