using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;

namespace IronTide.Desktop.Audio;

/// <summary>
/// On a Linux machine without a sound card, ALSA prints some thirty lines of configuration errors on
/// the error stream while the sound device is probed. The game reports a missing device itself, in one
/// log line, so ALSA's own messages are switched off before the device is opened.
/// </summary>
internal static unsafe class AlsaMessages
{
    /// <summary>Installs a handler that drops ALSA's messages; does nothing where ALSA is not loaded.</summary>
    public static void Silence()
    {
        if (!OperatingSystem.IsLinux()
            || !NativeLibrary.TryLoad("libasound.so.2", out var library)
            || !NativeLibrary.TryGetExport(library, "snd_lib_error_set_handler", out var setHandler))
        {
            return;
        }
        var set = (delegate* unmanaged[Cdecl]<delegate* unmanaged[Cdecl]<nint, int, nint, int, nint, void>, int>)setHandler;
        set(&Ignore);
    }

    // ALSA calls this with further variadic arguments after the format; on x64 and arm64 Linux the
    // caller owns them, so a handler that declares only the fixed ones is safe.
    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static void Ignore(nint file, int line, nint function, int error, nint format)
    {
    }
}
