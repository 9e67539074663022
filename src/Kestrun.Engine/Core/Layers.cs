using System.Collections.Concurrent;

namespace Kestrun.Engine;

/// <summary>A set of layers; see <see cref="Layers.Mask"/>.</summary>
public readonly record struct LayerMask(ulong Bits)
{
    public static LayerMask All => new(ulong.MaxValue);

    public static LayerMask operator &(LayerMask a, LayerMask b) => new(a.Bits & b.Bits);

    public static LayerMask operator ~(LayerMask mask) => new(~mask.Bits);

    public bool Contains(SceneObject sceneObject) => (Bits & sceneObject.LayerMask.Bits) != 0;
}

/// <summary>Layers are plain names. Each gets its bit when first met, so a mask's bits are never stored.</summary>
public static class Layers
{
    public const string Default = "Default";
    public const string UI = "UI";

    private static readonly ConcurrentDictionary<string, ulong> Bits = new();

    internal static LayerMask DefaultMask { get; } = Mask(Default);

    public static LayerMask Mask(params ReadOnlySpan<string> names)
    {
        ulong bits = 0;
        foreach (string name in names)
            bits |= Bits.TryGetValue(name, out ulong bit) ? bit : Register(name);
        return new LayerMask(bits);
    }

    private static ulong Register(string name)
    {
        lock (Bits)
        {
            if (Bits.Count == 64 && !Bits.ContainsKey(name))
                throw new InvalidOperationException($"There is no room for the layer '{name}': 64 are in use.");
            return Bits.GetOrAdd(name, 1UL << Bits.Count);
        }
    }
}
