namespace Kestrun.Game.Screens.Progression;

/// <summary>The controller of the result window. After a loss, its close action replays the level.</summary>
public sealed class LevelfinishCtrl() : WindowCtrl<LevelfinishCtrl, LevelfinishView>(T_UIItem.UID.LEVELFINISH_VIEW)
{
    public const int WonState = 1;
    public const int LostWithHintsState = 2;
    public const int LostState = 3;

    /// <summary>The level to which a lost boss has sent the player back, with the boss waiting on the strip; else 0.</summary>
    public int BackFromBoss { get; set; }

    public void SetState(int state) => mainView?.SetState(state);
}
