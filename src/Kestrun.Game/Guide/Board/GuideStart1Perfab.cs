/*
 * Teaches buying, merging and placing as steps 0 to 7. The step lives in _index, and RunNext saves
 * it to Player.CurGuideIndex, from which Begin resumes. CheckShow asks for what the step needs;
 * Press moves a purchase on, while merges and placements reach RunNext through GuideView.
 */
namespace Kestrun.Game.Guide;

/// <summary>The first lesson: buy four turrets, merge them into one of level 3, and put that beside the road.</summary>
public sealed class GuideStart1Perfab() : BoardGuide(T_guide.GUIDE_TYPE.level_1)
{
    private static readonly T_tips.UID[] Tips =
    [
        T_tips.UID.tips_guide_1_1, T_tips.UID.tips_guide_1_2, T_tips.UID.tips_guide_1_3, T_tips.UID.tips_guide_1_4,
        T_tips.UID.tips_guide_1_5, T_tips.UID.tips_guide_1_9, T_tips.UID.tips_guide_1_6, T_tips.UID.tips_guide_1_7,
    ];

    public void RunNext()
    {
        Player.CurGuideIndex = ++_index;
        CheckShow();
    }

    public override void CheckShow()
    {
        switch (_index)
        {
            case >= 0 and <= 3:
                AskToBuy(Tips[_index]);
                break;
            // Four turrets of level 1 become two of level 2 in steps 4 and 5, and step 6 merges
            // those into one of level 3.
            case 4 or 5:
                AskToDrag(Turret(0, level: 1), Turret(1, level: 1), Tips[_index]);
                break;
            case 6:
                AskToDrag(Turret(0, level: 2), Turret(1, level: 2), Tips[_index]);
                break;
            case 7:
                AskToDrag(Turret(0, level: 3), Runner.GetCellmodesPosition(), Tips[_index], ontoTurret: false);
                break;
            default:
                Complete();
                break;
        }
    }

    protected override void Begin()
    {
        _index = Player.CurGuideIndex;
        CheckShow();
    }

    protected override void Press()
    {
        PressBattleButton(MainFightCtrl.BuyKey);
        // At step 2, a count still at 2 after the press keeps the step, while 3 leads on to step
        // 3.
        if (Turrets.Count != _index)
            RunNext();
    }

    private static Vector3 Turret(int rank, int level) => Runner.GetTurretPostion(rank, level);
}
