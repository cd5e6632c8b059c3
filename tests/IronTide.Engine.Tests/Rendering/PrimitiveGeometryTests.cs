/*
 * Checks the vertex, normal and index data that PrimitiveGeometry.Build produces for each kind of
 * shape. Two data sets feed the theories: ClosedShapes pairs a shape with its exact volume, and
 * AllShapes reuses those shapes and adds the open plane. The tests need no reference meshes,
 * because they derive bounds, winding and volume from the built triangles and compare them with
 * the size that was asked for.
 */
using System.Numerics;
using IronTide.Engine.Rendering;
using IronTide.Engine.Rendering.Geometry;

namespace IronTide.Engine.Tests.Rendering;

public sealed class PrimitiveGeometryTests
{
    /// <summary>
    /// The expected values use half sizes. The capsule is 5 high in total, so its cylinder part is
    /// 5 - 2 = 3 and its two caps form one sphere of radius 1. The torus is 4 across with a tube 1
    /// thick, so its ring radius is (4 - 1) / 2 = 1.5 and its tube radius squared is 0.25.
    /// </summary>
    public static TheoryData<PrimitiveShape, float> ClosedShapes => new()
    {
        // Shape, volume it encloses (round shapes a little less: they are polygons).
        { PrimitiveShape.Box(2f, 3f, 4f), 24f },
        { PrimitiveShape.Wedge(2f, 1f, 3f), 3f },
        { PrimitiveShape.Sphere(2f), 4f / 3f * MathF.PI },
        { PrimitiveShape.Cylinder(2f, 3f), MathF.PI * 3f },
        { PrimitiveShape.Cone(2f, 3f), MathF.PI * 3f / 3f },
        { PrimitiveShape.Capsule(2f, 5f), MathF.PI * 3f + 4f / 3f * MathF.PI },
        { PrimitiveShape.Torus(4f, 1f), 2f * MathF.PI * MathF.PI * 1.5f * 0.25f },
        { new PrimitiveShape(PrimitiveKind.Sphere, new Vector3(2f, 1f, 4f)), 4f / 3f * MathF.PI * 1f * 0.5f * 2f },
    };

    /// <summary>
    /// The plane encloses nothing, so it can't be a row of ClosedShapes and joins here, where no
    /// volume is needed.
    /// </summary>
    public static TheoryData<PrimitiveShape> AllShapes
    {
        get
        {
            var data = new TheoryData<PrimitiveShape> { PrimitiveShape.Plane(4f, 6f) };
            foreach (var row in ClosedShapes)
            {
                data.Add((PrimitiveShape)row[0]);
            }
            return data;
        }
    }

    [Theory]
    [MemberData(nameof(AllShapes))]
    public void Every_shape_fills_exactly_the_box_of_its_size(PrimitiveShape shape)
    {
        var g = PrimitiveGeometry.Build(shape);
        // Starting from the opposite extremes lets the first vertex set both bounds.
        var min = new Vector3(float.MaxValue);
        var max = new Vector3(float.MinValue);
        foreach (var p in g.Positions)
        {
            min = Vector3.Min(min, p);
            max = Vector3.Max(max, p);
        }
        AssertClose(-shape.Size / 2f, min, 1e-4f);
        AssertClose(shape.Size / 2f, max, 1e-4f);
    }

    [Theory]
    [MemberData(nameof(AllShapes))]
    public void Normals_are_unit_length_and_triangles_face_the_way_their_normals_point(PrimitiveShape shape)
    {
        var g = PrimitiveGeometry.Build(shape);
        Assert.Equal(g.VertexCount, g.Normals.Count);
        Assert.Equal(0, g.Indices.Count % 3);
        Assert.All(g.Normals, n => Assert.InRange(n.Length(), 0.999f, 1.001f));
        for (int t = 0; t < g.TriangleCount; t++)
        {
            int a = g.Indices[t * 3], b = g.Indices[t * 3 + 1], c = g.Indices[t * 3 + 2];
            // The cross product of two edges points to the side from which the triangle counts as
            // front facing, and its length is twice the area, so zero means a degenerate triangle.
            var facing = Vector3.Cross(g.Positions[b] - g.Positions[a], g.Positions[c] - g.Positions[a]);
            Assert.True(facing.LengthSquared() > 0f, $"triangle {t} of {shape.Kind} has no area");
            // The three normals are summed because on a round shape they differ from the flat
            // facing of the triangle, and only the general side has to agree.
            Assert.True(Vector3.Dot(facing, g.Normals[a] + g.Normals[b] + g.Normals[c]) > 0f, $"triangle {t} of {shape.Kind} faces away from its normals");
        }
    }

    [Theory]
    [MemberData(nameof(ClosedShapes))]
    public void Closed_shapes_are_wound_outwards_and_enclose_their_volume(PrimitiveShape shape, float volume)
    {
        var g = PrimitiveGeometry.Build(shape);
        // Divergence theorem: the signed tetrahedra from the origin sum to the enclosed volume, positive
        // only when every face is wound outwards and the surface has no holes.
        float signed = 0f;
        for (int t = 0; t < g.TriangleCount; t++)
        {
            var a = g.Positions[g.Indices[t * 3]];
            var b = g.Positions[g.Indices[t * 3 + 1]];
            var c = g.Positions[g.Indices[t * 3 + 2]];
            // This is the signed volume of the tetrahedron formed by the origin and the triangle.
            // A face wound the wrong way subtracts its share.
            signed += Vector3.Dot(a, Vector3.Cross(b, c)) / 6f;
        }
        bool flatFaced = shape.Kind is PrimitiveKind.Box or PrimitiveKind.Wedge;
        // Flat-faced shapes must match up to rounding. Round ones may lose up to a tenth because
        // their flat facets cut inside the true surface, and for the same reason none may exceed
        // the exact volume.
        Assert.InRange(signed, volume * (flatFaced ? 0.9999f : 0.9f), volume * 1.0001f);
    }

    /// <summary>
    /// The test relies on the origin lying inside a convex solid, where each outward normal has a
    /// positive dot product with its position. A torus would fail it, since the normals on its
    /// inner side point towards the centre.
    /// </summary>
    [Theory]
    [InlineData(PrimitiveKind.Box)]
    [InlineData(PrimitiveKind.Sphere)]
    [InlineData(PrimitiveKind.Cylinder)]
    [InlineData(PrimitiveKind.Cone)]
    [InlineData(PrimitiveKind.Capsule)]
    [InlineData(PrimitiveKind.Wedge)]
    public void Convex_shapes_have_normals_pointing_away_from_their_centre(PrimitiveKind kind)
    {
        var g = PrimitiveGeometry.Build(new PrimitiveShape(kind, new Vector3(2f, 3f, 2f)));
        for (int i = 0; i < g.VertexCount; i++)
        {
            Assert.True(Vector3.Dot(g.Normals[i], g.Positions[i]) > 0f, $"{kind} vertex {i} at {g.Positions[i]} has inward normal {g.Normals[i]}");
        }
    }

    [Fact]
    public void A_plane_faces_up_and_a_torus_faces_out_of_its_tube()
    {
        var plane = PrimitiveGeometry.Build(PrimitiveShape.Plane(2f, 2f));
        Assert.All(plane.Normals, n => AssertClose(Vector3.UnitY, n, 1e-5f));

        var torus = PrimitiveGeometry.Build(PrimitiveShape.Torus(4f, 1f));
        for (int i = 0; i < torus.VertexCount; i++)
        {
            var p = torus.Positions[i];
            // This is the centre of the tube's cross-section nearest to the vertex: the direction
            // in the XZ plane scaled to the ring radius of 1.5. Outward is measured from there and
            // not from the origin.
            var ringPoint = Vector3.Normalize(new Vector3(p.X, 0f, p.Z)) * 1.5f;
            Assert.True(Vector3.Dot(torus.Normals[i], p - ringPoint) > 0f);
        }
    }

    [Fact]
    public void More_segments_give_a_rounder_sphere()
    {
        var coarse = PrimitiveGeometry.Build(PrimitiveShape.Sphere(2f, 8));
        var fine = PrimitiveGeometry.Build(PrimitiveShape.Sphere(2f, 32));
        // Going from 8 to 32 segments in one direction alone would give about four times the
        // vertices, so a factor above eight shows that both directions get finer.
        Assert.True(fine.VertexCount > coarse.VertexCount * 8);
        Assert.All(fine.Positions, p => Assert.InRange(p.Length(), 0.999f, 1.001f));
    }

    /// <summary>
    /// The NaN row matters because NaN fails every ordered comparison, so a check written as "size
    /// &lt;= 0" would let it through.
    /// </summary>
    [Theory]
    [InlineData(PrimitiveKind.Box, 0f, 1f, 1f)]
    [InlineData(PrimitiveKind.Sphere, 1f, -1f, 1f)]
    [InlineData(PrimitiveKind.Cylinder, 1f, 0f, 1f)]
    [InlineData(PrimitiveKind.Plane, 1f, 0f, 0f)]
    [InlineData(PrimitiveKind.Wedge, float.NaN, 1f, 1f)]
    public void A_shape_without_a_positive_size_is_refused(PrimitiveKind kind, float x, float y, float z)
    {
        Assert.Throws<ArgumentException>(() => PrimitiveGeometry.Build(new PrimitiveShape(kind, new Vector3(x, y, z))));
    }

    /// <summary>
    /// The tolerance limits the distance between the points, not each component. A NaN component
    /// makes the comparison false and so fails the assertion.
    /// </summary>
    private static void AssertClose(Vector3 expected, Vector3 actual, float tolerance)
    {
        Assert.True(Vector3.Distance(expected, actual) <= tolerance, $"expected {expected}, got {actual}");
    }
}
