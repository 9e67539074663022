using System.Collections.Concurrent;
using System.Reflection;

namespace Kestrun.Engine.Content;

/// <summary>Finds the classes that content names, in the engine and in every loaded assembly that uses it.</summary>
public static class ContentTypes
{
    private static readonly ConcurrentDictionary<Assembly, Type[]> ByAssembly = new();
    private static readonly ConcurrentDictionary<(Type Family, string Name), Type> ByName = new();
    private static readonly ConcurrentDictionary<Type, SettingInfo?> MainSettings = new();

    /// <summary>The classes that can be made and that derive from, or implement, <paramref name="family"/>.</summary>
    public static IEnumerable<Type> Of(Type family) => AppDomain.CurrentDomain.GetAssemblies()
        .SelectMany(assembly => ByAssembly.GetOrAdd(assembly, Scan))
        .Where(family.IsAssignableFrom)
        .OrderByDescending(type => type.IsPublic);

    /// <summary>The class of that name in a family. The family's own name may be left off the end: "box" for BoxShape.</summary>
    public static Type? Find(Type family, string name)
    {
        if (ByName.TryGetValue((family, name), out Type? type))
            return type;
        string suffix = family.IsInterface ? family.Name[1..] : family.Name;
        type = Named(name) ?? Named(name + suffix);
        return type is null ? null : ByName[(family, name)] = type;

        Type? Named(string written) => Of(family).FirstOrDefault(candidate => Spelling.Matches(candidate.Name, written));
    }

    /// <summary>Where a shorthand goes: to the setting marked as main, else the first of the most derived class.</summary>
    public static SettingInfo? MainSetting(Type type) => MainSettings.GetOrAdd(type, static type =>
    {
        IReadOnlyList<SettingInfo> all = SettingInfo.Of(type);
        return all.LastOrDefault(setting => setting.Member.GetCustomAttribute<SettingAttribute>()!.Main)
            ?? all.FirstOrDefault(setting => setting.Member.DeclaringType == all[^1].Member.DeclaringType);
    });

    private static Type[] Scan(Assembly assembly)
    {
        Assembly engine = typeof(Component).Assembly;
        string? engineName = engine.GetName().Name;
        if (assembly != engine && !assembly.GetReferencedAssemblies().Any(reference => reference.Name == engineName))
            return [];
        return [.. assembly.GetTypes().Where(type => type is { IsAbstract: false, ContainsGenericParameters: false })];
    }
}
