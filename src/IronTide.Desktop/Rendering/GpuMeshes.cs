using System.Numerics;
using IronTide.Engine.Rendering;
using IronTide.Engine.Rendering.Geometry;
using Raylib_cs;
using Mesh = Raylib_cs.Mesh;

namespace IronTide.Desktop.Rendering;

/// <summary>Uploads each distinct <see cref="PrimitiveShape"/> once and keeps it on the GPU until disposed.</summary>
internal sealed class GpuMeshes : IDisposable
{
    private readonly Dictionary<PrimitiveShape, Mesh> _meshes = new();

    public int Count => _meshes.Count;

    public Mesh Get(PrimitiveShape shape)
    {
        if (!_meshes.TryGetValue(shape, out var mesh))
        {
            mesh = Upload(PrimitiveGeometry.Build(shape));
            _meshes[shape] = mesh;
        }
        return mesh;
    }

    /// <summary>
    /// Copies engine geometry into a raylib mesh: positions and normals in the engine's local axes (the
    /// draw matrix mirrors them), each triangle's corners reversed so OpenGL sees the front faces
    /// counter-clockwise after the mirror.
    /// </summary>
    public static Mesh Upload(MeshGeometry geometry)
    {
        var mesh = new Mesh(geometry.VertexCount, geometry.TriangleCount);
        mesh.AllocVertices();
        mesh.AllocNormals();
        mesh.AllocIndices();
        var vertices = mesh.VerticesAs<Vector3>();
        var normals = mesh.NormalsAs<Vector3>();
        for (int i = 0; i < geometry.VertexCount; i++)
        {
            vertices[i] = geometry.Positions[i];
            normals[i] = geometry.Normals[i];
        }
        var indices = mesh.IndicesAs<ushort>();
        for (int t = 0; t < geometry.TriangleCount; t++)
        {
            indices[t * 3] = geometry.Indices[t * 3];
            indices[t * 3 + 1] = geometry.Indices[t * 3 + 2];
            indices[t * 3 + 2] = geometry.Indices[t * 3 + 1];
        }
        MeshUpload.ToGpuOnly(ref mesh);
        return mesh;
    }

    public void Dispose()
    {
        foreach (var mesh in _meshes.Values)
        {
            Raylib.UnloadMesh(mesh);
        }
        _meshes.Clear();
    }
}
