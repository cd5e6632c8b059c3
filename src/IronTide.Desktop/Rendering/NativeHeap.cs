using System.Runtime.InteropServices;

namespace IronTide.Desktop.Rendering;

/// <summary>
/// Keeps glibc from handing freed memory back to the system at once. Mesa's software OpenGL (llvmpipe)
/// allocates and frees large blocks on every draw call; with the default trim threshold each frame spends
/// a quarter of its time faulting those pages in again, and raising it halves the frame time. Harmless
/// with GPU drivers. Linux only.
/// </summary>
internal static partial class NativeHeap
{
    private const int TrimThresholdParameter = -1;
    private const int TrimThresholdBytes = 512 * 1024 * 1024;

    /// <returns>True when the setting was applied.</returns>
    public static bool KeepFreedMemory()
    {
        if (!OperatingSystem.IsLinux())
        {
            return false;
        }
        try
        {
            return Mallopt(TrimThresholdParameter, TrimThresholdBytes) == 1;
        }
        catch (Exception ex) when (ex is DllNotFoundException or EntryPointNotFoundException)
        {
            // Not glibc (musl has no mallopt): nothing to tune.
            return false;
        }
    }

    [LibraryImport("libc", EntryPoint = "mallopt")]
    private static partial int Mallopt(int parameter, int value);
}
