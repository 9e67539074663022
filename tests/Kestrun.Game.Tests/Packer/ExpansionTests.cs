/*
 * Expands templates that use parts, constants, repeats and formulas, and compares the objects that
 * come out. Each test hands its YAML to the folder's Template, which packs it along with the
 * shared kit and gives back the loaded object. Whole trees are compared as the short text that
 * Outline makes of them, single values through the Gadget on the root.
 */
namespace Kestrun.Game.Tests.Packer;

public sealed class ExpansionTests : IDisposable
{
    /// <summary>
    /// $span refers to $base before it is defined, so the order of constants must not matter. The
    /// caption follows the title, hence 'Card!'. An empty badge leaves out its child, and
    /// '&lt;&lt;' pours the entries of $extra into the frame.
    /// </summary>
    private readonly ContentFolder folder = new ContentFolder().With("parts/kit.yaml", """
        $gold: "#FFC020"
        $span: [$base, 6]
        $base: 4
        big: {gadget: {size: 40}}
        card:
          params: {title: Card, badge: ~, extra: {}, caption: $title!}
          gadget: {text: $caption, size: 1, tint: $gold}
          /Frame:
            /Title: {gadget: $title}
            /Badge: {if: $badge, gadget: $badge}
            <<: $extra
          /Shadow: {gadget: {size: 7, text: dark}}
        cogs:
          params: {pairs: 1}
          splice: [{repeat: $(pairs * 2), cog: $n}]
        """);

    public void Dispose() => folder.Dispose();

    /// <summary>
    /// Later parts win over earlier ones, and the template's own settings over both: big after card
    /// gives size 40, card after big gives 1. A '~' removes a child or component or clears a
    /// setting, while a '!' after a key replaces instead of merging, so the shadow's size 7 becomes
    /// 0. In a repeat $i counts from 0 and $n from 1; an inner repeat has its own $n, so the outer
    /// one is kept as $row.
    /// </summary>
    [Theory]
    [InlineData("+card:", "(Card! 1)[Frame[Title(Card 0)] Shadow(dark 7)]")]
    [InlineData("{+card: Shop, use: big}", "(Shop! 40)[Frame[Title(Shop 0)] Shadow(dark 7)]")]
    [InlineData("{use: [big, card], gadget: Mine}", "(Mine 1)[Frame[Title(Card 0)] Shadow(dark 7)]")]
    [InlineData("+card: {badge: New, extra: {/Body: {use: big}}}",
        "(Card! 1)[Frame[Title(Card 0) Badge(New 0) Body( 40)] Shadow(dark 7)]")]
    [InlineData("{use: card, /Frame/Title: {use: big}, /Frame/X: , /Shadow: ~}", "(Card! 1)[Frame[Title(Card 40) X]]")]
    [InlineData("{use: card, /Frame: {/Title: {gadget: {text: T}}}, /Shadow: {gadget!: S}}",
        "(Card! 1)[Frame[Title(T 0)] Shadow(S 0)]")]
    [InlineData("{use: card, gadget: ~, /Frame!: , /Shadow: {gadget: {size: ~}}}", "[Frame Shadow(dark 0)]")]
    [InlineData("/C$n: {repeat: 3, if: $(i != 1), gadget: $i of $count}", "[C1(0 of 3 0) C3(2 of 3 0)]")]
    [InlineData("/$it.k: {repeat: [{k: A}, {k: B}], let: {row: $n}, /$(row)_$n: {repeat: 2}}", "[A[1_1 1_2] B[2_1 2_2]]")]
    [InlineData("{define: {$base: 9, big: {gadget: $base}}, use: big}", "(9 0)")]
    public void PartsMergeInOrder(string yaml, string expected) =>
        Assert.Equal($"Thing{expected}", Outline(folder.Template(yaml)));

    /// <summary>
    /// Angles are in degrees and arguments are parted by semicolons. A comparison yields 1 or 0, so
    /// true and then false read '10'. Half of #FFC020 is #806010, after which the written 80 is
    /// plain text.
    /// </summary>
    [Theory]
    [InlineData("$(1 + 2 * 3 - -4 / 2)", "9")]
    [InlineData("$((1 + 2) * 3 % 5)", "4")]
    [InlineData("$(cos(270)) $(floor(7 / 2)) $(max(1; base))", "0 3 4")]
    [InlineData("$span.y, $(span.0 + $base), $base.", "6, 8, 4.")]
    [InlineData("$(gold * 0.5)80", "#80601080")]
    [InlineData("$('a' == 'a')$(base <= 3)", "10")]
    [InlineData("$$base costs $5", "$base costs $5")]
    public void FormulasAreComputed(string written, string expected) =>
        Assert.Equal(expected, folder.Template($"gadget: \"{written}\"").Require<Gadget>().Text);

    [Fact]
    public void ListsSpliceWhatPartsAndRepeatsYield()
    {
        // $span is [4, 6], so the splice yields 4, 6, 8 and 12 after the 1. One pair of cogs makes
        // two gears with 1 and 2 teeth, both given speed 5; the gear whose condition is false is
        // dropped.
        Gadget gadget = folder.Template("""
            gadget:
              weights: [1, {splice: [$span, $(span * 2)]}]
              gears: [{+cogs: 1, speed: 5}, {if: false, cog: 8}, {cog: 9}]
            """).Require<Gadget>();

        Assert.Equal([1, 4, 6, 8, 12], gadget.Weights);
        Assert.Equal([new Cog { Teeth = 1, Speed = 5 }, new Cog { Teeth = 2, Speed = 5 }, new Cog { Teeth = 9 }], gadget.Gears);
    }

    /// <summary>
    /// Writes a node as its name, then text and size if it has a Gadget, then its children in
    /// brackets, each in the same way. An empty text leaves a space before the size, as in 'Body(
    /// 40)'.
    /// </summary>
    private static string Outline(SceneObject node) => node.Name
        + (node.Get<Gadget>() is { } gadget ? $"({gadget.Text} {gadget.Size})" : "")
        + (node.Children.Count > 0 ? $"[{string.Join(' ', node.Children.Select(Outline))}]" : "");
}
