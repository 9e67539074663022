/*
 * Pins the results of the static helpers for number formats, random draws, directions, text and
 * colours, and the behaviour of singletons and the event bus. The helpers are called directly and
 * compared with literal results, while the last two tests build scene objects in the Runtime that
 * the class creates and disposes. Random helpers are judged by bounds and frequencies over many
 * draws, not by exact sequences.
 */
namespace Kestrun.Game.Tests.Framework;

public sealed class UtilityTests : IDisposable
{
    private readonly Runtime runtime = new(new RuntimeOptions { Seed = 1 });

    public void Dispose() => runtime.Dispose();

    /// <summary>
    /// The input is 12 followed by nines, so a result that rounded instead of cutting off would
    /// show: 1299 gives 1.29K, not 1.3K. After T the units are letter pairs, a step of three digits
    /// each: AA is 10^15 and AZ, 25 steps on, is 10^90. From 94 digits the exponent form takes
    /// over.
    /// </summary>
    [Theory]
    [InlineData(3, "129")]
    [InlineData(4, "1.29K")]
    [InlineData(6, "129.99K")]
    [InlineData(15, "129.99T")]
    [InlineData(17, "12.99AA")]
    [InlineData(93, "129.99AZ")]
    [InlineData(94, "1.29e93")]
    [InlineData(500, "1.29e499")]
    public void AnAmountOfAnyLengthHasAShortForm(int digits, string text) =>
        Assert.Equal(text, MyUtil.ToNumUnit("12".PadRight(digits, '9')));

    /// <summary>
    /// W stands for 10,000 and Y for 100,000,000. The plain form still writes 1,000,000 in full,
    /// while the early one has already shortened 123,456 to 12W. Decimals are cut: 123.4567 becomes
    /// 123.4W.
    /// </summary>
    [Theory]
    [InlineData(9_999, "9999", "9999")]
    [InlineData(123_456, "123456", "12W")]
    [InlineData(1_000_000, "1000000", "100W")]
    [InlineData(1_234_567, "123.4W", "123.4W")]
    [InlineData(123_456_789, "1.23Y", "1.23Y")]
    public void GoldIsWrittenInTenThousands(int value, string plain, string early) =>
        Assert.Equal((plain, early), (MyUtil.GoldFormatting(value), MyUtil.GoldFormattingW(value)));

    /// <summary>
    /// The first share belongs to index -1, meaning that nothing was drawn. With weights 1 and 1
    /// and a top of 4, half of the draws fall beyond the weights. Excluding index 0 of 3, 2, 1
    /// leaves a sum of 3, hence 2/3 and 1/3.
    /// </summary>
    [Theory]
    [InlineData(new[] { 3, 0, 1 }, 4, -1, new[] { 0, 0.75, 0, 0.25 })]
    [InlineData(new[] { 3, 2, 1 }, 3, 0, new[] { 0, 0, 0.667, 0.333 })]
    [InlineData(new[] { 1, 1 }, 4, -1, new[] { 0.5, 0.25, 0.25 })]
    [InlineData(new[] { 1 }, 1, -1, new[] { 0.0, 1 })]
    public void WeightedDrawsKeepTheirOdds(int[] weights, int top, int excluded, double[] sharesFromNone)
    {
        const int draws = 10_000;
        int[] drawn = [.. Enumerable.Range(0, draws).Select(_ => MyUtil.GetWeightNew(weights, top, excluded))];

        Assert.All(sharesFromNone, (share, i) => Assert.Equal(share, drawn.Count(index => index == i - 1) / (double)draws, 0.02));
    }

    [Fact]
    public void RandomValuesKeepTheirBounds()
    {
        // The integer draw leaves out its upper bound, and so does RandomNoRepeat, but
        // RandomFunction includes it.
        Assert.Equal([-1, 0], Sample(() => MyUtil.GetRandom(-1, 1)).Distinct().Order());
        Assert.Equal([2, 3, 4], MyUtil.RandomFunction(200, 2, 4).Distinct().Order());
        Assert.Equal([2, 3, 4, 5], MyUtil.RandomNoRepeat(4, 2, 6).Order());
        // With the bounds reversed, the distance of 2.1 is laid upwards from the first one, up to
        // 3.2.
        Assert.All(Sample(() => MyUtil.GetRandom(1.1f, -1f)), value => Assert.InRange(value, 1.1f, 3.2f));
        Assert.InRange(Sample(() => MyUtil.RandomTrue(30)).Count(hit => hit), 250, 350);
        Assert.Equal([7], MyUtil.RandomSort([7]));
        Assert.Equal([1, 2, 2, 3], MyUtil.RandomSort([1, 2, 2, 3]).Order());

        static T[] Sample<T>(Func<T> draw) => [.. Enumerable.Range(0, 1000).Select(_ => draw())];
    }

    /// <summary>
    /// An offset along an axis and a zero offset both give 0, so callers cannot tell them apart.
    /// </summary>
    [Theory]
    [InlineData(2, 1, 2)]
    [InlineData(-2, -1, 7)]
    [InlineData(1, -3, 3)]
    [InlineData(0, 1, 0)]
    [InlineData(-1, 0, 0)]
    [InlineData(0, 0, 0)]
    public void ADirectionOnTheBorderOfTwoSectorsHasNone(float x, float y, int sector) =>
        Assert.Equal(sector, MyUtil.GetDirection(new Vector3(x, y, 0), Vector3.Zero));

    [Fact]
    public void TextsAndPathsAreConverted()
    {
        // A text with a single number is filled up with 0 to make a pair.
        Assert.Equal([3, 0], MyUtil.FormaStringList("3", '|'));
        Assert.Equal([new Vector2(1, 2), new Vector2(3, 4)], MyUtil.GetVect2List("{1,2},{3,4}"));
        Assert.Equal("a/b/c", PathUtil.CombinePath(@"a\b", "/c"));
        Assert.Equal(@"a\u4e2d", StringUtil.ConverToUnicode("a中"));
        Assert.Equal("a中", StringUtil.ConverToUtf8(@"a\U4E2D"));
        // Short hex and colour names are understood, and an unknown text gives Clear instead of an
        // exception.
        Assert.Equal([Color.Red, Color.Red, Color.Clear], new[] { "#F00", "red", "nonsense" }.Select(MyUtil.ConvertColor));
    }

    [Fact]
    public void ASingleComponentIsFoundOrMadeAndReplacedOnceDestroyed()
    {
        ResourceManager made = ResourceManager.instance;
        // The second component does not displace the first, which is still found by its generated
        // owner name. It takes over only once that owner is destroyed.
        ResourceManager second = new SceneObject("Second").Add<ResourceManager>();
        Assert.Equal("Singleton of ResourceManager", ResourceManager.instance.Owner.Name);

        made.Owner.Destroy();

        Assert.Same(second, ResourceManager.instance);
    }

    [Fact]
    public void ListenersChangedDuringARaiseCountFromTheNext()
    {
        EventMgr bus = new SceneObject("Bus").Add<EventMgr>();
        string calls = "";
        bus.AddEventListener("e", First);
        bus.AddEventListener("e", Second);
        bus.AddEventListener("e", Second);

        bus.DispatchEvent("e");
        bus.DispatchEvent("e");

        // The first raise still calls both registrations of Second after First has removed itself
        // and one of them: 122. The second raise reaches the one left: 2.
        Assert.Equal("1222", calls);

        void First(string e, object? data)
        {
            calls += "1";
            bus.RemoveEventListener(e, First);
            bus.RemoveEventListener(e, Second);
        }

        void Second(string e, object? data) => calls += "2";
    }
}
