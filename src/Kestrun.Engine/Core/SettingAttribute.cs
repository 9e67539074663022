namespace Kestrun.Engine;

/// <summary>Marks a field or property that content files may set and that a copy of a scene object inherits.</summary>
[AttributeUsage(AttributeTargets.Field | AttributeTargets.Property)]
public sealed class SettingAttribute : Attribute
{
    /// <summary>Whether a lone value, written in place of the class's map, goes here rather than to its first setting.</summary>
    public bool Main { get; init; }
}
