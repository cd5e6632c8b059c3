/*
 * Checks when a shadow map drawn for one key may be reused for a later frame's key. The tests vary
 * one property of the Drawn key at a time with record copies, so a refusal can be traced to that
 * property.
 */
using System.Numerics;
using IronTide.Desktop.Rendering;

namespace IronTide.Desktop.Tests.Rendering;

public sealed class ShadowMapKeyTests
{
    private static readonly Vector3 Sun = Vector3.Normalize(new Vector3(-0.4f, -0.6f, 0.7f));
    /// <summary>
    /// Must stay below Sun: static initialisers run in textual order, and Drawn would otherwise
    /// take a zero direction.
    /// </summary>
    private static readonly ShadowMapKey Drawn = new(100, new Vector3(10f, 0f, 20f), 52f, Sun);

    [Fact]
    public void A_map_serves_the_frames_until_the_next_refresh_and_not_earlier_ones()
    {
        // A map drawn at frame 100 with an interval of 2 serves frames 100 and 101; the age must
        // be at least 0 and below the interval.
        Assert.True(Drawn.Serves(Drawn with { Frame = 100 }, 2));
        Assert.True(Drawn.Serves(Drawn with { Frame = 101 }, 2));
        Assert.False(Drawn.Serves(Drawn with { Frame = 102 }, 2));
        Assert.False(Drawn.Serves(Drawn with { Frame = 99 }, 2));
        Assert.False(Drawn.Serves(Drawn with { Frame = 101 }, 1));
        Assert.True(Drawn.Serves(Drawn with { Frame = 103 }, 4));
    }

    [Fact]
    public void A_map_is_drawn_again_when_its_square_moves_or_changes_or_the_sun_turns()
    {
        var next = Drawn with { Frame = 101 };
        // A shift of 5 is tolerated at this extent and one of 6 is not.
        Assert.True(Drawn.Serves(next with { Focus = Drawn.Focus + new Vector3(5f, 0f, 0f) }, 2));
        Assert.False(Drawn.Serves(next with { Focus = Drawn.Focus + new Vector3(6f, 0f, 0f) }, 2));
        Assert.False(Drawn.Serves(next with { Extent = 60f }, 2));
        Assert.False(Drawn.Serves(next with { SunDirection = Vector3.Normalize(new Vector3(-0.4f, -0.7f, 0.7f)) }, 2));
    }
}
