namespace Kestrun.Packer;

/// <summary>A condition that spans files. Every class of this assembly that implements it is run on every pack.</summary>
public interface IContentRule
{
    /// <summary>Reports each breach with <see cref="ContentSet.Report"/>. Called only if each file is sound.</summary>
    void Check(ContentSet content);
}
