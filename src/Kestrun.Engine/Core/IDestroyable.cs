using System.Diagnostics.CodeAnalysis;

namespace Kestrun.Engine;

/// <summary>Something that can be destroyed while others still refer to it.</summary>
public interface IDestroyable
{
    /// <summary>True from the call that destroys it. Its plain fields and methods go on working.</summary>
    bool IsDestroyed { get; }
}

public static class DestroyableExtensions
{
    /// <summary>Whether there is an object and it has not been destroyed.</summary>
    public static bool IsAlive([NotNullWhen(true)] this IDestroyable? target) => target is { IsDestroyed: false };
}
