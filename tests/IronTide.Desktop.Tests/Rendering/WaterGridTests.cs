/*
 * Checks the spacing of the water grid: Spread keeps the ends at −1 and 1, cells never shrink on
 * the way outwards, and InnerCell agrees with the first step of Spread scaled by the extent.
 */
using IronTide.Desktop.Rendering;

namespace IronTide.Desktop.Tests.Rendering;

public sealed class WaterGridTests
{
    [Fact]
    public void The_grid_spreads_from_fine_cells_at_the_centre_to_the_edge()
    {
        Assert.Equal(1f, WaterGrid.Spread(1f), 5);
        Assert.Equal(-1f, WaterGrid.Spread(-1f), 5);
        float previousCell = 0f;
        for (int i = 1; i <= WaterGrid.HalfCells; i++)
        {
            float cell = WaterGrid.Spread(i / (float)WaterGrid.HalfCells) - WaterGrid.Spread((i - 1) / (float)WaterGrid.HalfCells);
            Assert.True(cell >= previousCell, $"cell {i} is smaller than the one inside it");
            previousCell = cell;
        }
        Assert.Equal(WaterGrid.InnerCell(1500f), 1500f * WaterGrid.Spread(1f / WaterGrid.HalfCells), 1);
        // At an extent of 1500 the innermost cell must stay under a thousandth of it.
        Assert.True(WaterGrid.InnerCell(1500f) < 1.5f);
    }
}
