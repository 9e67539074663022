using System.Collections.Concurrent;
using System.Reflection;

namespace Kestrun.Engine;

/// <summary>One member marked with <see cref="SettingAttribute"/>.</summary>
public sealed class SettingInfo
{
    private const BindingFlags Declared =
        BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;

    private static readonly ConcurrentDictionary<Type, SettingInfo[]> Cache = new();

    private SettingInfo(MemberInfo member) => Member = member;

    public MemberInfo Member { get; }

    public string Name => Member.Name;

    public Type Type => Member is FieldInfo info ? info.FieldType : ((PropertyInfo)Member).PropertyType;

    /// <summary>A class's settings: its bases' first, then its fields, then its properties, each in declared order.</summary>
    public static IReadOnlyList<SettingInfo> Of(Type type) => Cache.GetOrAdd(type, static type =>
    [
        .. type.BaseType is null ? [] : Of(type.BaseType),
        .. type.GetFields(Declared).Concat<MemberInfo>(type.GetProperties(Declared))
            .Where(member => member.IsDefined(typeof(SettingAttribute)))
            .Select(member => new SettingInfo(member)),
    ]);

    /// <summary>How a copy of a scene object carries this setting over, made at the first copy.</summary>
    internal SettingAccess Access => field ??= SettingAccess.For(this);

    public object? GetValue(object target) =>
        Member is FieldInfo info ? info.GetValue(target) : ((PropertyInfo)Member).GetValue(target);

    public void SetValue(object target, object? value)
    {
        if (Member is FieldInfo info)
            info.SetValue(target, value);
        else
            ((PropertyInfo)Member).SetValue(target, value);
    }
}
