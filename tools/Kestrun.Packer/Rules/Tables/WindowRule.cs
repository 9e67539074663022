using static Kestrun.Game.Configuration.T_UIItem.UID;

namespace Kestrun.Packer;

/// <summary>No window is swept away without its close action, and those that need a paused battle get one.</summary>
public sealed class WindowRule : TableRule
{
    private const int PermanentType = 0;
    private const int StackedType = 2;

    private static readonly T_UIItem.UID[] Pausing =
        [TECHNOLOGYSHOW_VIEW, TECHNOLOGYBAG_VIEW, TURRET_VIEW, MAP_VIEW, DOUBLEATTACT_VIEW, DOUBLEGOLD_VIEW, GUIDE_VIEW];

    protected override void Check() => Each<T_UIItem>(row =>
    {
        Require(
            row.Type == (row.Uid == MAINFIGHT_VIEW ? PermanentType : StackedType),
            "the battle screen is of Type 0, and every other window stacks (Type 2)");
        Require(row.IsShowBlue || !Pausing.Contains(row.Uid), "this window must pause the battle (IsShowBlue)");
        Require(
            row is not { Uid: TIPS_LOG_VIEW or MESSAGE_BOX_WINDOW or MESSAGE_BOX_WINDOW_RANK, ClearLevel: not 0 },
            "toasts and message boxes are made anew each time (ClearLevel 0)");
    });
}
