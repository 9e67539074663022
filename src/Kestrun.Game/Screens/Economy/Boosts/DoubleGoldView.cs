namespace Kestrun.Game.Screens.Economy;

public sealed class DoubleGoldCtrl() : WindowCtrl<DoubleGoldCtrl, DoubleGoldView>(T_UIItem.UID.DOUBLEGOLD_VIEW);

/// <summary>The window of the boost that doubles the gold from kills and from absences.</summary>
public sealed class DoubleGoldView : BoostView
{
    protected override DoubleData Boost => PlayerSaveData.Instance.doubleGoldData;
}
