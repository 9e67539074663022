namespace Kestrun.Game.Screens.Progression;

/// <summary>The controller of the result window. After a loss, its close action replays the level.</summary>
public sealed class LevelfinishCtrl() : WindowCtrl<LevelfinishCtrl, LevelfinishView>(T_UIItem.UID.LEVELFINISH_VIEW)
{
    public const int WonState = 1;
    public const int LostWithHintsState = 2;
    public const int LostState = 3;

    public void SetState(int state) => mainView?.SetState(state);
}
