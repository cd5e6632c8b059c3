/*
 * Builds a small world in code, steps it a few frames, renders it once and checks the pixels in a
 * Picture copied from the result. One test samples the mean colour of regions where sky, sea, box,
 * panel and sparks should be; the other compares the centre of a white cube with the pixel its
 * camera predicts. The helpers at the end set up the world, camera and boxes, and Render opens and
 * closes a window for each picture. Expected positions come from the camera's own projection, so
 * the picture size has to match the size given to it.
 */
using System.Drawing;
using System.Numerics;
using IronTide.Desktop.Rendering;
using IronTide.Engine.Core;
using IronTide.Engine.Rendering;
using IronTide.Engine.Rendering.Particles;
using IronTide.Engine.UI;
using Image = IronTide.Engine.UI.Image;

namespace IronTide.Desktop.Tests.Window;

/// <summary>Renders small scenes in a hidden window through the real renderer and checks the pixels.</summary>
[Collection(WindowCollection.Name)]
public sealed class RenderedSceneTests
{
    /// <summary>
    /// The world's screen, the rendered picture and the projected points share this size; if one
    /// used another, the sampled regions would miss their objects.
    /// </summary>
    private const int Width = 640;
    private const int Height = 360;

    [DisplayFact]
    public void A_scene_with_sky_sea_a_red_box_particles_and_widgets_shows_each_where_expected()
    {
        var world = NewWorld();
        var camera = AddCamera(world, new Vector3(0f, 4f, -16f), new Vector3(0f, 1.5f, 0f));
        var sun = world.CreateObject("Sun").AddComponent<Light>();
        sun.Transform.Forward = new Vector3(0.3f, -0.8f, 0.5f);
        world.CreateObject("Sea").AddComponent<Water>();
        var box = Box(world, new Vector3(0f, 1.5f, 0f), 3f, new Material("Red", Color.FromArgb(255, 210, 20, 20)));
        var sparks = world.CreateObject("Sparks");
        sparks.Transform.Position = new Vector3(-6f, 3f, 0f);
        var emitter = sparks.AddComponent<ParticleEmitter>();
        // With no speed, no steady emission and a life of 100 s, the burst stays a still clump
        // round the emitter, so its place on the picture can be predicted.
        emitter.StartSpeed = 0f;
        emitter.StartSize = 1.2f;
        emitter.StartLifetime = 100f;
        emitter.ShapeRadius = 0.6f;
        emitter.EmissionRate = 0f;
        emitter.StartColor = Color.FromArgb(255, 255, 220, 90);
        sparks.AddComponent<ParticleRenderer>().Blend = ParticleBlend.Additive;
        var canvas = world.CreateObject("HUD");
        canvas.AddComponent<Canvas>();
        var panel = world.CreateObject("Panel", canvas.Transform);
        panel.AddComponent<RectTransform>().Pin(new Vector2(0f, 1f), new Vector2(20f, -20f), new Vector2(120f, 120f));
        panel.AddComponent<Image>().Color = Color.FromArgb(255, 0, 210, 0);
        Step(world, 3);
        // The burst comes after the last step, so no simulated frame runs between it and the
        // render.
        emitter.Emit(80);

        var picture = Render(world);

        Assert.True(picture.DistinctColours() > 200, "the picture is nearly blank");
        // Starts at 0.3 of the width to keep clear of the panel in the top left corner, and takes
        // the top 21 rows (0.06 of 360, rounded down).
        var sky = picture.Mean(0.3f, 0f, 1f, 0.06f);
        Assert.True(sky.Z > 120f && sky.Z > sky.X + 25f, $"sky at the top should be blue, was {sky}");
        var sea = picture.Mean(0.3f, 0.9f, 0.7f, 1f);
        Assert.True(sea.Z > sea.X + 20f && Luma(sea) < Luma(sky), $"sea at the bottom should be a darker blue, was {sea} under sky {sky}");
        var boxAt = camera.WorldToScreenPoint(box.Transform.Position, new Vector2(Width, Height));
        // A square of 16 pixels round the projected centre, divided by the picture size because
        // Mean takes fractions. The box is lit by the sun, so the check asks for red at twice the
        // other channels rather than for the exact material colour.
        var red = picture.Mean((boxAt.X - 8f) / Width, (boxAt.Y - 8f) / Height, (boxAt.X + 8f) / Width, (boxAt.Y + 8f) / Height);
        Assert.True(red.X > 110f && red.X > 2f * red.Y && red.X > 2f * red.Z, $"the box in the middle should be red, was {red}");
        var green = picture.Mean(15f / Width, 15f / Height, 60f / Width, 60f / Height);
        Assert.True(green.Y > 180f && green.X < 40f && green.Z < 40f, $"the panel should be green, was {green}");
        var sparksAt = camera.WorldToScreenPoint(sparks.Transform.Position, new Vector2(Width, Height));
        var glow = picture.Mean((sparksAt.X - 4f) / Width, (sparksAt.Y - 4f) / Height, (sparksAt.X + 4f) / Width, (sparksAt.Y + 4f) / Height);
        // Rows are counted from the top, so this patch lies 40 to 48 pixels below the sparks and
        // gives the background brightness that the glow must beat by 30.
        var beside = picture.Mean((sparksAt.X - 4f) / Width, (sparksAt.Y + 40f) / Height, (sparksAt.X + 4f) / Width, (sparksAt.Y + 48f) / Height);
        Assert.True(glow.X > 230f && glow.Y > 200f && Luma(glow) > Luma(beside) + 30f, $"the additive sparks should glow yellow-white, were {glow} beside {beside}");
    }

    /// <summary>
    /// The cases put the cube left and right of the camera's aim, higher and lower, and at
    /// different depths, so a mirrored axis or a wrong field of view would move it off the expected
    /// pixel.
    /// </summary>
    [DisplayTheory]
    [InlineData(0f, 1f, 8f)]
    [InlineData(3f, 1f, 8f)]
    [InlineData(-3f, 2.5f, 10f)]
    [InlineData(1.5f, -1f, 6f)]
    public void A_cube_lands_on_the_pixel_the_camera_projects_it_to(float x, float y, float z)
    {
        var world = NewWorld();
        // Fog would tint the cube by its distance and could pull it below the white threshold used
        // to find it.
        world.System<RenderSettings>().Fog = false;
        var camera = AddCamera(world, new Vector3(2f, 3f, -5f), new Vector3(0f, 1f, 8f));
        // Against plain black, and with the cube unlit, white pixels can come from nothing but the
        // cube.
        camera.ClearFlags = CameraClearFlags.SolidColor;
        camera.BackgroundColor = Color.Black;
        var white = new Material("White", Color.White) { Unlit = true };
        var cube = Box(world, new Vector3(x, y, z), 0.4f, white);
        Step(world, 1);

        var picture = Render(world);

        var expected = camera.WorldToScreenPoint(cube.Transform.Position, new Vector2(Width, Height));
        var (centre, count) = picture.Centroid(c => c.R > 200 && c.G > 200 && c.B > 200);
        // Centroid gives (0, 0) when nothing matches, so the count is checked first to report a
        // missing cube as missing rather than misplaced.
        Assert.True(count > 20, $"the cube at ({x}, {y}, {z}) was not drawn ({count} white pixels)");
        // The slack of 2.5 pixels covers edge rounding and perspective, which puts the centre of
        // the visible faces slightly off the projected centre of the cube.
        Assert.True(Vector2.Distance(new Vector2(expected.X, expected.Y), centre) < 2.5f,
            $"the cube at ({x}, {y}, {z}) should be drawn round ({expected.X:0.0}, {expected.Y:0.0}), was round ({centre.X:0.0}, {centre.Y:0.0})");
    }

    private static World NewWorld()
    {
        var world = new World { RethrowComponentErrors = true };
        world.Input.Device.ScreenSize = new Vector2(Width, Height);
        return world;
    }

    private static Camera AddCamera(World world, Vector3 position, Vector3 target)
    {
        var go = world.CreateObject("Main Camera");
        go.Tag = Camera.MainCameraTag;
        go.Transform.Position = position;
        // The direction is handed over with its full length: from (0, 4, -16) to (0, 1.5, 0) it is
        // (0, -2.5, 16). Position and target must differ, or there is no direction to look in.
        go.Transform.Forward = target - position;
        return go.AddComponent<Camera>();
    }

    private static MeshRenderer Box(World world, Vector3 position, float size, Material material)
    {
        var go = world.CreateObject("Box");
        go.Transform.Position = position;
        var renderer = go.AddComponent<MeshRenderer>();
        renderer.Mesh = Mesh.Box(new Vector3(size));
        renderer.Materials = [material];
        return renderer;
    }

    /// <summary>
    /// Components get their updates here, in steps of 1/60 s; a scene is stepped at least once
    /// before it is rendered.
    /// </summary>
    private static void Step(World world, int frames)
    {
        for (int i = 0; i < frames; i++)
        {
            world.Frame(1f / 60f);
        }
    }

    private static Picture Render(World world)
    {
        using var host = WindowHost.Open(new WindowSettings { Width = Width, Height = Height, Hidden = true, Frames = 1 }, world.Log);
        // The pixels are copied into managed memory before the host is disposed on return, so the
        // picture stays usable after the window has closed.
        return Picture.From(host.RenderToImage(world, Width, Height));
    }

    /// <summary>
    /// Brightness by the Rec. 709 weights, which add up to 1, so channels of 0 to 255 give a result
    /// in the same range. Green counts most: (0, 100, 0) gives about 71.5.
    /// </summary>
    private static float Luma(Vector3 c) => 0.2126f * c.X + 0.7152f * c.Y + 0.0722f * c.Z;
}
