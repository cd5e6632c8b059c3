/*
 * Each piece is a model from TownModels placed at a given point, given a tag and a box collider,
 * and wired to the stage's manager through its gameplay component. Barriers and the goal take a
 * trigger box and an Obstacles component, told apart by tag and material. Barrels and parked cars
 * share one path, Breakable, which gives them a solid box, a rigid body, a hidden explosion and a
 * sound. No state is kept here, so pieces can be built in any order once the stage has its palette
 * and manager.
 */
using System.Numerics;
using IronTide.Engine.Audio;
using IronTide.Engine.Core;
using IronTide.Engine.Physics;
using IronTide.Engine.Rendering;
using IronTide.Game.Level;
using IronTide.Game.Missions.Obstacles;
using IronTide.Game.Scenes.GamePlay;
using IronTide.Game.Scenes.Town;

namespace IronTide.Game.Scenes.Missions;

/// <summary>
/// The pieces a street course is laid out with: road barriers that fail the level when the player drives
/// into them, the goal arch that completes it, and barrels and parked cars that the player's blows wreck.
/// </summary>
public static class CoursePieces
{
    public const string BarrelTag = "barrel";
    public const string CarTag = "car";

    public static Obstacles Barrier(World world, Transform parent, MissionStage stage, Vector3 at)
    {
        var barrier = ModelObject.Create(world, parent, "Barrier", TownModels.Barrier, at, [stage.Palette.Cone, stage.Palette.DarkMetal]);
        barrier.Tag = Obstacles.ObstacleTag;
        // The centre is half the height, so the box runs from the ground to 2 m. CarBump ignores
        // triggers, so it does not halt the car here.
        Trigger(barrier, new Vector3(0f, 1f, 0f), new Vector3(4f, 2f, 1.2f));
        var obstacle = barrier.AddComponent<Obstacles>();
        obstacle.gpm = stage.Manager;
        obstacle.materialToRender = stage.Palette.Warning;
        return obstacle;
    }

    public static Obstacles Goal(World world, Transform parent, MissionStage stage, Vector3 at)
    {
        var arch = ModelObject.Create(world, parent, "Goal", TownModels.Arch, at, [stage.Palette.DarkMetal, stage.Palette.Goal]);
        arch.Tag = Obstacles.GoalTag;
        // Twice the half-width spans the whole street, so a car cannot drive round the goal within
        // it.
        Trigger(arch, new Vector3(0f, 2f, 0f), new Vector3(2f * TownLayout.StreetHalfWidth, 4f, 2f));
        var goal = arch.AddComponent<Obstacles>();
        goal.gpm = stage.Manager;
        goal.materialToRender = stage.Palette.Goal;
        return goal;
    }

    public static barrelHit Barrel(World world, Transform parent, MissionStage stage, Vector3 at) =>
        Breakable(world, parent, stage, at, BarrelTag, TownModels.Barrel, [stage.Palette.Barrel, stage.Palette.DarkMetal],
            new Vector3(0f, 0.65f, 0f), new Vector3(0.9f, 1.3f, 0.9f), 1f);

    /// <summary>
    /// The box is 1.4 m high about a centre at 0.8 m, so it reaches from 0.1 to 1.5 m above the
    /// origin.
    /// </summary>
    public static barrelHit ParkedCar(World world, Transform parent, MissionStage stage, Vector3 at, int paint) =>
        Breakable(world, parent, stage, at, CarTag, TownModels.Car, [stage.Palette.Pick(stage.Palette.Paints, paint), stage.Palette.Glass, stage.Palette.Tyre],
            new Vector3(0f, 0.8f, 0f), new Vector3(1.9f, 1.4f, 4.2f), 2.5f);

    private static barrelHit Breakable(World world, Transform parent, MissionStage stage, Vector3 at, string tag, Mesh mesh, Material[] materials,
        Vector3 centre, Vector3 size, float blast)
    {
        // The tag also serves as the object's name.
        var go = ModelObject.Create(world, parent, tag, mesh, at, materials);
        go.Tag = tag;
        var box = go.AddComponent<BoxCollider>();
        box.Center = centre;
        box.Size = size;
        var body = go.AddComponent<Rigidbody>();
        // Only the car tag gives 800; a new kind of breakable would weigh 40 unless this choice is
        // extended.
        body.Mass = tag == CarTag ? 800f : 40f;
        body.Drag = 1f;
        var hit = go.AddComponent<barrelHit>();
        hit.gpm = stage.Manager;
        var boom = EnemyEffects.Destruction(world, go.Transform, centre, blast);
        // Switched off here so that the blast does not show while the piece stands intact.
        boom.SetActive(false);
        hit.barrelBoom = boom;
        // Both fields hold the same child object, so a change to one effect shows in the other.
        hit.carBoom = boom;
        hit.explode = MissionStage.Sound(world, go.Transform, "Explode", AudioClips.Explosion);
        return hit;
    }

    /// <summary>A trigger box on <paramref name="go"/>, in its own axes.</summary>
    public static BoxCollider Trigger(GameObject go, Vector3 centre, Vector3 size)
    {
        var box = go.AddComponent<BoxCollider>();
        box.Center = centre;
        box.Size = size;
        box.IsTrigger = true;
        return box;
    }
}
