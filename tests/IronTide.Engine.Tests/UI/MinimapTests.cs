/*
 * Checks the blips a minimap reports for markers around its target. Map builds the canvas, the map
 * and a player at (10, 0, 10), and Marker places named objects in the world; each test then runs a
 * frame and reads GetBlips. Positions come back in window pixels, at 100 / 150 of a pixel per
 * world unit, with height above the ground left out.
 */
using System.Numerics;
using IronTide.Engine.Core;
using IronTide.Engine.UI;

namespace IronTide.Engine.Tests.UI;

public sealed class MinimapTests
{
    private readonly UiFixture _ui = new();

    /// <summary>
    /// Runs no frame itself, so callers can still change the map and add markers before the first
    /// layout.
    /// </summary>
    private (Minimap Map, GameObject Player) Map()
    {
        var canvas = _ui.Canvas("miniMapCanvas");
        // 200 × 200 map in the top-left corner: centre (110, 110), 100 pixels to the edge for 150 world units.
        var map = _ui.Rect("Map", canvas, new Vector2(0f, 1f), new Vector2(10, -10), new Vector2(200, 200)).GameObject.AddComponent<Minimap>();
        map.WorldRadius = 150f;
        var player = _ui.World.CreateObject("Player");
        player.Transform.Position = new Vector3(10, 0, 10);
        map.Target = player.Transform;
        return (map, player);
    }

    private MinimapMarker Marker(string name, Vector3 position)
    {
        var go = _ui.World.CreateObject(name);
        go.Transform.Position = position;
        return go.AddComponent<MinimapMarker>();
    }

    [Fact]
    public void Markers_are_placed_around_the_target_and_held_at_the_edge_when_far()
    {
        var (map, _) = Map();
        Marker("Boat", new Vector3(10, 5, 85));
        Marker("Jet", new Vector3(-590, 100, 10));
        _ui.Frame();

        var blips = map.GetBlips();

        Assert.Equal(2, blips.Count);
        // Boat is 75 units ahead in Z, which is 50 pixels up from the centre (110, 110).
        Assert.Equal(new Vector2(110, 60), blips[0].Position);
        Assert.False(blips[0].AtEdge);
        // Jet is 600 units to the left, or 400 pixels, and is held at 100.
        Assert.Equal(new Vector2(10, 110), blips[1].Position);
        Assert.True(blips[1].AtEdge);

        map.ClampToEdge = false;
        Assert.Single(map.GetBlips());
    }

    [Fact]
    public void A_hidden_inactive_or_destroyed_marker_leaves_the_map()
    {
        var (map, _) = Map();
        var hidden = Marker("Sunk", new Vector3(20, 0, 10));
        var inactive = Marker("Parked", new Vector3(30, 0, 10));
        var destroyed = Marker("Gone", new Vector3(40, 0, 10));
        Marker("Alive", new Vector3(50, 0, 10));
        _ui.Frame();

        hidden.Hide();
        inactive.GameObject.SetActive(false);
        _ui.World.Destroy(destroyed.GameObject);
        _ui.Frame();

        // All four markers lie within 40 units of the player, so distance cannot explain a missing
        // one.
        Assert.Equal(["Alive"], map.GetBlips().Select(b => b.Marker.Name));
    }

    [Fact]
    public void A_map_that_turns_with_its_target_puts_the_targets_heading_up()
    {
        var (map, player) = Map();
        map.RotateWithTarget = true;
        player.Transform.Rotation = MathUtil.FromEuler(0f, 90f, 0f);
        // Placed along the player's own forward, 75 units out, so whichever world axis that is, it
        // must come out 50 pixels straight up.
        Marker("Ahead", player.Transform.Position + player.Transform.Forward * 75f);
        _ui.Frame();

        var blip = Assert.Single(map.GetBlips());

        Assert.Equal(110f, blip.Position.X, 3);
        Assert.Equal(60f, blip.Position.Y, 3);
    }
}
