namespace Kestrun.Game.Tests;

/// <summary>The single instances that most tests look at. Every test file sees them unqualified.</summary>
internal static class CurrentGame
{
    public static PlayerSaveData Player => PlayerSaveData.Instance;

    public static MainGameMgr Runner => MainGameMgr.instance;
}
