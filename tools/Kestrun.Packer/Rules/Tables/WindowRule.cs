using static Kestrun.Game.Configuration.T_UIItem.UID;

namespace Kestrun.Packer;

/// <summary>No window is swept away without its close action, and none that covers the battle lets it run on beneath.</summary>
public sealed class WindowRule : TableRule
{
    private const int PermanentType = 0;
    private const int StackedType = 2;

    /// <summary>The battle screen is the battle itself, and toasts cover nothing.</summary>
    private static readonly T_UIItem.UID[] Running = [MAINFIGHT_VIEW, TIPS_LOG_VIEW];

    protected override void Check() => Each<T_UIItem>(row =>
    {
        Require(
            row.Type == (row.Uid == MAINFIGHT_VIEW ? PermanentType : StackedType),
            "the battle screen is of Type 0, and every other window stacks (Type 2)");
        bool isWindow = row.Res.Length > 0;
        Require(
            row.IsShowBlue == (isWindow && !Running.Contains(row.Uid)),
            isWindow ? "this window must pause the battle (IsShowBlue) unless it is the battle screen or the toasts"
                : "a row without a template pauses nothing");
        Require(
            row is not { Uid: TIPS_LOG_VIEW or MESSAGE_BOX_WINDOW or MESSAGE_BOX_WINDOW_RANK, ClearLevel: not 0 },
            "toasts and message boxes are made anew each time (ClearLevel 0)");
    });
}
