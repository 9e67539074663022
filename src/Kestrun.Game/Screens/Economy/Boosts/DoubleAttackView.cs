namespace Kestrun.Game.Screens.Economy;

public sealed class DoubleAttackCtrl() : WindowCtrl<DoubleAttackCtrl, DoubleAttackView>(T_UIItem.UID.DOUBLEATTACT_VIEW)
{
    /// <inheritdoc cref="DoublePerfab.ModelClick"/>
    public void ModelClick() => mainView?.ModelClick();
}

/// <summary>The window of the boost that doubles the turrets' damage.</summary>
public sealed class DoubleAttackView : BoostView
{
    protected override DoubleData Boost => PlayerSaveData.Instance.doubleAttackData;

    public void ModelClick() => doublePerfab.ModelClick();
}
