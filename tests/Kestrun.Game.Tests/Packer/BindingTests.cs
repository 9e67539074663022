/*
 * Writes small templates as YAML, packs them and loads them back to check how settings, node paths
 * and references are bound. The Gadget component has settings of many sorts, and further ones on a
 * node are written gadget#2, gadget#3. ContentFolder.Template does the packing and loading and
 * fails the test on any content error. Some tests look at the template itself, others at a clone,
 * where the question is what is copied and what is shared.
 */
namespace Kestrun.Game.Tests.Packer;

public sealed class BindingTests : IDisposable
{
    /// <summary>
    /// xUnit creates the class anew for each test, so each has its own folder and runtime.
    /// </summary>
    private readonly ContentFolder folder = new();

    public void Dispose() => folder.Dispose();

    [Fact]
    public void EverySortOfSettingSurvivesThePack()
    {
        // Uses the short forms: two numbers for a vector, one number for a list, and a bare name
        // for a gear without settings. A gear's key names its kind, and 12 after cog sets the
        // teeth.
        Gadget gadget = folder.Template("""
            gadget:
              text: "a: b"
              reach: [1, 2]
              tint: "#FF000080"
              share: [read, delete]
              weights: 0.5
              keys: {start: [0.5, [1, 2]], end: {value: 3}}
              gears: [{cog: 12, speed: 2}, {cog: {teeth: 3}}, belt]
              swatch: "#00FF00"
              enabled: false
            """).Require<Gadget>();

        Assert.Equal(("a: b", new Vector3(1, 2, 0), false), (gadget.Text, gadget.Reach, gadget.Enabled));
        Assert.Equal(FileShare.Read | FileShare.Delete, gadget.Share);
        Assert.Equal((Color.FromBytes(255, 0, 0, 128), Color.Green), (gadget.Tint!.Value, gadget.Swatch!.Color));
        Assert.Equal([0.5f], gadget.Weights);
        // The start key is a pair of time and value. The end key gives only a value, so its time
        // is 0, and the single 3 fills both coordinates.
        Assert.Equal([new(0.5f, new Vector2(1, 2)), new(0, new Vector2(3))], gadget.Keys.Values);
        Assert.Equal([new Cog { Teeth = 12, Speed = 2 }, new Cog { Teeth = 3 }, new BeltGadgetGear()], gadget.Gears);
    }

    [Fact]
    public void ACopyCarriesEverySortOfSettingAndOwnsItsCollections()
    {
        Gadget template = folder.Template("""
            gadget:
              text: copied
              size: 4
              reach: [1, 2]
              tint: "#FF000080"
              share: [read, delete]
              weights: [0.5, 2]
              keys: {start: [0.5, [1, 2]]}
              gears: [{cog: 12, speed: 2}, belt]
              swatch: "#00FF00"
              target: /Arm
            /Arm: {}
            """).Require<Gadget>();
        Gadget copy = template.Owner.Clone().Require<Gadget>();

        Assert.Equal(("copied", 4, new Vector3(1, 2, 0)), (copy.Text, copy.Size, copy.Reach));
        Assert.Equal((Color.FromBytes(255, 0, 0, 128), FileShare.Read | FileShare.Delete), (copy.Tint, copy.Share));
        Assert.Equal([0.5f, 2], copy.Weights);
        Assert.Equal(template.Keys, copy.Keys);
        Assert.Equal(template.Gears, copy.Gears);
        // The swatch is an asset and stays shared between template and copy, while the target is a
        // node and must be the copy's own Arm.
        Assert.Same(template.Swatch, copy.Swatch);
        Assert.Same(copy.Owner.Find("Arm"), copy.Target);

        // Changing the copy's collections leaves the template's as they were.
        Assert.NotSame(template.Weights, copy.Weights);
        Assert.NotSame(template.Keys, copy.Keys);
        Assert.NotSame(template.Gears, copy.Gears);
        Assert.NotSame(template.Gears[0], copy.Gears[0]);
    }

    [Fact]
    public void NodesTakeTheirPoseAndPathsPointIntoTheCopy()
    {
        // Paths are read from the node that holds the component: a dot is the node itself, two
        // dots its parent, and a leading slash starts at the root.
        SceneObject copy = folder.Template("""
            layer: UI
            gadget: {peers: [Arm (1)/Red Hand, .]}
            /Arm (1):
              scale: [2, 3]
              active: false
              /Red Hand:
                position: [1, 1, 1]
                gadget: {target: ../../Twin}
                gadget#2: {target: /Arm (1)}
            /other: {name: Twin, layer: effect, tag: spare}
            """).Clone();

        SceneObject hand = copy.Find("Arm (1)/Red Hand")!;
        // The hand's own (1, 1, 1) is scaled by its parent to (2, 3, 1), with Z left at 1. Its
        // layer comes down from the root, and it is inactive only through its parent.
        Assert.Equal((new Vector3(2, 3, 1), "UI", false), (hand.Position, hand.Layer, hand.ActiveInHierarchy));
        // The name setting replaces the key, so the node written as other is called Twin, which
        // the path to it uses.
        Assert.Equal(("Twin", "effect", "spare"), (copy.Children[1].Name, copy.Children[1].Layer, copy.Children[1].Tag));
        Assert.Equal([hand, copy], copy.Require<Gadget>().Peers.Select(peer => peer.Owner));
        // Both gadgets sit on the hand itself, in the order written: the first points to Twin, the
        // second to Arm (1).
        Assert.Equal([copy.Children[1], copy.Children[0]], hand.GetAllInChildren<Gadget>().Select(gadget => gadget.Target));
    }

    [Fact]
    public void ReferencesPreferTheirOwnBundleAndOpenOthersOnDemand()
    {
        SceneObject thing = folder
            .With("bundles/Art/Paint/_all.swatch.yaml", "{sky: '#0000FF', leaf: '#00FF00'}")
            .With("bundles/test/_sorted/_mixed.yaml", "{sky.swatch: '#FFFFFF', Spare: {}}")
            .Template("""
                gadget: {swatch: sky, target: ':Spare'}
                gadget#2: {swatch: 'art/paint:sky'}
                gadget#3: {swatch: leaf}
                """);

        // Plain sky finds the white one in its own bundle although another bundle has a blue one,
        // which needs the bundle's name. Leaf exists only in the other bundle and is found there.
        // Upper and lower case do not matter in bundle names.
        Assert.Equal([Color.White, Color.Blue, Color.Green], thing.GetAllInChildren<Gadget>().Select(g => g.Swatch!.Color));
        Assert.Same(Bundles.Load<SceneObject>("test:spare"), thing.Require<Gadget>().Target);
        // The name exists in the bundle but belongs to a swatch, so asking for a scene object
        // gives null.
        Assert.Null(Bundles.Load<SceneObject>("test:sky"));
    }

    [Fact]
    public void GamesShareAssetsButNotTemplates()
    {
        SceneObject first = folder.With("bundles/test/sky.swatch.yaml", "'#0000FF'").Template("gadget: {swatch: sky}");
        // Disposes the first game and starts another on the same package.
        folder.Restart();
        SceneObject second = Bundles.Load<SceneObject>("test:Thing")!;

        // The template is built again for the new runtime, while its swatch is the very object the
        // first game loaded.
        Assert.Same(Runtime.Current, second.Runtime);
        Assert.Same(first.Require<Gadget>().Swatch, second.Require<Gadget>().Swatch);
    }
}
