/*
 * Chooses between packing, showing an asset and describing a class by the arguments, and prints
 * the outcome. Each command ends in Print, which writes to standard output and gives 0, or in
 * Fail, which writes to standard error and gives 1, and Main returns that number. All paths start
 * from Root, so the current directory does not matter.
 */
namespace Kestrun.Packer;

/// <summary>The packer's command line. It works on the repository that it was built in.</summary>
internal static class PackerCommand
{
    private const string PackageFolder = "StreamingAssets";

    private const string Usage = """
        Usage: Kestrun.Packer                    pack content/, and refresh the copies beside built programs
               Kestrun.Packer --no-refresh       pack only, as the build does
               Kestrun.Packer --show [KEY:]NAME  print an asset with its parts expanded
               Kestrun.Packer --describe CLASS   list the settings of a component, asset or data class
        """;

    /// <summary>
    /// Climbs from the program's own folder to the nearest one that holds Kestrun.slnx. At the top
    /// of the drive Parent is null, and the search ends in an exception.
    /// </summary>
    private static string Root
    {
        get
        {
            var folder = new DirectoryInfo(AppContext.BaseDirectory);
            while (!File.Exists(Path.Combine(folder.FullName, "Kestrun.slnx")))
                folder = folder.Parent ?? throw new InvalidOperationException("The packer must run from inside the repository.");
            return folder.FullName;
        }
    }

    private static int Main(string[] args)
    {
        // Content names the game's components, which are only found in loaded assemblies.
        _ = typeof(Config).Assembly;
        using var runtime = new Runtime();
        // The patterns match the exact number of arguments, so "--show" without a name, or with
        // two, prints the usage.
        return args switch
        {
            [] => Pack(refresh: true),
            ["--no-refresh"] => Pack(refresh: false),
            ["--show", var reference] => Show(AssetReference.Parse(reference)),
            ["--describe", var name] => Describe(name),
            _ => Fail([Usage]),
        };
    }

    private static int Pack(bool refresh)
    {
        string artifacts = Path.Combine(Root, "artifacts");
        var content = new ContentSet(Path.Combine(Root, "content"));
        // Rules are found by their type and made without arguments, so each needs a public
        // parameterless constructor.
        var rules = ContentTypes.Of(typeof(IContentRule)).Select(Activator.CreateInstance).Cast<IContentRule>();
        if (Package.Make(content, rules, Path.Combine(artifacts, "content", "baked")) is not { } package)
            return Fail(content.Problems.All);

        package.WriteTo(Path.Combine(artifacts, "content", PackageFolder));
        if (refresh)
        {
            string programs = Path.Combine(artifacts, "bin");
            // Only folders that exist already are refreshed; a program without one is not given
            // any. Each copy is mirrored, so files that are not in the package are deleted from
            // it.
            foreach (string copy in Directory.GetDirectories(programs, PackageFolder, SearchOption.AllDirectories))
                package.WriteTo(copy);
        }
        return Print([$"Packed {content.Assets.Count} assets and {content.Tables.Count} tables into {package.FileCount} files."]);
    }

    /// <summary>
    /// Neither checks rules nor bakes, so an asset can be printed while other content has mistakes.
    /// Those are listed only if the asset is not found.
    /// </summary>
    private static int Show(AssetReference reference)
    {
        var content = new ContentSet(Path.Combine(Root, "content"));
        // Without a key the comparison holds for any asset, and the first of that name is taken.
        return content.Named(reference.Name).FirstOrDefault(asset => asset.Key == (reference.Key ?? asset.Key)) is { } found
            ? Print(Listing.Tree(found.Entry.Tree))
            : Fail([.. content.Problems.All, $"There is no asset '{reference}'."]);
    }

    /// <summary>
    /// Components come first, so a component hides another class of the same name.
    /// </summary>
    private static int Describe(string name) =>
        (ContentTypes.Find(typeof(Component), name) ?? ContentTypes.Find(typeof(object), name)) is { } type
            ? Print(Listing.Settings(type))
            : Fail([$"There is no class '{name}'{Spelling.Hint(name, ContentTypes.Of(typeof(Component)).Select(t => t.Name))}"]);

    private static int Print(IEnumerable<string> lines)
    {
        Console.WriteLine(string.Join(Environment.NewLine, lines));
        return 0;
    }

    private static int Fail(IEnumerable<object> lines)
    {
        // Joining calls ToString, which puts a Problem in the form that names its file and line.
        Console.Error.WriteLine(string.Join(Environment.NewLine, lines));
        return 1;
    }
}
