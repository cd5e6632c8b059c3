using System.Numerics;
using IronTide.Engine.Core;
using IronTide.Game.Autopilot;
using IronTide.Game.Scenes.Town;

namespace IronTide.Game.Scenes.Missions;

/// <summary>
/// The obstacle course ("ObstacleCourse"): the player's car at the south end of the main street, road
/// barriers set across alternate halves of the street up to and past the crossing, a crane's load hanging on
/// a chain over one half, a pole barrier swinging open and shut over another, barrels and parked cars in the
/// open halves to be knocked about, a pool of burning fuel, a kicker ramp with a crate to ram off it on the
/// square behind the start, and the goal arch near the quay. A barrier crashed into or a broken chain fails the level, the
/// fire takes health off the car and each wreck puts out one of its five life icons; the arch completes the level.
/// </summary>
public static class ObstacleCourseScene
{
    public const string Title = "OBSTACLE COURSE";
    public const string Objective = "Drive up the high street to the green arch by the quay. Weave past the road barriers and the swinging pole, and keep clear of the crane's load: one touch and the run is over. Burning fuel scorches the car, and every barrel or car you smash puts out one of the five hearts at the top right.";

    public static readonly Vector3 Start = new(0f, 0.2f, TownLayout.SouthEnd + 12f);

    /// <summary>The barriers: which half of the street each closes (−1 west, +1 east) and where along it.</summary>
    public static readonly (float Side, float Z)[] Barriers = [(1f, -25f), (-1f, 0f), (1f, 25f), (-1f, 85f), (1f, 105f)];

    public static readonly Vector3 GoalPosition = new(0f, 0f, 140f);

    /// <summary>The crane's load hangs over the west half here, the pole barrier closes the west half there.</summary>
    public const float ChainZ = -45f;
    public const float PoleZ = 40f;

    public static readonly Vector3 FirePosition = new(1.5f, 0f, 72f);

    /// <summary>The foot of the kicker ramp on the green square behind the start, the ramp rising to the north-east.</summary>
    public static readonly Vector3 RampFoot = new(-7f, 0f, -85f);

    public static Action<World> Builder => Build;

    public static void Build(World world)
    {
        var stage = MissionStage.Build(world, Title, Objective, Start, carHealth: true);
        var counter = stage.Manager.GameObject.AddComponent<HitCountText>();
        counter.label = stage.Status;
        counter.prefix = "WRECKED ";

        var course = world.CreateObject("Course").Transform;
        foreach (var (side, z) in Barriers)
        {
            float x = side * (TownLayout.StreetHalfWidth - 2.5f);
            CoursePieces.Barrier(world, course, stage, new Vector3(x, 0f, z));
            CoursePieces.Barrel(world, course, stage, new Vector3(-side * 2.5f, 0.1f, z + 6f));
        }
        CoursePieces.ParkedCar(world, course, stage, new Vector3(-TownLayout.StreetHalfWidth + 1.4f, 0.1f, 50f), 1);
        CoursePieces.ParkedCar(world, course, stage, new Vector3(TownLayout.StreetHalfWidth - 1.4f, 0.1f, 120f), 2);
        CoursePieces.Goal(world, course, stage, GoalPosition);
        CourseChain.Build(world, course, stage, -1f, ChainZ, reach: 4.6f);
        PoleBarrier.Build(world, course, stage, -1f, PoleZ);
        FuelFire.Build(world, course, stage, FirePosition);
        CourseJump.Build(world, course, stage, RampFoot);
        LifeIcons.Build(world, stage.Manager.mainCanvas, stage.Manager);

        if (GameLaunch.Autoplay is not null)
        {
            world.CreateObject("Autopilot").AddComponent<StreetAutopilot>();
        }
    }
}
