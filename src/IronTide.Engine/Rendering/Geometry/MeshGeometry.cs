using System.Numerics;

namespace IronTide.Engine.Rendering.Geometry;

/// <summary>
/// Triangles of a generated shape in the engine's axes: per-vertex positions and unit normals pointing
/// out of the surface, and 16-bit indices, three per triangle, each wound so that
/// <c>Cross(b − a, c − a)</c> points the way the surface faces.
/// </summary>
public sealed class MeshGeometry
{
    internal MeshGeometry(Vector3[] positions, Vector3[] normals, ushort[] indices)
    {
        Positions = positions;
        Normals = normals;
        Indices = indices;
    }

    public IReadOnlyList<Vector3> Positions { get; }

    public IReadOnlyList<Vector3> Normals { get; }

    public IReadOnlyList<ushort> Indices { get; }

    public int VertexCount => Positions.Count;

    public int TriangleCount => Indices.Count / 3;
}
