namespace Kestrun.Game.Guide;

/// <summary>Has a turret put on a newly won slot, after buying one if need be. Its step is not saved.</summary>
public sealed class GuideFixPerfab() : BoardGuide(T_guide.GUIDE_TYPE.level_Fix)
{
    private const int BuyStep = 0;
    private const int DragStep = 1;

    public void RunNext()
    {
        Log.Info("RunNext");
        _index++;
        CheckShow();
    }

    /// <summary>With nothing to drag it asks for a purchase; when that is impossible too, or no slot is free, it ends.</summary>
    public override void CheckShow()
    {
        TurretActor? parked = Parked.FirstOrDefault();
        if (_index > DragStep || FreeSlot() is not { } slot)
        {
            Complete();
        }
        else if ((_index == BuyStep || parked is null) && CanBuy)
        {
            (_index, GuideCtrl.Instance.isCanGuideClick) = (BuyStep, false);
            AskToBuy(T_tips.UID.tips_guide_sp_2_2);
        }
        else if (parked is not null)
        {
            _index = DragStep;
            AskToDrag(parked.Owner.Position, slot, T_tips.UID.tips_guide_sp_2_1, ontoTurret: false);
        }
        else
        {
            Complete();
        }
    }

    protected override void Begin()
    {
        _index = Runner.GetCellsMgr.CheckTurretCount() == 1 ? BuyStep : DragStep;
        CheckShow();
    }

    protected override void Press()
    {
        PressBattleButton(MainFightCtrl.BuyKey);
        RunNext();
    }

    /// <summary>The second open slot if it is free, else any other that is.</summary>
    private static Vector3? FreeSlot() => Runner.mapTurret.GetTurretItem
        .Where(slot => !slot.GetIsLock && Runner.GetCellsMgr.CheckTurretHasMap(slot.index) is null)
        .OrderBy(slot => slot.Owner.Position != Runner.GetCellmodesSecPosition())
        .FirstOrDefault()?.Owner.Position;
}
