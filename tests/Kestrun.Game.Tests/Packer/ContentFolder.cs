using Kestrun.Packer;

namespace Kestrun.Game.Tests.Packer;

/// <summary>Content in a temporary folder, with a game that reads what is packed from it.</summary>
internal sealed class ContentFolder : IDisposable
{
    private readonly string root = Directory.CreateTempSubdirectory("kestrun-content").FullName;
    private Runtime runtime;

    public ContentFolder() => runtime = NewGame();

    public List<string> LoggedErrors { get; } = [];

    /// <summary>The game's own content folder.</summary>
    public static string OfTheGame()
    {
        var folder = new DirectoryInfo(AppContext.BaseDirectory);
        while (!File.Exists(Path.Combine(folder.FullName, "Kestrun.slnx")))
            folder = folder.Parent!;
        return Path.Combine(folder.FullName, "content");
    }

    public string Packed(string name) => Path.Combine(root, "packed", name);

    public string Source(string name) => Path.Combine(root, "content", name);

    public ContentFolder With(string name, string text)
    {
        Directory.CreateDirectory(Path.GetDirectoryName(Source(name))!);
        File.WriteAllText(Source(name), text);
        return this;
    }

    /// <summary>Packs and starts a new game on the result. Gives the error lines, with paths relative to the content.</summary>
    public string[] TryPack(params IContentRule[] moreRules)
    {
        var content = new ContentSet(Source(""));
        IContentRule[] rules = [new UniqueNamesRule(), new NoBundleCyclesRule(), .. moreRules];
        Package.Make(content, rules, Path.Combine(root, "baked"))?.WriteTo(Packed(""));
        Restart();
        return [.. content.Problems.All.Select(problem => problem.ToString().Replace('\\', '/').Split("/content/", 2)[1])];
    }

    public void Pack() => Assert.Equal("", string.Join('\n', TryPack()));

    /// <summary>Packs one template and loads it as the game does.</summary>
    public SceneObject Template(string yaml)
    {
        With("bundles/test/Thing.yaml", yaml).Pack();
        return Bundles.Load<SceneObject>("test:Thing")!;
    }

    public void Restart()
    {
        runtime.Dispose();
        runtime = NewGame();
    }

    public void Dispose()
    {
        runtime.Dispose();
        Directory.Delete(root, recursive: true);
    }

    private Runtime NewGame()
    {
        var game = new Runtime(new RuntimeOptions { PackageFolder = Packed("") });
        Log.Written += entry => LoggedErrors.Add(entry.Message);
        return game;
    }
}
