using System.Numerics;
using IronTide.Desktop.Rendering;
using IronTide.Engine.Rendering.Frames;

namespace IronTide.Desktop.Tests.Rendering;

/// <summary>The sea's tiles out of view are skipped: the test is made in engine axes on tiles laid out in OpenGL's.</summary>
public sealed class WaterTileCullingTests
{
    private const float Extent = 1500f;

    // A camera 10 m above the sea at the origin, looking along the engine's +Z (OpenGL's −Z).
    private static readonly Matrix4x4 ViewProjection =
        Matrix4x4.CreateLookAtLeftHanded(new Vector3(0f, 10f, 0f), new Vector3(0f, 8f, 100f), Vector3.UnitY)
        * Matrix4x4.CreatePerspectiveFieldOfViewLeftHanded(60f * MathF.PI / 180f, 16f / 9f, 0.5f, 2000f);

    private static readonly ViewFrustum Frustum = new(ViewProjection);

    private static bool InView(float minX, float minZ, float maxX, float maxZ, float amplitude = 1f) =>
        WaterPass.InView(Frustum, new WaterTile(default, new Vector2(minX, minZ), new Vector2(maxX, maxZ)), new Vector3(0f, 0f, 0f), Extent, amplitude);

    [Fact]
    public void A_tile_ahead_of_the_camera_is_drawn_and_one_behind_it_is_not()
    {
        // OpenGL's −Z is ahead: grid Z from −0.5 to −0.3 lies 450 to 750 m in front.
        Assert.True(InView(-0.1f, -0.5f, 0.1f, -0.3f));
        Assert.False(InView(-0.1f, 0.3f, 0.1f, 0.5f));
    }

    [Fact]
    public void Tiles_far_to_the_side_are_not_drawn_and_the_one_under_the_camera_always_is()
    {
        Assert.False(InView(0.6f, -0.1f, 0.8f, 0.1f));
        Assert.False(InView(-0.8f, -0.1f, -0.6f, 0.1f));
        Assert.True(InView(-0.05f, -0.05f, 0.05f, 0.05f));
    }

    [Fact]
    public void Every_tile_of_the_grid_that_reaches_into_view_is_drawn()
    {
        // Sample points of the sea in view: each must fall in a tile that is drawn.
        var tiles = new List<(Vector2 Min, Vector2 Max)>();
        for (int tz = 0; tz < WaterGrid.TilesPerSide; tz++)
        {
            for (int tx = 0; tx < WaterGrid.TilesPerSide; tx++)
            {
                tiles.Add(WaterGrid.TileSpan(tx, tz));
            }
        }
        for (float z = 5f; z < 1400f; z += 37f)
        {
            for (float x = -z; x <= z; x += z / 9f)
            {
                var onScreen = Vector4.Transform(new Vector4(x, 0f, z, 1f), ViewProjection);
                if (onScreen.W <= 0f || MathF.Abs(onScreen.X / onScreen.W) > 1f || MathF.Abs(onScreen.Y / onScreen.W) > 1f)
                {
                    continue;
                }
                // Engine (x, z) is OpenGL (x, −z); grid units are metres over the extent.
                var grid = new Vector2(x / Extent, -z / Extent);
                var (min, max) = tiles.First(t => grid.X >= t.Min.X && grid.X <= t.Max.X && grid.Y >= t.Min.Y && grid.Y <= t.Max.Y);
                Assert.True(InView(min.X, min.Y, max.X, max.Y), $"the tile holding ({x:0}, {z:0}) was culled");
            }
        }
    }
}
