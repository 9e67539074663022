namespace Kestrun.Game.Guide;

/// <summary>After a loss, gives one period of double attack without a video.</summary>
public sealed class GuideSpDoublePerfab : NumberedGuide
{
    protected override Step[] Steps { get; } =
    [
        new(null, () => PressBattleButton(MainFightCtrl.DoubleAttackKey)),
        new(null, () => DoubleAttackCtrl.Instance.ModelClick(), PanelDelay),
    ];
}
