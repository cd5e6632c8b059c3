using System.Runtime.InteropServices;

namespace IronTide.Desktop.Rendering;

/// <summary>
/// Clears only the depth buffer of the current target, through the OpenGL library's own <c>glClear</c>
/// (raylib clears colour and depth together). Used when the sky dome covers every pixel anyway, which
/// saves a full-screen colour fill on software OpenGL. Falls back to nothing when the library is not found.
/// </summary>
internal static unsafe class DepthClear
{
    private const uint DepthBufferBit = 0x00000100;

    private static readonly delegate* unmanaged<uint, void> GlClear = Find();

    /// <summary>Whether <see cref="Clear"/> can clear the depth buffer alone.</summary>
    public static bool Available => GlClear != null;

    /// <summary>Clears depth only; draw raylib's pending batch first.</summary>
    public static void Clear() => GlClear(DepthBufferBit);

    private static delegate* unmanaged<uint, void> Find()
    {
        string[] names = OperatingSystem.IsWindows() ? ["opengl32.dll"]
            : OperatingSystem.IsMacOS() ? ["/System/Library/Frameworks/OpenGL.framework/OpenGL"]
            : ["libGL.so.1", "libGL.so", "libOpenGL.so.0"];
        foreach (string name in names)
        {
            if (NativeLibrary.TryLoad(name, out var library) && NativeLibrary.TryGetExport(library, "glClear", out var clear))
            {
                return (delegate* unmanaged<uint, void>)clear;
            }
        }
        return null;
    }
}
