using Raylib_cs;

namespace IronTide.Desktop.Rendering;

/// <summary>
/// Puts a mesh on the graphics card and frees raylib's copy of its vertex arrays in main memory: nothing
/// reads them back once the vertex buffers hold them. Their pointers are cleared, so raylib's unload (which
/// frees what they point to) does not free them again. The index array stays: raylib draws a mesh as
/// indexed only while its index pointer is set.
/// </summary>
internal static class MeshUpload
{
    public static unsafe void ToGpuOnly(ref Mesh mesh)
    {
        Raylib.UploadMesh(ref mesh, false);
        Free(ref mesh.Vertices);
        Free(ref mesh.TexCoords);
        Free(ref mesh.TexCoords2);
        Free(ref mesh.Normals);
        Free(ref mesh.Tangents);
        if (mesh.Colors != null)
        {
            Raylib.MemFree(mesh.Colors);
            mesh.Colors = null;
        }
    }

    private static unsafe void Free(ref float* array)
    {
        if (array != null)
        {
            Raylib.MemFree(array);
            array = null;
        }
    }
}
