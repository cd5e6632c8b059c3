using System.Numerics;
using Raylib_cs;

namespace IronTide.Desktop.Rendering;

/// <summary>
/// The sea's grid, in OpenGL axes, spanning −1 to 1 on X and Z: cells are smallest at the centre (where
/// the camera is) and grow towards the edge, so one mesh of about 16 000 vertices reaches the horizon.
/// </summary>
internal static class WaterGrid
{
    /// <summary>Cells from the centre to an edge.</summary>
    public const int HalfCells = 64;

    /// <summary>Slope of the spacing at the centre: the innermost cell is this fraction of the extent, over <see cref="HalfCells"/>.</summary>
    public const float CentreSpacing = 0.06f;

    /// <summary>Width of the innermost cell for a grid scaled to <paramref name="extent"/>.</summary>
    public static float InnerCell(float extent) => extent * CentreSpacing / HalfCells;

    /// <summary>Grid coordinate for a fraction u in −1..1 of the way from the centre to an edge.</summary>
    public static float Spread(float u) => CentreSpacing * u + (1f - CentreSpacing) * u * MathF.Abs(u) * u * u;

    public static Mesh Build()
    {
        int side = HalfCells * 2 + 1;
        var mesh = new Mesh(side * side, (side - 1) * (side - 1) * 2);
        mesh.AllocVertices();
        mesh.AllocIndices();
        var vertices = mesh.VerticesAs<Vector3>();
        for (int j = 0; j < side; j++)
        {
            float z = Spread((j - HalfCells) / (float)HalfCells);
            for (int i = 0; i < side; i++)
            {
                vertices[j * side + i] = new Vector3(Spread((i - HalfCells) / (float)HalfCells), 0f, z);
            }
        }
        var indices = mesh.IndicesAs<ushort>();
        int n = 0;
        for (int j = 0; j + 1 < side; j++)
        {
            for (int i = 0; i + 1 < side; i++)
            {
                int p00 = j * side + i, p10 = p00 + 1, p01 = p00 + side, p11 = p01 + 1;
                // Counter-clockwise seen from above in OpenGL axes.
                indices[n++] = (ushort)p00;
                indices[n++] = (ushort)p11;
                indices[n++] = (ushort)p10;
                indices[n++] = (ushort)p00;
                indices[n++] = (ushort)p01;
                indices[n++] = (ushort)p11;
            }
        }
        Raylib.UploadMesh(ref mesh, false);
        return mesh;
    }
}
