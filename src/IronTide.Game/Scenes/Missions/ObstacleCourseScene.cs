using System.Numerics;
using IronTide.Engine.Core;
using IronTide.Game.Autopilot;
using IronTide.Game.Scenes.Town;

namespace IronTide.Game.Scenes.Missions;

/// <summary>
/// The obstacle course ("ObstacleCourse"): the player's car at the south end of the main street, road
/// barriers set across alternate halves of the street up to and past the crossing, barrels and parked
/// cars in the open halves to be knocked about, and the goal arch near the quay. A barrier crashed into
/// fails the level; the arch completes it.
/// </summary>
public static class ObstacleCourseScene
{
    public const string Title = "OBSTACLE COURSE";
    public const string Objective = "Drive up the high street to the green arch by the quay. Weave past the road barriers: one touch and the run is over. Smash whatever else is in your way!";

    public static readonly Vector3 Start = new(0f, 0.2f, TownLayout.SouthEnd + 12f);

    /// <summary>The barriers: which half of the street each closes (−1 west, +1 east) and where along it.</summary>
    public static readonly (float Side, float Z)[] Barriers = [(1f, -25f), (-1f, 0f), (1f, 25f), (-1f, 85f), (1f, 105f)];

    public static readonly Vector3 GoalPosition = new(0f, 0f, 140f);

    public static Action<World> Builder => Build;

    public static void Build(World world)
    {
        var stage = MissionStage.Build(world, Title, Objective, Start);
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
        CoursePieces.ParkedCar(world, course, stage, new Vector3(-TownLayout.StreetHalfWidth + 1.4f, 0.1f, 45f), 1);
        CoursePieces.ParkedCar(world, course, stage, new Vector3(TownLayout.StreetHalfWidth - 1.4f, 0.1f, 120f), 2);
        CoursePieces.Goal(world, course, stage, GoalPosition);

        if (GameLaunch.Autoplay is not null)
        {
            world.CreateObject("Autopilot").AddComponent<StreetAutopilot>();
        }
    }
}
