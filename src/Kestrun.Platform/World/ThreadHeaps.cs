using System.Runtime.InteropServices;

namespace Kestrun.Platform;

/// <summary>How many heaps the C library gives the process's threads.</summary>
public static unsafe class ThreadHeaps
{
    /// <summary>Enough that the threads drawing pictures side by side seldom wait on one another.</summary>
    private const int MostHeaps = 4;

    /// <summary>
    /// The C library gives each new thread a heap of its own until there are eight for each core, and hands what one of them
    /// keeps at its top back to the system only when more than a trimming's worth piles up there. The threads that draw
    /// pictures side by side kept 20 to 28 MB that way for 4 MB in use. Shared, they use again what one of them freed. It must
    /// be called first thing, before the threads that would take heaps of their own have started.
    /// </summary>
    public static void Share()
    {
        const int ArenaMax = -8;
        if (OperatingSystem.IsLinux()
            && NativeLibrary.TryGetExport(NativeLibrary.GetMainProgramHandle(), "mallopt", out nint address))
            _ = ((delegate* unmanaged<int, int, int>)address)(ArenaMax, MostHeaps);
    }
}
