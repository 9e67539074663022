namespace Kestrun.Game.Configuration;

/// <summary>A level: its map, wave, prices and rewards.</summary>
public sealed class T_mapChapterNormal : TableRow<T_mapChapterNormal>
{
    /// <summary>The level number.</summary>
    public int Chapter;

    public string MapName = "";

    /// <summary>Name of the scene.</summary>
    public string Map = "";

    /// <summary>The map number; MapPaht2 and MapFly number its second and third road, or are 0.</summary>
    public int MapPaht;

    public int MapPaht2;
    public int MapFly;

    /// <summary>The level that a loss falls back to.</summary>
    public int Pullout;

    /// <summary>The first and the last level of the chapter.</summary>
    public int[] ChapterLimit = [];

    public int CurrChapter;
    public int IsBoss;
    public int IgnoreIntLength;

    /// <summary>Hit-point factor in percent, then a count of decimal zeros to append.</summary>
    public int[] MagnificationTimes = [];

    public int[] MonsterId = [];

    /// <summary>The wait after each monster, in hundredths of a second.</summary>
    public int[] MosterBorn = [];

    /// <summary>Each monster's road, 1 to 3; monsters beyond the list take the first entry.</summary>
    public int[] RoadControl = [];

    public int ToweCost;

    /// <summary>Gold per coin.</summary>
    public int MosterGold;

    /// <summary>Gold for a sold turret.</summary>
    public int DestroyCollection;

    /// <summary>Offline gold per minute.</summary>
    public int IdleBasic;

    public string BoxIcon = "";

    /// <summary>Chest groups paid for a win.</summary>
    public int[] ChestI = [];

    /// <summary>The open turret slots, from 1.</summary>
    public int[] TowerUnlock = [];
}

public sealed class T_mapChapterNormalMgr() : RowTable<int, T_mapChapterNormal>(row => row.Chapter);
