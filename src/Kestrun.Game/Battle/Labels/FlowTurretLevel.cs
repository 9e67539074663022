/*
 * Keeps a number over a turret through the base class's LateUpdate, hiding it briefly whenever a
 * target is set.
 */
namespace Kestrun.Game.Battle;

/// <summary>A turret's merge level.</summary>
public sealed class FlowTurretLevel() : FlowLabel(rise: -20)
{
    private readonly TimerSlot reveal = new();
    private SceneObject body = null!;
    private Label levelTxt = null!;

    public override void OnShow()
    {
        body = SwapChild("Body");
        levelTxt = SwapText("Body/bg/Text");
        body.SetActive(false);
    }

    public void SetFolowObj(SceneObject tran)
    {
        (flowTarget, isFlow) = (tran, true);
        Owner.SetActive(true);
        body.SetActive(false);
        // LateUpdate has moved the label to the new target by the time the body appears.
        reveal.Once(0.2f, () => body.SetActive(true));
    }

    public void SetValue(int lev) => levelTxt.Text = $"{lev}";

    public override void OnRelease() => reveal.Cancel();
}
