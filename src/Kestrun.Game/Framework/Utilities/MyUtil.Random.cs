using System.Buffers.Binary;
using System.Security.Cryptography;

namespace Kestrun.Game.Framework;

public static partial class MyUtil
{
    private const float RandomSpan = 100_000;

    private static Random SharedRandom => Runtime.Current.Random;

    /// <summary>From <paramref name="min"/> up to but not including <paramref name="max"/>.</summary>
    public static int GetRandom(int min, int max) =>
        min == max ? min : min + (int)(SharedRandom.NextSingle() * RandomSpan) % (max - min);

    /// <summary>From <paramref name="min"/> upward by the distance between the two, even when the second is smaller.</summary>
    public static float GetRandom(float min, float max) =>
        min == max ? min : min + SharedRandom.NextSingle() * RandomSpan % (max - min);

    /// <summary>True with a chance of <paramref name="num"/> percent.</summary>
    public static bool RandomTrue(int num) => num >= 100 || (num > 0 && SharedRandom.Next(100) < num);

    /// <summary>
    /// An index drawn in proportion to its weight, never <paramref name="noindex"/>; 0 when nothing has weight.
    /// </summary>
    public static int GetWeight(IReadOnlyList<int> values, int noindex = -1) =>
        Math.Max(0, GetWeightNew(values, TotalWeight(values, noindex), noindex));

    /// <summary>An index drawn with the chance weight / <paramref name="top"/>, or -1 for the chance that is left.</summary>
    public static int GetWeightNew(IReadOnlyList<int> values, int top, int noindex = -1)
    {
        int total = TotalWeight(values, noindex);
        if (total == 0)
        {
            Loger.Error("===所有权重都是0===");
            return -1;
        }

        int draw = SharedRandom.Next(Math.Max(top, total));
        for (int i = 0; i < values.Count; i++)
        {
            draw -= WeightAt(values, i, noindex);
            if (draw < 0)
                return i;
        }
        return -1;
    }

    /// <summary>Shuffles the list in place.</summary>
    public static List<int> RandomSort(List<int> item)
    {
        if (item.Count < 2)
            return item;
        var random = new Random(TimeTool.GetMilliseconTime());
        for (int i = 0; i < item.Count; i++)
        {
            int a = random.Next(item.Count);
            int b = (a + random.Next(1, item.Count)) % item.Count;
            (item[a], item[b]) = (item[b], item[a]);
        }
        return item;
    }

    /// <summary>So many values from <paramref name="minnum"/> to <paramref name="maxnum"/>, both included.</summary>
    public static int[] RandomFunction(int count, int minnum, int maxnum)
    {
        var random = new Random(GetRandomSeed());
        var values = new int[count];
        for (int i = 0; i < count; i++)
            values[i] = random.Next(minnum, maxnum + 1);
        return values;
    }

    /// <summary>A seed that cannot be guessed, unless the whole game was started from a seed in order to be repeatable.</summary>
    public static int GetRandomSeed() => Runtime.Current.Options.Seed is null
        ? BinaryPrimitives.ReadInt32LittleEndian(RandomNumberGenerator.GetBytes(sizeof(int)))
        : SharedRandom.Next();

    /// <summary>
    /// So many distinct values from <paramref name="minnum"/> up to but not including <paramref name="maxnum"/>.
    /// </summary>
    public static int[] RandomNoRepeat(int count, int minnum, int maxnum)
    {
        var random = new Random((int)Runtime.Current.Clock.GetTimestamp());
        int[] left = [.. Enumerable.Range(0, maxnum)];
        var values = new int[count];
        for (int i = 0; i < count; i++)
        {
            int last = maxnum - i - 1;
            int place = random.Next(minnum, last);
            values[i] = left[place];
            left[place] = left[last];
        }
        return values;
    }

    private static int WeightAt(IReadOnlyList<int> values, int index, int noindex) =>
        index == noindex ? 0 : Math.Max(0, values[index]);

    private static int TotalWeight(IReadOnlyList<int> values, int noindex)
    {
        int total = 0;
        for (int i = 0; i < values.Count; i++)
            total += WeightAt(values, i, noindex);
        return total;
    }
}
