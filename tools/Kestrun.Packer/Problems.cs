namespace Kestrun.Packer;

/// <summary>A mistake in the content, printed in the form that build tools and editors link to its line.</summary>
public sealed record Problem(SourceLine Where, string Message)
{
    public override string ToString() => $"{Where}: error KC0001: {Message.ReplaceLineEndings(" ")}";
}

/// <summary>All the mistakes of one pack. One in a part is listed once, however often the part is used.</summary>
public sealed class Problems
{
    private readonly Dictionary<(SourceLine Where, string Message), Problem> found = [];

    public bool Any => found.Count > 0;

    public IEnumerable<Problem> All =>
        found.Values.OrderBy(problem => problem.Where.File, StringComparer.Ordinal).ThenBy(problem => problem.Where.Line);

    /// <param name="user">The asset that met the mistake, where it may lie in a part that others use without harm.</param>
    public void Add(SourceLine where, string message, SourceAsset? user = null)
    {
        string context = user is null || user.Source.File == where.File ? "" : $" (in {user})";
        lock (found)
            found.TryAdd((where, message), new Problem(where, message + context));
    }

    /// <summary>Runs a piece of work, and lists the mistake that ends it, if one does.</summary>
    public void Attempt(Action work)
    {
        try
        {
            work();
        }
        catch (ContentException exception)
        {
            Add(exception.Where, exception.Message);
        }
    }
}
