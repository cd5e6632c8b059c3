using System.Reflection;
using System.Runtime.InteropServices;

namespace IronTide.Desktop.Platform;

/// <summary>
/// Loads raylib's native library the way the first raylib call would, so that a missing or unusable
/// library becomes one readable line instead of a <see cref="DllNotFoundException"/> in the middle of
/// start-up. The Raylib-cs package ships it for linux-x64 (glibc 2.35 or newer), osx-x64, osx-arm64,
/// win-x64 and win-x86.
/// </summary>
internal static class NativeLibraryCheck
{
    public static bool TryLoad(out string problem) => TryLoad(Raylib_cs.Raylib.NativeLibName, typeof(Raylib_cs.Raylib).Assembly, out problem);

    internal static bool TryLoad(string libraryName, Assembly assembly, out string problem)
    {
        problem = "";
        try
        {
            // Kept loaded: raylib's own calls bind to this same library.
            NativeLibrary.Load(libraryName, assembly, null);
            return true;
        }
        catch (Exception ex) when (ex is DllNotFoundException or BadImageFormatException or EntryPointNotFoundException)
        {
            problem = $"the native graphics library ({libraryName}) could not be loaded: {Essence(ex.Message)}. {Requirement()}";
            return false;
        }
    }

    private static string Requirement()
    {
        var arch = RuntimeInformation.ProcessArchitecture;
        if (OperatingSystem.IsLinux())
        {
            return arch == Architecture.X64
                ? "It needs glibc 2.35 or newer and the X11, OpenGL and ALSA libraries a desktop already has"
                : $"There is no build of it for linux-{arch.ToString().ToLowerInvariant()}; it runs on linux-x64";
        }
        if (OperatingSystem.IsMacOS())
        {
            return "It is built for macOS on x64 and arm64";
        }
        return arch is Architecture.X64 or Architecture.X86
            ? "Reinstall or rebuild the game so that raylib.dll sits next to it"
            : $"There is no build of it for win-{arch.ToString().ToLowerInvariant()}";
    }

    /// <summary>The most telling line of the loader's message (a missing symbol version, a missing file), without a trailing period.</summary>
    private static string Essence(string message)
    {
        var lines = message.Split('\n', StringSplitOptions.TrimEntries | StringSplitOptions.RemoveEmptyEntries);
        string best = lines.FirstOrDefault(l => l.Contains("GLIBC", StringComparison.Ordinal) || l.Contains("wrong ELF", StringComparison.Ordinal))
            ?? lines.FirstOrDefault(l => l.Contains("cannot open shared object", StringComparison.Ordinal))
            ?? (lines.Length > 0 ? lines[0] : "unknown error");
        return best.TrimEnd('.');
    }
}
