namespace Kestrun.Engine.Content;

/// <summary>A mistake in a content file.</summary>
public sealed class ContentException(SourceLine where, string message) : Exception(message)
{
    public SourceLine Where => where;
}
