/*
 * Holds the player's name; maxLevel is fixed at 1 and GetFighting at 0, and ClearAll leaves the
 * name alone.
 */
namespace Kestrun.Game.State;

public sealed class PlayerSaveData : SingletonDataBase<PlayerSaveData>
{
    public string playerName { get; set; } = "";

    public int maxLevel => 1;

    public int GetFighting() => 0;

    public void ClearAll() { }

    public void AddTaskData(T_daily.DAILYTYPE type, int count) { }
}
