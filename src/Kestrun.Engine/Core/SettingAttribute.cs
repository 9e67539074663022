namespace Kestrun.Engine;

/// <summary>Marks a field or property that content files may set and that a copy of a scene object inherits.</summary>
[AttributeUsage(AttributeTargets.Field | AttributeTargets.Property)]
public sealed class SettingAttribute : Attribute;
