namespace Kestrun.Game.Configuration;

/// <summary>A group of monsters of one chapter and level.</summary>
public sealed class T_MonsterGroup : TableRow<T_MonsterGroup>
{
    public int Chapter;
    public int Level;
    public int RunNum;
    public int MonsterNum;
    public int MonsterId;
    public int IsBoss;
    public float MosterBorn;
    public int MosterGold;
}

public sealed class T_MonsterGroupMgr() : PairListTable<T_MonsterGroup>(row => (row.Chapter, row.Level));
