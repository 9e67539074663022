using System.Runtime.InteropServices;
using Silk.NET.OpenGL;

namespace Kestrun.Platform.World;

/// <summary>What is different when the processor does the drawing.</summary>
internal static unsafe class SoftwareGl
{
    public static bool IsBehind(GL gl) => gl.GetStringS(StringName.Renderer) is { } device
        && (device.Contains("pipe", StringComparison.Ordinal) || device.Contains("Software", StringComparison.Ordinal));

    /// <summary>
    /// Software GL takes and frees megabytes in each frame. Left alone, the C library may hand them back to the system every
    /// time, and faulting them in again doubles the frame's cost; so up to 32 MB of freed memory stays at a heap's top. Blocks
    /// of a quarter megabyte and more are mapped on their own, so that they go back to the system when they are freed and do
    /// not raise a heap that keeps what it held: a window's pictures, drawn one after another, took 11-20 MB of the main heap
    /// in a few seconds.
    /// </summary>
    public static void KeepFreedMemory()
    {
        const int TrimThreshold = -1, MapThreshold = -3, Megabyte = 1 << 20;
        if (!OperatingSystem.IsLinux()
            || !NativeLibrary.TryGetExport(NativeLibrary.GetMainProgramHandle(), "mallopt", out nint address))
            return;
        var setOption = (delegate* unmanaged<int, int, int>)address;
        setOption(TrimThreshold, 32 * Megabyte);
        setOption(MapThreshold, Megabyte / 4);
    }

    /// <summary>Hands what the C library keeps of freed memory back to the system, as after a map's textures are gone.</summary>
    public static void ReturnFreedMemory()
    {
        if (OperatingSystem.IsLinux()
            && NativeLibrary.TryGetExport(NativeLibrary.GetMainProgramHandle(), "malloc_trim", out nint address))
            _ = ((delegate* unmanaged<nuint, int>)address)(0);
    }
}
