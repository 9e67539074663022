namespace Kestrun.Engine.Graphics;

/// <summary>Repeatable randomness for looks. It never draws on the game's random source.</summary>
internal struct Noise(int seed)
{
    private uint state = Mix((uint)seed);

    /// <summary>The next value in 0..1.</summary>
    public float Next() => Mix(state += 0x9E3779B9) / 4294967296f;

    public float Between(float least, float most) => least + (most - least) * Next();

    public float Signed() => Between(-1, 1);

    /// <summary>A smooth field in -1..1 whose hills are about one unit wide.</summary>
    public static float Field(float x, float y, int seed)
    {
        int column = (int)MathF.Floor(x), row = (int)MathF.Floor(y);
        float across = Ease(x - column), along = Ease(y - row);
        return float.Lerp(
            float.Lerp(At(column, row), At(column + 1, row), across),
            float.Lerp(At(column, row + 1), At(column + 1, row + 1), across), along);

        float At(int i, int j) => new Noise(i * 7919 + j * 104729 + seed * 1299709).Signed();
        static float Ease(float t) => t * t * (3 - 2 * t);
    }

    private static uint Mix(uint value)
    {
        value = (value ^ (value >> 16)) * 0x7FEB352D;
        value = (value ^ (value >> 15)) * 0x846CA68B;
        return value ^ (value >> 16);
    }
}
