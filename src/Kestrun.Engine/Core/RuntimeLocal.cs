using System.Runtime.CompilerServices;

namespace Kestrun.Engine;

/// <summary>A variable of which every <see cref="Runtime"/> has its own copy. Keep it in a static read-only field.</summary>
/// <param name="initial">Gives each runtime's first value; without it that is the type's default.</param>
public sealed class RuntimeLocal<T>(Func<T>? initial = null)
{
    private readonly int slot = RuntimeSlots.Allocate();

    public ref T Value
    {
        get
        {
            Runtime runtime = Runtime.Current;
            if (runtime.Slot(slot) is not StrongBox<T> box)
            {
                box = new StrongBox<T>(initial is null ? default! : initial());
                runtime.Slot(slot) = box;
            }
            return ref box.Value!;
        }
    }
}

/// <summary>Numbers the per-runtime variables and services, so that reaching one is an array read.</summary>
internal static class RuntimeSlots
{
    private static readonly StrongBox<int> Count = new();

    public static int Allocate() => Interlocked.Increment(ref Count.Value);
}
