using System.Numerics;
using Raylib_cs;

namespace IronTide.Desktop.Rendering;

/// <summary>
/// The sea's grid, in OpenGL axes, spanning −1 to 1 on X and Z: cells are smallest at the centre (where
/// the camera is) and grow towards the edge, so about 16 000 vertices reach the horizon. It is cut into
/// <see cref="TilesPerSide"/> × <see cref="TilesPerSide"/> tiles, so that the tiles out of view (most of
/// the sea lies behind or beside the camera) are not drawn.
/// </summary>
internal static class WaterGrid
{
    /// <summary>Cells from the centre to an edge.</summary>
    public const int HalfCells = 64;

    /// <summary>Tiles along a side; they split the cells evenly.</summary>
    public const int TilesPerSide = 8;

    /// <summary>Slope of the spacing at the centre: the innermost cell is this fraction of the extent, over <see cref="HalfCells"/>.</summary>
    public const float CentreSpacing = 0.06f;

    private const int CellsPerTile = HalfCells * 2 / TilesPerSide;

    /// <summary>Width of the innermost cell for a grid scaled to <paramref name="extent"/>.</summary>
    public static float InnerCell(float extent) => extent * CentreSpacing / HalfCells;

    /// <summary>Grid coordinate for a fraction u in −1..1 of the way from the centre to an edge.</summary>
    public static float Spread(float u) => CentreSpacing * u + (1f - CentreSpacing) * u * MathF.Abs(u) * u * u;

    /// <summary>Grid coordinate of the line of vertices <paramref name="index"/> (0 to 2 × <see cref="HalfCells"/>).</summary>
    public static float Line(int index) => Spread((index - HalfCells) / (float)HalfCells);

    /// <summary>The tiles, each with its span on X and Z in grid units.</summary>
    public static WaterTile[] Build()
    {
        var tiles = new WaterTile[TilesPerSide * TilesPerSide];
        for (int tz = 0; tz < TilesPerSide; tz++)
        {
            for (int tx = 0; tx < TilesPerSide; tx++)
            {
                var (min, max) = TileSpan(tx, tz);
                tiles[tz * TilesPerSide + tx] = new WaterTile(BuildPiece(tx * CellsPerTile, tz * CellsPerTile, CellsPerTile), min, max);
            }
        }
        return tiles;
    }

    /// <summary>The span on X and Z, in grid units, of the tile in column <paramref name="tx"/> and row <paramref name="tz"/>.</summary>
    public static (Vector2 Min, Vector2 Max) TileSpan(int tx, int tz)
    {
        int i0 = tx * CellsPerTile, j0 = tz * CellsPerTile;
        return (new Vector2(Line(i0), Line(j0)), new Vector2(Line(i0 + CellsPerTile), Line(j0 + CellsPerTile)));
    }

    /// <summary>The whole grid as one mesh.</summary>
    public static Mesh BuildWhole() => BuildPiece(0, 0, HalfCells * 2);

    /// <summary>The square of <paramref name="cells"/> × <paramref name="cells"/> cells whose first vertex line is <paramref name="i0"/> on X and <paramref name="j0"/> on Z.</summary>
    private static Mesh BuildPiece(int i0, int j0, int cells)
    {
        int side = cells + 1;
        var mesh = new Mesh(side * side, cells * cells * 2);
        mesh.AllocVertices();
        mesh.AllocIndices();
        var vertices = mesh.VerticesAs<Vector3>();
        for (int j = 0; j < side; j++)
        {
            float z = Line(j0 + j);
            for (int i = 0; i < side; i++)
            {
                vertices[j * side + i] = new Vector3(Line(i0 + i), 0f, z);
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
        MeshUpload.ToGpuOnly(ref mesh);
        return mesh;
    }
}
