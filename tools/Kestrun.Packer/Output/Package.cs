/*
 * Gathers the finished content into a set of named byte arrays and writes them to a folder. Make
 * is the way in: it runs the rules, then bakes, and only builds a Package if neither left a
 * problem. The constructor adds tables and bundles first, then the manifest, and the version last,
 * because that is a hash over everything added before it.
 */
using System.Security.Cryptography;
using System.Text;

namespace Kestrun.Packer;

/// <summary>The files that the game reads, by their path inside the package.</summary>
public sealed class Package
{
    private const int VersionLength = 16;

    /// <summary>
    /// The ordinal order also fixes the order in which AddVersion hashes the files, so that equal
    /// content gives an equal version on any machine and culture.
    /// </summary>
    private readonly SortedDictionary<string, byte[]> files = new(StringComparer.Ordinal);

    private Package(ContentSet content)
    {
        foreach (SourceTable table in content.Tables)
            files[TableFile.PathOf(table.RowType.Name)] = TableFile.Write([.. table.Rows.Select(row => row.Row)]);

        SortedDictionary<string, string[]> dependencies = content.Dependencies();
        foreach (IGrouping<string, SourceAsset> bundle in content.Assets.GroupBy(asset => asset.Key))
        {
            // One bundle holds all assets that share a key, together with the keys of the bundles
            // it depends on.
            var file = new BundleFile(bundle.Key, dependencies[bundle.Key], [.. bundle.Select(asset => asset.Entry)]);
            files[BundleFile.NameOf(bundle.Key)] = file.ToBytes();
        }

        // The game's walk of dependencies adds the extension to each name, so plain bundles are left to open on demand.
        AddManifest([.. dependencies.Select(bundle => (
            BundleFile.NameOf(bundle.Key),
            bundle.Value.Where(key => !BundleFile.IsPlain(key)).Select(BundleFile.NameOf).ToArray()))]);
        AddVersion();
    }

    public int FileCount => files.Count;

    /// <summary>Checks the rules and bakes. Null when the content has mistakes, which are then in its problems.</summary>
    public static Package? Make(ContentSet content, IEnumerable<IContentRule> rules, string cacheFolder)
    {
        // Problems are looked at once, before the loop, so a breach of one rule does not keep the
        // others from reporting theirs.
        foreach (IContentRule rule in content.Problems.Any ? [] : rules)
            rule.Check(content);
        if (!content.Problems.Any)
            new Bakery(content, cacheFolder).BakeAll();
        // Asked again, since baking may have added problems of its own.
        return content.Problems.Any ? null : new Package(content);
    }

    /// <summary>Makes the folder hold the package and nothing else.</summary>
    public void WriteTo(string folder) => FolderMirror.Write(folder, files);

    /// <summary>
    /// Writes the same list twice: as a bundle with one entry, and as text with a line such as "a:
    /// [b, c]" for each bundle. The manifest does not list itself.
    /// </summary>
    private void AddManifest(List<(string Name, string[] Needs)> bundles)
    {
        static ListNode ListOf(string[] names) => new([.. names.Select(name => new TextNode(name, default))], default);

        var listing = new MapNode([.. bundles.Select(file => new MapEntry(file.Name, ListOf(file.Needs), default))], default);
        var tree = new MapNode([new MapEntry(nameof(BundleManifest.Files), listing, default)], default);
        var entry = new BundleEntry(BundleManifest.AssetName, nameof(BundleManifest), tree);
        files[BundleManifest.FileName] = new BundleFile(BundleManifest.FileName, [], [entry]).ToBytes();
        files[$"{BundleManifest.FileName}.manifest"] = Encoding.UTF8.GetBytes(
            string.Concat(bundles.Select(bundle => $"{bundle.Name}: [{string.Join(", ", bundle.Needs)}]\n")));
    }

    private void AddVersion()
    {
        // Names are hashed along with the bytes, so renaming a file changes the version even if
        // its content stays the same.
        using var hash = IncrementalHash.CreateHash(HashAlgorithmName.SHA256);
        foreach ((string name, byte[] bytes) in files)
        {
            hash.AppendData(Encoding.UTF8.GetBytes(name));
            hash.AppendData(bytes);
        }
        // Sixteen hex digits are the first 8 of the hash's 32 bytes.
        string version = Convert.ToHexStringLower(hash.GetHashAndReset())[..VersionLength];
        files["version.json"] = Encoding.UTF8.GetBytes($$"""{"version":"{{version}}"}""");
    }
}
