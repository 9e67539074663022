/*
 * Packs small content folders with one or a few mistakes in them and checks the file, the line and
 * the wording of what is reported. The test runner makes a new instance for each case, so each
 * starts from the same sound folder; a test adds its faulty file with With and reads the error
 * lines from TryPack. Where one mistake is planted, Assert.Single also proves that it brings no
 * second error in its wake.
 */
using Kestrun.Packer;

namespace Kestrun.Game.Tests.Packer;

public sealed class ErrorReportTests : IDisposable
{
    /// <summary>
    /// This must pack without an error of its own, or Assert.Single would fail everywhere. The part
    /// 'endless' uses itself, which is reported only once a template uses it. 'sky' is in bundle a
    /// alone, while 'twin' is in both a and b, so that its bare name is ambiguous.
    /// </summary>
    private readonly ContentFolder folder = new ContentFolder()
        .With("parts/kit.yaml", "card: {params: {title: x}, /Frame: }\nendless: {use: endless}")
        .With("bundles/a/_all.yaml", "{sky.swatch: , twin.swatch: , Pooled: }")
        .With("bundles/b/twin.swatch.yaml", "");

    public void Dispose() => folder.Dispose();

    /// <summary>
    /// Each line goes into a template named Thing that already has a child Arm. That is why 'Aim'
    /// gets 'Arm' as its suggestion, why the peer 'Thing/Arm' exists but has no Gadget, and why a
    /// second '/Arm:' counts as written twice. The message is only a part of the expected text.
    /// </summary>
    [Theory]
    [InlineData("gadgit:", "unknown component 'gadgit'; did you mean 'gadget'?")]
    [InlineData("gadget: {sise: 1}", "Gadget has no setting 'sise'; did you mean 'size'?")]
    [InlineData("gadget: {size: 1.5}", "size: expected a whole number")]
    [InlineData("gadget: {size: -1}", "the size is negative")]
    [InlineData("gadget: {share: reed}", "did you mean 'read'?")]
    [InlineData("gadget: {gears: [{cag: 1}]}", "'cag' is no kind of GadgetGear; did you mean 'cog'?")]
    [InlineData("gadget: {target: Aim}", "'Thing' has no child 'Aim'; did you mean 'Arm'?")]
    [InlineData("gadget: {peers: [Arm]}", "'Thing/Arm' has no Gadget")]
    [InlineData("gadget: {swatch: ski}", "there is no Swatch 'ski'; did you mean 'sky'?")]
    [InlineData("gadget: {swatch: 'b:sky'}", "did you mean 'a:sky'?")]
    [InlineData("gadget: {swatch: twin}", "may mean a:twin or b:twin")]
    [InlineData("gadget: {target: ':Thing'}", "refers to itself")]
    [InlineData("gadget: #FF0000", "put the colour in quotes")]
    [InlineData("gadget: $nothing", "unknown constant '$nothing'")]
    [InlineData("gadget: $(1 / 0)", "no finite result")]
    [InlineData("position: [1, 2, 3, 4]", "expected 3 numbers")]
    [InlineData("use: cart", "unknown part 'cart'; did you mean 'card'?")]
    [InlineData("+card: {titel: x}", "no parameter 'titel'; did you mean 'title'?")]
    [InlineData("/X: {use: card, /Fame/Y: }", "no child '/Fame' to reach through; did you mean '/Frame'?")]
    [InlineData("/X: {repeat: 2}", "needs a name that varies")]
    [InlineData("animator: {states: {idle: {next: idel}}}", "no state 'idel' to go on to; did you mean 'idle'?")]
    [InlineData("clipPlayer: {clips: {a: {tracks: {Arm: {colors: {imag.color: []}}}}}}", "did you mean 'image'?")]
    [InlineData("clipPlayer: {clips: {a: {tracks: {Arm: {numbers: {image.color: []}}}}}}", "'image.color' is no number")]
    [InlineData("particleEmitter: {life: []}", "one number or two")]
    [InlineData("/Arm:", "written twice")]
    [InlineData("gadget: a: b", "not valid YAML")]
    public void AMistakeIsReportedAtItsLine(string line, string message)
    {
        string error = Assert.Single(folder.With("bundles/test/Thing.yaml", $"/Arm:\n{line}\n").TryPack());

        Assert.StartsWith("bundles/test/Thing.yaml(2): error KC0001: ", error);
        Assert.Contains(message, error);
    }

    [Theory]
    [InlineData("bundles/b/pooled.yaml", "", "bundles/b/pooled.yaml(1)", "the template name 'pooled' is taken")]
    [InlineData("bundles/b/x.swach.yaml", "", "bundles/b/x.swach.yaml(1)", "did you mean 'swatch'?")]
    [InlineData("bundles/b/x.svg", "<svg>\n<g>\n</svg>", "bundles/b/x.svg(3)", "not valid SVG")]
    [InlineData("bundles/b/X.yaml", "use: endless", "parts/kit.yaml(2)", "uses itself without end")]
    [InlineData("parts/more.yaml", "\ncard:", "parts/more.yaml(2)", "'card' is defined twice")]
    [InlineData("parts/more.yaml", "$loop: $(loop + 1)", "parts/more.yaml(1)", "defined by itself")]
    [InlineData("tables/T_gameSond.csv", "", "tables/T_gameSond.csv(1)", "did you mean 'T_gameSound.csv'?")]
    [InlineData("tables/T_gameSound.csv", "Id,Pat", "tables/T_gameSound.csv(1)", "did you mean 'Path'?")]
    [InlineData("tables/T_gameSound.csv", "Id\n1\n# note\n1", "tables/T_gameSound.csv(4)", "the key 1 is taken by line 2")]
    [InlineData("tables/T_gameSound.csv", "Id\none", "tables/T_gameSound.csv(2)", "Id: expected a whole number")]
    [InlineData("tables/T_gameSound.csv", "Id,Path\n1,a,b", "tables/T_gameSound.csv(2)", "3 cells under 2 columns")]
    public void AMistakeOutsideATemplateIsReported(string file, string text, string where, string message)
    {
        string error = Assert.Single(folder.With(file, text).TryPack());

        Assert.StartsWith($"{where}: error", error);
        Assert.Contains(message, error);
    }

    [Fact]
    public void AllMistakesAreListedOnceAndNothingIsWritten()
    {
        string[] errors = folder
            .With("parts/bad.yaml", "bad: {gadget: {sise: 1}}")
            .With("bundles/test/One.yaml", "use: bad\n/A: {use: bad, nonsense: }\n/B: {use: nothing}")
            .With("bundles/test/Two.yaml", "use: bad")
            .TryPack();

        Assert.Equal(
            ["bundles/test/One.yaml(2)", "bundles/test/One.yaml(3)", "parts/bad.yaml(1)"],
            errors.Select(e => e.Split(':')[0]));
        // An error inside a part also names a template that led to it, here One and not Two.
        Assert.EndsWith("(in test:One)", errors[2]);
        Assert.False(Directory.Exists(folder.Packed("")));
    }

    [Fact]
    public void AClipMayMoveWhatOnlySomeOfItsModelsHave()
    {
        // The clip is used by two models. Arm exists in one of them, which is enough; Aim exists
        // in neither, so it alone is reported.
        folder.With("bundles/a/wave.animationClip.yaml", "tracks: {Arm: , Aim: }")
            .With("bundles/a/Armed.yaml", "clipPlayer: {clips: {idle: wave}}\n/Arm:")
            .With("bundles/a/Armless.yaml", "animator: {states: {idle: wave}}");

        Assert.Contains("moves 'Aim'", Assert.Single(folder.TryPack(new ClipPathsRule())));
    }

    [Fact]
    public void BundlesMayNotNeedEachOther()
    {
        // A in bundle a needs a swatch of b, and B in bundle b needs one of a, which closes the
        // circle. The swatch of b is written with its bundle, since a bare 'twin' would be
        // ambiguous.
        folder.With("bundles/a/A.yaml", "gadget: {swatch: 'b:twin'}").With("bundles/b/B.yaml", "gadget: {swatch: sky}");

        Assert.Contains("'a:A' refers to 'b:twin', whose bundle needs 'a' in turn", folder.TryPack()[0]);
    }
}
