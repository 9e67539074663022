namespace Kestrun.Game.Guide;

/// <summary>Spends the first coins on a second turret of level 3, and merges the two.</summary>
public sealed class GuideComposePerfab() : BoardGuide(T_guide.GUIDE_TYPE.level_Compose_4)
{
    private const int TurretPrice = 5;

    /// <summary>Steps 0 to 3 each stand for one turret still to buy; the merges follow.</summary>
    private const int FirstMerge = 4;

    private static readonly (int Level, T_tips.UID Tip)[] Merges =
    [
        (1, T_tips.UID.tips_guide_1_5), (1, T_tips.UID.tips_guide_sp_1_1),
        (2, T_tips.UID.tips_guide_sp_1_2), (3, T_tips.UID.tips_guide_sp_1_3),
    ];

    private bool IsBuying => _index < FirstMerge;

    private bool IsOver => _index >= FirstMerge + Merges.Length;

    /// <param name="key">The level that a merge has made, or 0 when a turret was put on a free slot.</param>
    public void RunNext(int key)
    {
        Log.Info($"RunNext:{key}");
        if (IsBuying && key == 0)
            CheckFirstGuide();
        else if (IsBuying || IsOver || key == Merges[_index - FirstMerge].Level + 1)
            GoTo(_index + 1);
        CheckShow();
    }

    /// <summary>A step that the board does not allow gives way to the highest pair, else to a purchase.</summary>
    public override void CheckShow()
    {
        Log.Info($"CheckShow: {_index}");
        if (IsOver)
        {
            Complete();
            return;
        }

        if (TryShow(_index))
            return;
        for (int step = FirstMerge + Merges.Length - 1; step >= FirstMerge - 1; step--)
        {
            if (TryShow(step))
                return;
        }
        Complete();
    }

    /// <summary>Works out from the purse how many purchases are left.</summary>
    public void CheckFirstGuide()
    {
        _index = Player.CurGuideIndex;
        if (!IsBuying)
            return;
        int affordable = Enumerable.Range(1, FirstMerge).Count(turrets => Player.CheckGoldCount(turrets * TurretPrice));
        bool isHalfDone = affordable == 0 && Runner.GetCellsMgr.CheckGuideLevelCount(2) == 1;
        GoTo(isHalfDone ? FirstMerge + 1 : FirstMerge - affordable);
    }

    protected override void Begin()
    {
        CheckFirstGuide();
        CheckShow();
    }

    protected override void Press()
    {
        PressBattleButton(MainFightCtrl.BuyKey);
        Begin();
    }

    private void GoTo(int step) => Player.CurGuideIndex = _index = step;

    private bool TryShow(int step)
    {
        bool isShown = step < FirstMerge ? TryAskToBuy() : TryAskToMerge(Merges[step - FirstMerge]);
        if (isShown)
            GoTo(step);
        return isShown;
    }

    private bool TryAskToBuy()
    {
        if (!CanBuy)
            return false;
        AskToBuy(T_tips.UID.tips_guide_1_8);
        return true;
    }

    /// <summary>Only a parked turret can be picked up during this guide; its partner may stand anywhere.</summary>
    private bool TryAskToMerge((int Level, T_tips.UID Tip) merge)
    {
        foreach (TurretActor turret in Parked.Where(turret => turret.getNowLevel == merge.Level))
        {
            if (Parked.Concat(Turrets).FirstOrDefault(turret.CanMergeWith) is not { } partner)
                continue;
            AskToDrag(turret.Owner.Position, partner.Owner.Position, merge.Tip);
            return true;
        }
        return false;
    }
}
