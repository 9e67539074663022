namespace Kestrun.Harness;

/// <summary>The windows that the battle screen opens, each by its own button's action.</summary>
internal static class BattleWindows
{
    public static readonly Action[] Openers =
    [
        () => TurretCtrl.Instance.OpenWindow(),
        () => ShopCtrl.Instance.OpenWindow(),
        () => TechnologyShowCtrl.Instance.OpenWindow(),
        () => MapCtrl.Instance.OpenWindow(),
        () => SigninCtrl.Instance.OpenWindow(),
        () => MissionCtrl.Instance.OpenWindow(),
        () => RankCtrl.Instance.OpenWindow(),
        () => LlibraryCtrl.Instance.OpenWindow(),
        () => OptionCtrl.Instance.OpenWindow(),
        () => DoubleAttackCtrl.Instance.OpenWindow(),
        () => DoubleGoldCtrl.Instance.OpenWindow(),
        () => SkillCtrl.Instance.OpenWindow(),
    ];

    /// <summary>Tells which window each opener opened, or null when it opened none.</summary>
    public static UIBaseWindow? Open(Action opener)
    {
        UIBaseWindow? opened = null;
        void Note(string _, object? window) => opened ??= (UIBaseWindow)window!;
        CoreMgr.events.AddEventListener(EventMsg.UI_OPEN, Note);
        try
        {
            opener();
        }
        finally
        {
            CoreMgr.events.RemoveEventListener(EventMsg.UI_OPEN, Note);
        }
        return opened;
    }
}
