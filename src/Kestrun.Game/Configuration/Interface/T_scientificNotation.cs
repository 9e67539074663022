namespace Kestrun.Game.Configuration;

/// <summary>The suffix for numbers of Notation up to, but not including, MaxNotation groups of three digits.</summary>
public sealed class T_scientificNotation : TableRow<T_scientificNotation>
{
    public int Id;
    public int Notation;
    public int MaxNotation;
    public string SuffixLetters = "";
}

public sealed class T_scientificNotationMgr() : ListTable<int, T_scientificNotation>(row => row.Id);
