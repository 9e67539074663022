namespace Kestrun.Harness;

/// <summary>Says yes to questions, taps chests open, and leaves any window that no other habit needs.</summary>
internal sealed class ClosingWindows(Hands hands) : Habit(hands)
{
    /// <summary>The names that windows give to the control which leads on, the preferred ones first.</summary>
    private static readonly string[] WaysOn =
    [
        "OkBtn", "btn_confirm", "btn_Chest", "go_confirmButton", "confirmButton", "btn_close", "btn_back",
        "go_close2", "go_close", "go_escbutton", "go_escButton", "go_closeButton", "CloseBtn", "go_Button",
    ];

    public override bool InWindow(UIBaseWindow window) => window switch
    {
        MainFightView => Hands.Tap(window, "hide") || Hands.Tap(window, "go_hide"),
        MapView when window.Owner.GetAllInChildren<MapViewItem>().Find(point => point.isCurr) is { } current =>
            Hands.Tap(window, "go_escbutton") || Hands.Tap(current, "btn"),
        _ => WaysOn.Any(name => Hands.Tap(window, name)),
    };
}
