namespace Kestrun.Engine;

/// <summary>Content that never changes once loaded, so is shared rather than copied: a sprite, mesh, clip or sound.</summary>
public abstract class Asset
{
    /// <summary>The asset's name in its bundle; empty for one written inline.</summary>
    public string Name { get; set; } = "";

    public override string ToString() => $"{GetType().Name} '{Name}'";
}
