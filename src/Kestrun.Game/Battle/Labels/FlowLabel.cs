namespace Kestrun.Game.Battle;

/// <summary>A widget that stays over an object of the world.</summary>
/// <param name="rise">Logical pixels above the object's foot.</param>
public abstract class FlowLabel(float rise) : UIViewBase
{
    protected SceneObject? flowTarget { get; set; }

    /// <summary>Whether it follows; if not, it does no work.</summary>
    protected bool isFlow { get; set; }

    // Late, so that it never trails a target that has moved in this frame.
    protected override void LateUpdate()
    {
        if (isFlow && flowTarget.IsAlive())
            Owner.LocalPosition = Overlay.Over(flowTarget.Position, Owner).Raised(rise);
    }
}
