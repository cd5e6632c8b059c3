using System.Runtime.InteropServices;

namespace IronTide.Desktop.Rendering;

/// <summary>
/// Two OpenGL calls raylib does not offer, made through the OpenGL library itself: a clear of the depth
/// buffer alone (raylib clears colour and depth together), used when the sky dome covers every pixel
/// anyway, and <c>glFinish</c>, for timing passes. Unavailable (and unused) when the library is not found.
/// </summary>
internal static unsafe class GlDirect
{
    private const uint DepthBufferBit = 0x00000100;

    private static readonly nint Library = Load();
    private static readonly delegate* unmanaged<uint, void> GlClear = (delegate* unmanaged<uint, void>)Export("glClear");
    private static readonly delegate* unmanaged<void> GlFinish = (delegate* unmanaged<void>)Export("glFinish");

    /// <summary>Whether the calls can be made.</summary>
    public static bool Available => GlClear != null && GlFinish != null;

    /// <summary>Clears depth only; draw raylib's pending batch first.</summary>
    public static void ClearDepth() => GlClear(DepthBufferBit);

    /// <summary>Waits until OpenGL has carried out every command given so far.</summary>
    public static void Finish() => GlFinish();

    private static nint Load()
    {
        string[] names = OperatingSystem.IsWindows() ? ["opengl32.dll"]
            : OperatingSystem.IsMacOS() ? ["/System/Library/Frameworks/OpenGL.framework/OpenGL"]
            : ["libGL.so.1", "libGL.so", "libOpenGL.so.0"];
        foreach (string name in names)
        {
            if (NativeLibrary.TryLoad(name, out var library))
            {
                return library;
            }
        }
        return 0;
    }

    private static nint Export(string name) => Library != 0 && NativeLibrary.TryGetExport(Library, name, out var address) ? address : 0;
}
