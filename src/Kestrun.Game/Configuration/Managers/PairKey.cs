namespace Kestrun.Game.Configuration;

/// <summary>A key of two numbers. Its text is "101_3", but looking it up builds no string.</summary>
public readonly record struct PairKey(int First, int Second)
{
    public static implicit operator PairKey((int First, int Second) pair) => new(pair.First, pair.Second);

    public override string ToString() => $"{First}_{Second}";
}
