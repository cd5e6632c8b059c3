/*
 * Checks how FrameExtractor turns a world into what gets drawn: opaque and see-through parts,
 * shadow casters, water, lines, sky, fog and sun. Most tests build a scene through RenderFixture,
 * extract a frame and find the parts in it by renderer name. Everything must be placed before the
 * extraction, because the frame shows the world as it stood then. Two tests change a
 * RenderSettings value and extract again to compare. The last one runs its own extractor, calling
 * Prepare before Extract, to check shape counts and list capacity.
 */
using System.Drawing;
using System.Numerics;
using IronTide.Engine.Core;
using IronTide.Engine.Rendering;
using IronTide.Engine.Rendering.Frames;

namespace IronTide.Engine.Tests.Rendering;

public sealed class FrameExtractorTests
{
    /// <summary>
    /// xUnit makes a new instance for each test, so a setting or camera changed in one does not
    /// reach another.
    /// </summary>
    private readonly RenderFixture _scene = new();

    [Fact]
    public void Each_part_is_drawn_with_its_slot_material_at_its_place_in_the_world()
    {
        var hull = new Material("Hull", Color.DarkSlateGray);
        var cabin = new Material("Cabin", Color.White);
        var go = _scene.World.CreateObject("Boat");
        go.Transform.Position = new Vector3(2f, 0f, 30f);
        go.Transform.Rotation = MathUtil.FromEuler(0f, 90f, 0f);
        var renderer = go.AddComponent<MeshRenderer>();
        // Slot 1 picks the second entry of Materials, which lets the test find this part by its
        // cabin material.
        var cabinPart = MeshPart.At(PrimitiveShape.Box(1f, 1f, 1f), new Vector3(0f, 1f, 2f), materialSlot: 1);
        renderer.Mesh = Mesh.Compose("Boat", MeshPart.At(PrimitiveShape.Box(2f, 1f, 6f), Vector3.Zero), cabinPart);
        renderer.Materials = [hull, cabin];

        var frame = _scene.Extract();

        Assert.Equal(2, frame.Opaque.Count);
        var drawn = frame.Opaque.Single(i => i.Material == cabin);
        // System.Numerics multiplies row vectors, so the part's own matrix comes first and the
        // object's second. The 90-degree turn takes (0, 1, 2) to (2, 1, 0), and the boat's
        // position (2, 0, 30) makes it (4, 1, 30).
        Assert.Equal(cabinPart.Local * go.Transform.LocalToWorldMatrix, drawn.World);
        // The cabin sits 2 m along the boat's forward, which the turn points along world +X.
        Assert.True(Vector3.Distance(new Vector3(4f, 1f, 30f), drawn.World.Translation) < 1e-4f);
    }

    [Fact]
    public void A_part_whose_slot_is_empty_is_drawn_in_the_missing_material()
    {
        var renderer = _scene.Box("Box", new Vector3(0f, 0f, 10f));
        // An empty list leaves the part's slot without a material, and the part must still show
        // up, in magenta, instead of vanishing.
        renderer.Materials = [];
        var frame = _scene.Extract();
        Assert.Equal(Color.Magenta, frame.Opaque.Single().Material.Color);
    }

    [Fact]
    public void Inactive_objects_disabled_renderers_and_hidden_layers_are_not_drawn()
    {
        _scene.Box("Shown", new Vector3(0f, 0f, 10f));
        _scene.Box("Inactive", new Vector3(1f, 0f, 10f)).GameObject.SetActive(false);
        _scene.Box("Disabled", new Vector3(2f, 0f, 10f)).Enabled = false;
        var layered = _scene.Box("Layer 5", new Vector3(-1f, 0f, 10f));
        layered.GameObject.Layer = 5;
        // The mask has one bit per layer; this clears bit 5 and leaves all other layers visible.
        _scene.Camera.CullingMask = ~(1 << 5);
        var destroyed = _scene.Box("Destroyed", new Vector3(-2f, 0f, 10f));
        _scene.World.Destroy(destroyed.GameObject);
        // One step runs between Destroy and the extraction, so the test does not depend on the
        // removal taking effect at once.
        _scene.World.Frame(0.02f);

        var frame = _scene.Extract();

        Assert.Equal(["Shown"], frame.Opaque.Select(i => i.Renderer.Name));
    }

    [Fact]
    public void Shapes_out_of_view_are_left_out_but_still_cast_shadows_when_near()
    {
        _scene.Sun(LightShadows.Hard);
        _scene.Box("Ahead", new Vector3(0f, 0f, 20f));
        _scene.Box("Behind", new Vector3(0f, 0f, -20f));
        _scene.Box("Far behind", new Vector3(0f, 0f, -500f));
        // This box lies straight ahead, so only its distance can keep it out, while the two behind
        // are out of view by direction. Of those two, the one 20 m back can still throw a shadow
        // into view and the one 500 m back cannot.
        _scene.Box("Far ahead", new Vector3(0f, 0f, 2500f));

        var frame = _scene.Extract();

        Assert.Equal(["Ahead"], frame.Opaque.Select(i => i.Renderer.Name));
        // Names are sorted because the order of the casters is not what is checked.
        Assert.Equal(["Ahead", "Behind"], frame.ShadowCasters.Select(i => i.Renderer.Name).Order());
    }

    [Fact]
    public void The_shadow_square_lies_ahead_of_the_camera_at_sea_level()
    {
        _scene.Sun(LightShadows.Hard);
        _scene.Camera.Transform.Position = new Vector3(10f, 30f, 0f);
        _scene.Camera.Transform.Forward = new Vector3(1f, -0.5f, 0f);
        _scene.World.System<RenderSettings>().ShadowDistance = 100f;

        var frame = _scene.Extract();

        // The forward's downward tilt is dropped: the centre lies 35 m along +X from the camera's
        // x = 10, at height 0 and not 30. These 35 m and the extent of 65 add up to the shadow
        // distance of 100.
        Assert.True(Vector3.Distance(new Vector3(45f, 0f, 0f), frame.ShadowFocus) < 1e-3f);
        Assert.Equal(65f, frame.ShadowExtent, 3);
    }

    [Fact]
    public void Opaque_shapes_come_nearest_first_and_see_through_ones_farthest_first()
    {
        // An alpha of 100 out of 255 is what sends these boxes to the transparent list.
        var glass = new Material("Glass", Color.FromArgb(100, 200, 220, 240));
        // The boxes are added in mixed order so that only sorting can pass. Near opaque shapes
        // drawn first hide pixels behind them from further work, while blending is right only when
        // farther glass is drawn before nearer glass.
        _scene.Box("Opaque far", new Vector3(0f, 0f, 40f));
        _scene.Box("Glass near", new Vector3(0f, 0f, 8f), glass);
        _scene.Box("Opaque near", new Vector3(0f, 0f, 12f));
        _scene.Box("Glass far", new Vector3(0f, 0f, 30f), glass);

        var frame = _scene.Extract();

        Assert.Equal(["Opaque near", "Opaque far"], frame.Opaque.Select(i => i.Renderer.Name));
        Assert.Equal(["Glass far", "Glass near"], frame.Transparent.Select(i => i.Renderer.Name));
    }

    [Fact]
    public void A_skinned_part_follows_its_bone()
    {
        var body = _scene.World.CreateObject("Soldier");
        body.Transform.Position = new Vector3(0f, 0f, 10f);
        var arm = _scene.World.CreateObject("Arm", body.Transform);
        arm.Transform.LocalPosition = new Vector3(1f, 1.5f, 0f);
        var skinned = body.AddComponent<SkinnedMeshRenderer>();
        skinned.Mesh = Mesh.Compose("Soldier",
            MeshPart.At(PrimitiveShape.Capsule(0.5f, 1.8f), Vector3.Zero),
            MeshPart.OnBone(PrimitiveShape.Box(0.2f, 0.6f, 0.2f), 0, new Vector3(0f, -0.3f, 0f)));
        skinned.Bones = [arm.Transform];
        skinned.Materials = [_scene.Grey];

        // The arm moves after the mesh and bones are set, so the limb must use the bone's pose at
        // extraction. The height is 1.5 - 0.3 = 1.2 and z = 10 comes from the body; a remembered
        // pose would give x = 1.
        arm.Transform.LocalPosition = new Vector3(-1f, 1.5f, 0f);
        var frame = _scene.Extract();

        // Both parts share one renderer and one material, so the limb is found by its shape.
        var limb = frame.Opaque.Single(i => i.Shape.Kind == PrimitiveKind.Box);
        Assert.True(Vector3.Distance(new Vector3(-1f, 1.2f, 10f), limb.World.Translation) < 1e-4f);
    }

    [Fact]
    public void Sky_fog_ambient_and_sun_come_from_the_scene_settings()
    {
        var settings = _scene.World.System<RenderSettings>();
        var storm = SkyMaterial.Storm();
        settings.Skybox = storm;
        settings.AmbientLight = Color.DarkBlue;
        settings.FogDensity = 0.01f;
        var sun = _scene.Sun();
        sun.Intensity = 0.5f;

        var frame = _scene.Extract();

        Assert.Same(storm, frame.Sky);
        Assert.Equal(storm.HorizonColor, frame.ClearColor);
        // No fog colour is set above: it is taken from the sky's horizon, like the clear colour,
        // so distant shapes fade into the colour behind them.
        Assert.Equal(storm.HorizonColor, frame.Fog.Color);
        Assert.Equal(0.01f, frame.Fog.Density);
        Assert.Equal(Color.DarkBlue, frame.Ambient);
        Assert.Equal(0.5f, frame.Sun.Intensity);
        Assert.True(Vector3.Distance(sun.Transform.Forward, frame.Sun.Direction) < 1e-5f);
    }

    [Fact]
    public void A_solid_colour_camera_shows_its_background_and_no_sky()
    {
        _scene.Camera.ClearFlags = CameraClearFlags.SolidColor;
        _scene.Camera.BackgroundColor = Color.Teal;

        var frame = _scene.Extract();

        // The fixture's scene has a sky by default, so it is the clear flags that take it away
        // here.
        Assert.Null(frame.Sky);
        Assert.Equal(Color.Teal, frame.ClearColor);
    }

    [Fact]
    public void Without_a_light_the_sun_is_dark_and_comes_from_the_sky()
    {
        var frame = _scene.Extract();
        Assert.Equal(0f, frame.Sun.Intensity);
        Assert.False(frame.Sun.CastsShadows);
        // The sun keeps a usable direction even at zero intensity, taken from the sky when no
        // light gives one.
        Assert.Equal(frame.Sky!.DefaultSunDirection, frame.Sun.Direction);
    }

    [Fact]
    public void Water_and_lines_are_taken_with_their_look()
    {
        var water = _scene.World.CreateObject("Sea").AddComponent<Water>();
        water.Transform.Position = new Vector3(0f, -1f, 0f);
        water.UseStormLook();
        var line = _scene.World.CreateObject("Tracer").AddComponent<LineRenderer>();
        // In local space the points move with the object, so each gains z = 5.
        line.UseWorldSpace = false;
        line.Transform.Position = new Vector3(0f, 0f, 5f);
        line.SetPositions([Vector3.Zero, Vector3.UnitX, Vector3.UnitY]);
        // Closing the loop repeats the first point at the end, which turns three points into four.
        line.Loop = true;
        // One point makes no segment, so this line must be missing from the frame for the
        // single-strip check to hold.
        _scene.World.CreateObject("One point").AddComponent<LineRenderer>().SetPositions([Vector3.One]);

        var frame = _scene.Extract();

        var sea = Assert.Single(frame.Water);
        Assert.Equal(-1f, sea.Level);
        Assert.Equal(water.DeepColor, sea.DeepColor);
        Assert.Equal(water.Waves, sea.Waves.ToArray());
        var strip = Assert.Single(frame.Lines);
        Assert.Equal([new Vector3(0f, 0f, 5f), new Vector3(1f, 0f, 5f), new Vector3(0f, 1f, 5f), new Vector3(0f, 0f, 5f)], strip.Points);
    }

    [Fact]
    public void No_camera_gives_a_black_frame_with_only_the_background_pass()
    {
        _scene.Camera.Enabled = false;
        // The box would be drawn if a camera were on, so the empty list comes from the missing
        // camera and not from an empty scene.
        _scene.Box("Box", new Vector3(0f, 0f, 10f));

        var frame = _scene.Extract();

        Assert.False(frame.HasCamera);
        Assert.Empty(frame.Opaque);
        Assert.Equal(Color.Black, frame.ClearColor);
        Assert.Equal([RenderPass.Sky], frame.Passes);
    }

    [Fact]
    public void Shapes_narrower_than_a_pixel_on_screen_are_left_out_unless_the_setting_is_off()
    {
        // A 10 cm box (bounding radius 8.7 cm) is about a third of a pixel wide at 300 m on a 720-pixel-high,
        // 60-degree view, and about 11 pixels at 10 m.
        _scene.Box("Near", new Vector3(0f, 0f, 10f), size: 0.1f);
        _scene.Box("Far", new Vector3(0f, 0f, 300f), size: 0.1f);
        // Ten times the size at the same distance comes to about 3.6 pixels across the bounding
        // sphere, enough to be kept.
        _scene.Box("Big far", new Vector3(0f, 0f, 300f), size: 1f);

        Assert.Equal(["Near", "Big far"], _scene.Extract().Opaque.Select(i => i.Renderer.Name));

        // Zero switches the limit off. The two far boxes are equally distant, so the names are
        // sorted here and no draw order between them is assumed.
        _scene.World.System<RenderSettings>().SmallestDrawnPixels = 0f;
        Assert.Equal(["Big far", "Far", "Near"], _scene.Extract().Opaque.Select(i => i.Renderer.Name).Order());
    }

    [Fact]
    public void Round_shapes_small_on_screen_are_drawn_with_six_sides_and_near_or_square_ones_as_they_are()
    {
        var ball = Mesh.Compose("Ball", MeshPart.At(PrimitiveShape.Sphere(1f), Vector3.Zero));
        var crate = Mesh.Compose("Crate", MeshPart.At(PrimitiveShape.Box(1f, 1f, 1f), Vector3.Zero));
        // A 1 m ball spans about 62 pixels at 10 m and 2 at 300 m on a 720-pixel-high, 60-degree view.
        Add("Near ball", ball, new Vector3(0f, 0f, 10f));
        // Both balls share one mesh, so the six-sided form has to belong to this draw alone;
        // changing the mesh would coarsen the near ball too.
        Add("Far ball", ball, new Vector3(0f, 0f, 300f));
        Add("Far crate", crate, new Vector3(3f, 0f, 300f));

        var drawn = _scene.Extract().Opaque.ToDictionary(i => i.Renderer.Name, i => i.Shape);

        Assert.Equal(PrimitiveShape.DefaultSegments, drawn["Near ball"].Segments);
        Assert.Equal(PrimitiveShape.Sphere(1f, 6), drawn["Far ball"]);
        // A box has no round side to simplify, so it stays equal to its original shape at any
        // distance.
        Assert.Equal(PrimitiveShape.Box(1f, 1f, 1f), drawn["Far crate"]);
        // Zero switches the coarse form off, and the far ball gets its full segments back on the
        // next extraction.
        _scene.World.System<RenderSettings>().CoarseRoundPixels = 0f;
        Assert.Equal(PrimitiveShape.DefaultSegments, _scene.Extract().Opaque.Single(i => i.Renderer.Name == "Far ball").Shape.Segments);
    }

    private void Add(string name, Mesh mesh, Vector3 position)
    {
        var go = _scene.World.CreateObject(name);
        go.Transform.Position = position;
        var renderer = go.AddComponent<MeshRenderer>();
        renderer.Mesh = mesh;
        renderer.Materials = [_scene.Grey];
    }

    /// <summary>
    /// What a scene can show is known before it is seen: parts out of view and on inactive objects (but not under a
    /// switched-off top-level root, another level's content), and on
    /// copies made ahead and waiting to be fired, each counted with its coarse form when it is round.
    /// </summary>
    [Fact]
    public void Preparing_lists_every_shape_the_world_can_draw_and_makes_room_for_every_part()
    {
        var world = _scene.World;
        var seeThrough = new Material("Glass", Color.FromArgb(100, 200, 220, 255));
        var crate = PrimitiveShape.Box(1f, 1f, 1f);
        var stack = world.CreateObject("Stack").AddComponent<MeshRenderer>();
        stack.Mesh = Mesh.Compose("Stack", MeshPart.At(crate, Vector3.Zero), MeshPart.At(crate, Vector3.UnitY, materialSlot: 1));
        stack.Materials = [_scene.Grey, seeThrough];
        // Behind the camera, so the stack is counted by Prepare but absent from the extracted
        // frame.
        stack.Transform.Position = new Vector3(0f, 0f, -50f);
        var buoy = PrimitiveShape.Sphere(2f);
        var hidden = world.CreateObject("Buoy", stack.Transform);
        hidden.AddComponent<MeshRenderer>().Mesh = Mesh.Of(buoy);
        // Only the buoy itself is off while its root, the stack, stays active, so it can still be
        // switched on and is counted. The rock below is left out because its root is off.
        hidden.SetActive(false);
        // Content under a switched-off top-level root (another level's) is never shown in this scene.
        var otherLevel = world.CreateObject("Level2");
        world.CreateObject("Rock", otherLevel.Transform).AddComponent<MeshRenderer>().Mesh = Mesh.Of(PrimitiveShape.Box(3f, 3f, 3f));
        otherLevel.SetActive(false);
        var round = PrimitiveShape.Cylinder(0.2f, 1f);
        var shot = world.CreateTemplate("Shot");
        shot.RecycleCopies = true;
        shot.AddComponent<MeshRenderer>().Mesh = Mesh.Of(round);
        // The three waiting copies are what is counted; counting the template too would give four.
        world.PrepareCopies(shot, 3);
        var uses = new Dictionary<PrimitiveShape, int>();

        var extractor = new FrameExtractor();
        // Prepare and Extract are called on the same extractor, in this order, so that the room
        // made by the first is there in the frame of the second.
        extractor.Prepare(world, uses);
        var frame = extractor.Extract(world, RenderFixture.Screen);

        // Shapes compare by value, so the two crates share one entry. Each round shape appears
        // twice, once in full and once with six segments, with the same count, since any copy may
        // be drawn either way.
        Assert.Equal(new Dictionary<PrimitiveShape, int>
        {
            [crate] = 2,
            [buoy] = 1,
            [buoy with { Segments = 6 }] = 1,
            [round] = 3,
            [round with { Segments = 6 }] = 3,
        }, uses);
        // Nothing is drawn, so the capacity checked next was reserved ahead and did not grow from
        // adding parts.
        Assert.Empty(frame.Opaque);
        // Six is two crates, one buoy and three shots. Coarse forms need no room of their own,
        // because a part is drawn in one form at a time.
        Assert.True(frame.Opaque.Capacity >= 6 && frame.ShadowCasters.Capacity >= 6, $"room for {frame.Opaque.Capacity} and {frame.ShadowCasters.Capacity} parts");
        Assert.True(frame.Transparent.Capacity >= 1);
    }
}
