namespace Kestrun.Engine.Content;

/// <summary>Where something was written. Only the packer knows; content read from a bundle has the default.</summary>
public readonly record struct SourceLine(string? File, int Line)
{
    public override string ToString() => $"{File}({Line})";
}
