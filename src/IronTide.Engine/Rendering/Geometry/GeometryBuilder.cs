using System.Numerics;

namespace IronTide.Engine.Rendering.Geometry;

/// <summary>Collects vertices and triangles; every triangle is wound to face the way its vertex normals point.</summary>
internal sealed class GeometryBuilder
{
    private readonly List<Vector3> _positions = new();
    private readonly List<Vector3> _normals = new();
    private readonly List<ushort> _indices = new();

    public int VertexCount => _positions.Count;

    public int AddVertex(Vector3 position, Vector3 normal)
    {
        if (_positions.Count == ushort.MaxValue + 1)
        {
            throw new InvalidOperationException("A generated mesh holds at most 65 536 vertices.");
        }
        _positions.Add(position);
        _normals.Add(Vector3.Normalize(normal));
        return _positions.Count - 1;
    }

    /// <summary>Adds a triangle, swapping two corners when needed so it faces along its vertices' normals.</summary>
    public void AddTriangle(int a, int b, int c)
    {
        var pa = _positions[a];
        var facing = Vector3.Cross(_positions[b] - pa, _positions[c] - pa);
        if (facing.LengthSquared() < 1e-14f)
        {
            return;
        }
        if (Vector3.Dot(facing, _normals[a] + _normals[b] + _normals[c]) < 0f)
        {
            (b, c) = (c, b);
        }
        _indices.Add((ushort)a);
        _indices.Add((ushort)b);
        _indices.Add((ushort)c);
    }

    /// <summary>A quad of corners given in order around its edge (either way round).</summary>
    public void AddQuad(int a, int b, int c, int d)
    {
        AddTriangle(a, b, c);
        AddTriangle(a, c, d);
    }

    /// <summary>A flat polygon (3 or 4 corners in order around the edge) with one normal.</summary>
    public void AddFlat(Vector3 normal, params Vector3[] corners)
    {
        int first = VertexCount;
        foreach (var corner in corners)
        {
            AddVertex(corner, normal);
        }
        for (int i = 1; i + 1 < corners.Length; i++)
        {
            AddTriangle(first, first + i, first + i + 1);
        }
    }

    /// <summary>
    /// Stretches everything built so far by <paramref name="scale"/> (all components above zero); normals
    /// follow the inverse scale so they stay perpendicular to the stretched surface.
    /// </summary>
    public void Scale(Vector3 scale)
    {
        for (int i = 0; i < _positions.Count; i++)
        {
            _positions[i] *= scale;
            _normals[i] = Vector3.Normalize(_normals[i] / scale);
        }
    }

    public MeshGeometry Build() => new(_positions.ToArray(), _normals.ToArray(), _indices.ToArray());
}
