/*
 * Checks how Camera.Main chooses among the cameras of a world, and how a camera turns world points
 * into screen points and back. AddCamera gives each test its cameras, and the projection tests
 * share one 1280 by 720 screen. Screen Y grows downwards from the top edge, and Z of a projected
 * point is its distance along the camera's forward.
 */
using System.Numerics;
using IronTide.Engine.Core;
using IronTide.Engine.Rendering;

namespace IronTide.Engine.Tests.Rendering;

public sealed class CameraTests
{
    private static readonly Vector2 Screen = new(1280f, 720f);
    private readonly World _world = new() { RethrowComponentErrors = true };

    private Camera AddCamera(string name, float depth, string? tag = null)
    {
        var go = _world.CreateObject(name);
        if (tag is not null)
        {
            go.Tag = tag;
        }
        var camera = go.AddComponent<Camera>();
        camera.Depth = depth;
        return camera;
    }

    [Fact]
    public void The_camera_tagged_main_wins_over_deeper_ones()
    {
        // Neither the untagged depth 10 nor the second tag's depth 5 beats the tagged camera at
        // -1: among tagged cameras the first one made wins here, whatever its depth.
        AddCamera("Deep", 10f);
        var tagged = AddCamera("Tagged", -1f, Camera.MainCameraTag);
        AddCamera("Second tagged", 5f, Camera.MainCameraTag);

        Assert.Same(tagged, Camera.Main(_world));
    }

    [Fact]
    public void Without_a_tagged_camera_the_deepest_enabled_one_is_main()
    {
        Assert.Null(Camera.Main(_world));
        var shallow = AddCamera("Shallow", 1f);
        var deep = AddCamera("Deep", 3f);
        Assert.Same(deep, Camera.Main(_world));

        deep.Enabled = false;
        Assert.Same(shallow, Camera.Main(_world));

        var tagged = AddCamera("Tagged", 0f, Camera.MainCameraTag);
        // A tag does not help a camera on an inactive object, so the choice falls back to the
        // untagged ones.
        tagged.GameObject.SetActive(false);
        Assert.Same(shallow, Camera.Main(_world));
    }

    [Theory]
    [InlineData(0f, 0f, 0, 0)]
    [InlineData(3f, 0f, 1, 0)]
    [InlineData(0f, 3f, 0, -1)]
    [InlineData(-3f, -3f, -1, 1)]
    public void Plus_x_shows_right_of_centre_and_plus_y_above_it(float x, float y, int sideX, int sideY)
    {
        var camera = AddCamera("Camera", 0f);
        var p = camera.WorldToScreenPoint(new Vector3(x, y, 10f), Screen);

        Assert.Equal(10f, p.Z, 3);
        // The centre is (640, 360). Rounding to two decimals first keeps float noise at the centre
        // from counting as a side.
        Assert.Equal(sideX, MathF.Sign(MathF.Round(p.X - 640f, 2)));
        Assert.Equal(sideY, MathF.Sign(MathF.Round(p.Y - 360f, 2)));
    }

    [Fact]
    public void A_point_at_the_edge_of_the_field_of_view_lands_on_the_screen_edge()
    {
        var camera = AddCamera("Camera", 0f);
        camera.FieldOfView = 60f;
        // The field of view is vertical, so half of 60 degrees reaches the top edge: at 20 m that
        // is y = 11.55. The right edge is 16/9 times as far out, x = 20.53.
        float tan = MathF.Tan(30f * MathUtil.Deg2Rad);
        var top = camera.WorldToScreenPoint(new Vector3(0f, tan * 20f, 20f), Screen);
        var right = camera.WorldToScreenPoint(new Vector3(tan * 20f * 16f / 9f, 0f, 20f), Screen);

        Assert.Equal(0f, top.Y, 2);
        Assert.Equal(1280f, right.X, 1);
    }

    [Fact]
    public void Points_behind_the_camera_have_a_negative_depth()
    {
        var camera = AddCamera("Camera", 0f);
        camera.Transform.Position = new Vector3(5f, 2f, 0f);
        // Looking along -X from x = 5, the point at x = 10 lies 5 m behind and the one at x = 0
        // lies 5 m ahead.
        camera.Transform.Forward = -Vector3.UnitX;

        Assert.True(camera.WorldToScreenPoint(new Vector3(10f, 2f, 0f), Screen).Z < 0f);
        Assert.Equal(5f, camera.WorldToScreenPoint(Vector3.Zero with { Y = 2f }, Screen).Z, 3);
    }

    [Fact]
    public void A_screen_point_turned_into_a_direction_leads_back_to_the_same_screen_point()
    {
        var camera = AddCamera("Camera", 0f);
        camera.Transform.Position = new Vector3(1f, 8f, -3f);
        camera.Transform.Rotation = MathUtil.FromEuler(20f, 35f, 0f);
        var screenPoint = new Vector2(900f, 200f);

        var direction = camera.ScreenPointToDirection(screenPoint, Screen);
        // Every point ahead along the direction projects to the same place, so the 50 is a free
        // choice.
        var back = camera.WorldToScreenPoint(camera.Transform.Position + direction * 50f, Screen);

        Assert.Equal(screenPoint.X, back.X, 1);
        Assert.Equal(screenPoint.Y, back.Y, 1);
    }
}
