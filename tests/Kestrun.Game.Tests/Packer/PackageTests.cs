/*
 * Packs content and reads the written files back through the game's own loaders, to check names,
 * versions, dependencies, damage, baking and tables. Several tests pack the same folder
 * repeatedly, changing its sources in between; their local functions pack before they read, so
 * each call shows the state of the sources at that moment.
 */
namespace Kestrun.Game.Tests.Packer;

public sealed class PackageTests : IDisposable
{
    private readonly ContentFolder folder = new();

    public void Dispose() => folder.Dispose();

    [Fact]
    public void FilesAreNamedAsTheGameAsksForThem()
    {
        // The folder decides the bundle's name, in lower case: bundles/UI/Kit becomes
        // ui/kit.brondel, while bundles/bundle/scene_map becomes bundle/scene_map with no ending.
        folder.With("bundles/art/sky.swatch.yaml", "")
            .With("bundles/UI/Kit/Frame.yaml", "gadget: {swatch: sky}")
            .With("bundles/ui/shop/Shop.yaml", "gadget: {target: ':Frame'}\ngadget#2: {target: ':Turret'}")
            .With("bundles/bundle/res_tower/Turret.yaml", "")
            .With("bundles/bundle/scene_map/isle.scene.yaml", "/Cells:\n/terminus:")
            .Pack();

        BundleManifest manifest = Bundle.FromBytes(File.ReadAllBytes(folder.Packed("StreamingAssets")))!
            .Load<BundleManifest>(BundleManifest.AssetName)!;
        // Shop does not name the art bundle; it gets there through the swatch of Frame. Its
        // reference to Turret adds no entry here.
        Assert.Equal(["art.brondel", "ui/kit.brondel"], manifest.GetAllDependencies("ui/shop.brondel"));
        Assert.All(manifest.Files.Keys, name => Assert.True(File.Exists(folder.Packed(name))));

        // The scene is then loaded by its bare name, so its bundle has to be open first.
        Bundle.Open(folder.Packed("bundle/scene_map"));
        Assert.True(Scenes.LoadNow("isle"));
        Assert.NotNull(Scenes.Find("terminus"));
    }

    [Fact]
    public void TheVersionFollowsTheContentAndRemovedBundlesGo()
    {
        folder.With("bundles/a/A.yaml", "");
        string first = Version();
        folder.With("bundles/b/B.yaml", "");
        Assert.NotEqual(first, Version());

        File.Delete(folder.Source("bundles/b/B.yaml"));
        // With B gone the version is the first one again, so it depends on the content and not on
        // how often or when it was packed. This call also packs, which is what removes b.brondel
        // before the next check.
        Assert.Equal(first, Version());
        Assert.False(File.Exists(folder.Packed("b.brondel")));

        string Version()
        {
            folder.Pack();
            return File.ReadAllText(folder.Packed("version.json"));
        }
    }

    [Fact]
    public void AnyDamageToABundleIsACleanFailure()
    {
        folder.Template("gadget: Hello");
        byte[] bytes = File.ReadAllBytes(folder.Packed("test.brondel"));

        // Spoils the file in two ways at each position: cut off before byte i, where 0 gives an
        // empty file, and with byte i inverted.
        for (int i = 0; i < bytes.Length; i++)
        {
            Assert.Null(Bundle.FromBytes(bytes[..i]));
            Assert.Null(Bundle.FromBytes([.. bytes[..i], (byte)~bytes[i], .. bytes[(i + 1)..]]));
        }
        Assert.Equal(bytes.Length * 2, folder.LoggedErrors.Count);
    }

    [Fact]
    public void AMissingDependencyCostsOnlyItsSetting()
    {
        folder.With("bundles/art/sky.swatch.yaml", "")
            .With("bundles/test/Thing.yaml", "gadget: {text: kept, swatch: sky}").Pack();
        // Deleted after packing, so the manifest still lists a bundle that is no longer there.
        File.Delete(folder.Packed("art.brondel"));

        Assert.Equal("kept", Bundles.Load<SceneObject>("test:Thing")!.Require<Gadget>().Text);
        Assert.Contains("'sky' is missing", Assert.Single(folder.LoggedErrors));
    }

    [Fact]
    public void AnAssetIsBakedAgainOnlyWhenWhatItUsesChanges()
    {
        folder.With("bundles/icons/icon.snapshot.yaml", "model: Model").With("bundles/models/Model.yaml", "/Hat:");
        string first = Baked();
        // This changes the models bundle but not the model that the icon uses. A second bake would
        // bring a new stamp, so equal data proves that the first one was reused.
        folder.With("bundles/models/Other.yaml", "");
        Assert.Equal(first, Baked());

        folder.With("bundles/models/Model.yaml", "/Boot:");
        Assert.StartsWith("Boot ", Baked());
        Assert.Empty(folder.LoggedErrors);

        string Baked()
        {
            folder.Pack();
            return Bundles.Load<Snapshot>("icons:icon")!.Data;
        }
    }

    [Fact]
    public void TablesAreReadByColumnName()
    {
        // The '\n' here is a backslash and a letter, which the packer turns into a line break.
        // Spaces are kept inside quotes and dropped outside; the column marked '#', the comment
        // and the blank line are skipped. The absent Type column reads as 0, and a row that ends
        // early, like '2' below, gets an empty list.
        folder.With("tables/T_gameSound.csv", """"
            # A comment, with a comma
            Path,               #why,  Id
            " a, ""b""\nc",     test,  7

            ,,8
            """").With("tables/T_mapChapterNormal.csv", "Chapter,MonsterId\n1,4 | 5|6\n2").Pack();

        Assert.Equal([(7, " a, \"b\"\nc", 0), (8, "", 0)], Rows<T_gameSound>().Select(row => (row.Id, row.Path, row.Type)));
        Assert.Equal([[4, 5, 6], []], Rows<T_mapChapterNormal>().Select(row => row.MonsterId));

        List<T> Rows<T>() where T : ByteBase, new() =>
            TableFile.Read<T>(File.ReadAllBytes(folder.Packed($"Config/{typeof(T).Name}.bytes")));
    }
}
