/*
 * Builds a static scene of posed models, then hands the camera a table of viewpoints expressed
 * relative to them. GameLauncher registers the builder under the scene's name, and building lays
 * out skies and sun first, then the models slot by slot, and the camera last, because its views
 * refer to the models' transforms. Placing a model and crewing it are separate steps: the crew is
 * attached to anchors found on the placed copy. Soldiers get their pose through animator
 * parameters set once here; after that GalleryCamera alone handles the keys.
 */
using System.Numerics;
using IronTide.Desktop.Showcase;
using IronTide.Engine.Animation;
using IronTide.Engine.Core;
using IronTide.Engine.Rendering;
using IronTide.Game.Scenes.GamePlay;

namespace IronTide.Desktop.Gallery;

/// <summary>
/// A developer's scene for judging the enemy models ("ModelGallery"): each enemy crewed and posed, a
/// line-up of soldiers in every state, and the player's gunners, each on its own stretch of sea, 1.5 km
/// apart so the fog hides the others. <see cref="GalleryCamera"/> steps through close-ups and views from
/// the game's eye height at the distances the game shows them.
/// </summary>
internal static class ModelGalleryScene
{
    public const string Name = "ModelGallery";

    /// <summary>
    /// Distance along X between neighbouring slots, in metres: slot 0 sits at 0, slot 2 at 3000 and
    /// the line-up in slot 4 at 6000.
    /// </summary>
    private const float Spacing = 1500f;

    /// <summary>The camera's height above the sea in the game (on the player's turret).</summary>
    private const float EyeHeight = 9f;

    public static Action<World> Builder => Build;

    private static void Build(World world)
    {
        var palette = new EnemyPalette();
        var gunners = new GunnerPalette();
        var settings = world.System<RenderSettings>();
        settings.Fog = true;
        // The renderer's settings and the sky cycler below are given this same light, so both work
        // on one sun.
        var sun = world.CreateObject("Sun").AddComponent<Light>();
        settings.Sun = sun;

        var day = world.CreateObject("Sea (day)");
        day.AddComponent<Water>();
        var storm = world.CreateObject("Sea (storm)");
        storm.AddComponent<Water>().UseStormLook();
        var skies = world.CreateObject("Skies").AddComponent<SkyCycler>();
        skies.Automatic = false;
        // Skies and waters are parallel lists: index 0 is the day, index 1 the storm.
        // GalleryCamera passes 0 or 1 to Show and logs 0 as "day", so both lists must keep this
        // order.
        skies.Skies = [SkyMaterial.Day(), SkyMaterial.Storm()];
        skies.Waters = [day, storm];
        skies.Sun = sun;

        var boat = Place(world, EnemyVisuals.LifeBoat(world, palette), 0);
        Crew(world, boat, palette, 2, firing: 1);
        var ship = Place(world, EnemyVisuals.BigShip(world, palette), 1);
        Crew(world, ship, palette, 4, firing: 3);
        var jet = Place(world, EnemyVisuals.JetFighter(world, palette), 2, height: 40f);
        var heli = Place(world, EnemyVisuals.Helicopter(world, palette), 3, height: 25f);
        // Built directly rather than through Crew, which passes no variant and so cannot make a
        // door gunner.
        var gunner = SoldierRig.Build(world, heli.Transform.Find(EnemyAnchor.Crew(1))!, palette, "Door gunner", SoldierVariant.DoorGunner);
        Pose(gunner, firing: true);
        var lineUp = LineUp(world, palette, gunners, 4);

        var cameraObject = world.CreateObject("Main Camera");
        cameraObject.Tag = Camera.MainCameraTag;
        // GalleryCamera sets the field of view on the Camera of its own object, so both components
        // belong together here.
        cameraObject.AddComponent<Camera>();
        var camera = cameraObject.AddComponent<GalleryCamera>();
        camera.Skies = skies;
        var b = boat.Transform;
        var s = ship.Transform;
        var j = jet.Transform;
        var h = heli.Transform;
        var l = lineUp.Transform;
        // Eyes and targets are offsets from the subject, so a raised model needs its height taken
        // off: the jet flies at 40, and 9 - 40 = -31 puts the eye at 9 above the sea. The distance
        // in a name is the horizontal one: for the jet, 120 and 160 give 200. The list must not be
        // empty, since GalleryCamera's Start reads the first view's name to log it.
        camera.Views =
        [
            new("Life boat, close", b, new Vector3(9f, 4f, 13f), new Vector3(0f, 1.2f, -0.5f)),
            new("Life boat, 100 m", b, new Vector3(60f, EyeHeight, 80f), new Vector3(0f, 1f, 0f)),
            new("Life boat, 300 m", b, new Vector3(-180f, EyeHeight, 240f), new Vector3(0f, 1f, 0f)),
            new("Big ship, close", s, new Vector3(28f, 12f, 34f), new Vector3(0f, 4.5f, -1f)),
            new("Big ship, 250 m", s, new Vector3(150f, EyeHeight, 200f), new Vector3(0f, 4f, 0f)),
            new("Big ship, 500 m", s, new Vector3(-300f, EyeHeight, -400f), new Vector3(0f, 4f, 0f)),
            new("Jet, close", j, new Vector3(12f, 5f, 14f), Vector3.Zero),
            new("Jet, 200 m", j, new Vector3(-120f, EyeHeight - 40f, 160f), Vector3.Zero),
            new("Helicopter, close", h, new Vector3(11f, 2f, 9f), new Vector3(0f, 0.5f, -1f)),
            new("Helicopter, 150 m", h, new Vector3(90f, EyeHeight - 25f, 120f), Vector3.Zero),
            new("Soldiers, close", l, new Vector3(0f, 2f, 9f), new Vector3(0f, 1.4f, 0f)),
            new("Soldiers, 100 m", l, new Vector3(30f, EyeHeight, 95f), new Vector3(0f, 1.2f, 0f)),
            new("Gunners from behind", l, new Vector3(-4.5f, 2.6f, -10f), new Vector3(-4.5f, 1.4f, -6f), 45f),
        ];
    }

    /// <summary>
    /// Puts a copy of the template in its slot, unrotated, so that view offsets run along the
    /// world's axes, and gives it the template's name.
    /// </summary>
    private static GameObject Place(World world, GameObject template, int slot, float height = 0f)
    {
        var go = world.Instantiate(template, new Vector3(slot * Spacing, height, 0f), Quaternion.Identity);
        go.Name = template.Name;
        return go;
    }

    /// <summary>
    /// Anchors are numbered from 1, and the vessel must have one for each number up to the count.
    /// The first soldiers fire and the rest idle: with count 4 and firing 3, only the fourth idles.
    /// </summary>
    private static void Crew(World world, GameObject vessel, EnemyPalette palette, int count, int firing)
    {
        for (int n = 1; n <= count; n++)
        {
            var anchor = vessel.Transform.Find(EnemyAnchor.Crew(n))!;
            Pose(SoldierRig.Build(world, anchor, palette, "Soldier " + n), firing: n <= firing);
        }
    }

    /// <summary>Soldiers on a float: idle, firing, dead, the door gunner idle and firing; behind them the three gunners.</summary>
    private static GameObject LineUp(World world, EnemyPalette palette, GunnerPalette gunners, int slot)
    {
        var pier = world.CreateObject("Pier");
        pier.Transform.Position = new Vector3(slot * Spacing, 0f, 0f);
        ModelObject.Create(world, pier.Transform, "Float", Mesh.Box(new Vector3(12f, 0.5f, 10f)), new Vector3(0f, 0.25f, -2f), [palette.Deck]);

        (string Name, SoldierVariant Variant, bool Firing, bool Dead)[] soldiers =
        [
            ("Idle", SoldierVariant.Deckhand, false, false),
            ("Firing", SoldierVariant.Deckhand, true, false),
            ("Dead", SoldierVariant.Deckhand, false, true),
            ("Gunner idle", SoldierVariant.DoorGunner, false, false),
            ("Gunner firing", SoldierVariant.DoorGunner, true, false),
        ];
        for (int i = 0; i < soldiers.Length; i++)
        {
            var spot = world.CreateObject(soldiers[i].Name, pier.Transform);
            // Subtracting 2 centres the five soldiers on the pier, at x from -3.6 to 3.6; a
            // changed count needs a new middle index. The height 0.5 is the top of the float.
            spot.Transform.LocalPosition = new Vector3((i - 2) * 1.8f, 0.5f, 0f);
            var soldier = SoldierRig.Build(world, spot.Transform, palette, "Soldier", soldiers[i].Variant);
            Pose(soldier, soldiers[i].Firing);
            // Set apart from Pose, which leaves this parameter alone; the dead soldier has both
            // firing parameters false.
            soldier.GetComponent<Animator>()!.SetBool(SoldierMotions.DeadParameter, soldiers[i].Dead);
        }
        for (int c = 0; c < 3; c++)
        {
            var spot = world.CreateObject("Gunner " + (c + 1), pier.Transform);
            // The gunners stand at x -5.9, -4.5 and -3.1. The "Gunners from behind" view aims at x
            // -4.5, so it must move with them.
            spot.Transform.LocalPosition = new Vector3(-4.5f + (c - 1) * 1.4f, 0.5f, -5f);
            SoldierRig.BuildGunner(world, spot.Transform, gunners, c);
        }
        return pier;
    }

    /// <summary>
    /// Drives both parameters with one value, so a soldier is either fully firing or idle, never
    /// half way. The object must carry an Animator.
    /// </summary>
    private static void Pose(GameObject soldier, bool firing)
    {
        var animator = soldier.GetComponent<Animator>()!;
        animator.SetBool(SoldierMotions.CloseParameter, firing);
        animator.SetBool(SoldierMotions.DetectedParameter, firing);
    }
}
