/*
 * Loads the named assembly, reflects over the static fields of its types and fails with a list of
 * those that could still be assigned at run time.
 */
using System.Reflection;
using System.Runtime.CompilerServices;

namespace Kestrun.Game.Tests.Architecture;

/// <summary>Games run side by side in one process, so none may keep state outside its runtime.</summary>
public sealed class StaticStateTests
{
    [Theory]
    [InlineData("Kestrun.Engine")]
    [InlineData("Kestrun.Game")]
    public void NoStaticFieldCanBeAssigned(string assembly)
    {
        // Readonly and const fields pass, though readonly guards only the reference and not the
        // contents behind it. Runtime's own statics are exempt.
        var mutable = Assembly.Load(assembly).GetTypes()
            .Where(type => !type.IsDefined(typeof(CompilerGeneratedAttribute)))
            .SelectMany(type => type.GetFields(BindingFlags.Static | BindingFlags.Public | BindingFlags.NonPublic))
            .Where(field => !field.IsInitOnly && !field.IsLiteral && field.DeclaringType != typeof(Runtime))
            .Select(field => $"{field.DeclaringType}.{field.Name}").ToList();

        Assert.True(mutable.Count == 0, $"Make these read-only, or keep them in a RuntimeLocal:\n{string.Join('\n', mutable)}");
    }
}
