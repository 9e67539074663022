namespace Kestrun.Packer;

/// <summary>A reusable map, with its parameters' defaults and the scope that it was written in.</summary>
internal sealed record Part(MapNode Parameters, MapNode Body, Scope Home);

/// <summary>The constants and parts in reach at one place. An inner name hides an outer one.</summary>
internal sealed class Scope(Scope? outer)
{
    /// <summary>A constant is expanded on first use, so that the order of files and lines does not matter.</summary>
    public Dictionary<string, Lazy<ContentNode>> Constants { get; } = [];

    public Dictionary<string, Part> Parts { get; } = [];

    /// <summary>Where each part, and each constant of a file, was defined.</summary>
    public Dictionary<string, SourceLine> Origins { get; } = [];

    private IEnumerable<Scope> Chain => outer?.Chain.Prepend(this) ?? [this];

    public void Set(string name, ContentNode value) => Constants[name] = new Lazy<ContentNode>(value);

    public ContentNode Value(string name, SourceLine where)
    {
        Lazy<ContentNode> constant = FindConstant(name) ?? throw new ContentException(
            where, $"unknown constant '${name}'{Spelling.Hint(name, Chain.SelectMany(scope => scope.Constants.Keys))}");
        try
        {
            return constant.Value;
        }
        catch (InvalidOperationException)
        {
            throw new ContentException(where, $"the constant '${name}' is defined by itself");
        }
    }

    public Part Part(string name, SourceLine where) => FindPart(name) ?? throw new ContentException(
        where, $"unknown part '{name}'{Spelling.Hint(name, Chain.SelectMany(scope => scope.Parts.Keys))}");

    private Lazy<ContentNode>? FindConstant(string name) => Constants.GetValueOrDefault(name) ?? outer?.FindConstant(name);

    private Part? FindPart(string name) => Parts.GetValueOrDefault(name) ?? outer?.FindPart(name);
}
