/*
 * Puts people on the pavements beside the main street and the cross street. For each side, Build
 * lays out three waypoint paths, then sets five walkers on them, two on the south path, one on the
 * north and two on the cross street. Walker reads its route back from the path object's children,
 * so a path has to exist with its waypoints before anyone is placed on it. A running index gives
 * each walker its clothes, offset and pace.
 */
using System.Numerics;
using IronTide.Engine.Animation;
using IronTide.Engine.Core;
using IronTide.Game.Level;
using IronTide.Game.Missions.Walkers;
using IronTide.Game.Scenes.GamePlay;
using static IronTide.Game.Scenes.Town.TownLayout;

namespace IronTide.Game.Scenes.Town;

/// <summary>
/// People on the pavements, figures on the soldier's skeleton in everyday clothes, striding as they go: each
/// walks a path of waypoints along the pavement middle of one side of the main street or the cross street,
/// back and forth (a reverse walker loops without end) or wandering between the path's waypoints.
/// </summary>
public static class TownWalkersBuilder
{
    public const float WalkSpeed = 1.4f;
    public const float ArrivalDistance = 0.5f;

    public static List<MyWayPoint> Build(World world, TownPalette palette, GamePlayManager gpm)
    {
        var root = world.CreateObject("Walkers").Transform;
        var walkers = new List<MyWayPoint>();
        // Runs on across both sides, 0 to 4 for the first and 5 to 9 for the second, so the second
        // side does not repeat the first side's variations.
        int i = 0;
        foreach (float side in new[] { -1f, 1f })
        {
            float x = side * PavementMiddle;
            var south = Path(world, root, "SouthPavement", [new(x, 0.2f, SouthEnd + 6f), new(x, 0.2f, 0f), new(x, 0.2f, CrossingZ - CrossHalfWidth - 6f)]);
            var north = Path(world, root, "NorthPavement", [new(x, 0.2f, CrossingZ + CrossHalfWidth + 6f), new(x, 0.2f, 110f), new(x, 0.2f, NorthEnd - 6f)]);
            // The same sign picks the near or far pavement of the cross street: half the roadway
            // plus half the pavement's width lands in the pavement's middle.
            float crossZ = CrossingZ + side * (CrossHalfWidth + PavementWidth * 0.5f);
            var cross = Path(world, root, "CrossPavement", [new(-60f, 0.2f, crossZ), new(-20f, 0.2f, crossZ), new(20f, 0.2f, crossZ), new(60f, 0.2f, crossZ)]);
            walkers.Add(Walker(world, root, palette, gpm, south, i++, reverse: true, wander: false, start: 1));
            walkers.Add(Walker(world, root, palette, gpm, south, i++, reverse: true, wander: false, start: 2));
            walkers.Add(Walker(world, root, palette, gpm, north, i++, reverse: false, wander: true, start: 0));
            // A start of 3 fits only this four-point path; the other two have indices 0 to 2.
            walkers.Add(Walker(world, root, palette, gpm, cross, i++, reverse: true, wander: false, start: 3));
            walkers.Add(Walker(world, root, palette, gpm, cross, i++, reverse: false, wander: true, start: 1));
        }
        return walkers;
    }

    private static GameObject Path(World world, Transform root, string name, Vector3[] points)
    {
        var path = world.CreateObject(name, root);
        for (int p = 0; p < points.Length; p++)
        {
            // Creation order is walking order, since Walker takes the children as its waypoints.
            world.CreateObject("Waypoint" + p, path.Transform).Transform.Position = points[p];
        }
        return path;
    }

    private static MyWayPoint Walker(World world, Transform root, TownPalette palette, GamePlayManager gpm, GameObject path, int i,
        bool reverse, bool wander, int start)
    {
        var person = world.CreateObject("Walker", root);
        var children = path.Transform.Children.Select(c => c.GameObject).ToArray();
        // Shifts the start by 0, 0.7 or 1.4 along Z; walker 8 gets 1.4 (8 % 3 = 2).
        person.Transform.Position = children[start].Transform.Position + new Vector3(0f, 0f, 0.7f * (i % 3));
        var body = SoldierRig.Figure(world, person.Transform, "Body", SoldierModels.Body, palette.Clothes(i));
        body.Transform.LocalScale = new Vector3(0.9f);
        var animator = body.GetComponent<Animator>()!;
        animator.Controller = CivilianMotions.Controller;
        animator.SetBool(CivilianMotions.WalkingParameter, true);
        var walk = person.AddComponent<MyWayPoint>();
        walk.path = path;
        walk.waypoints = children;
        walk.gpm = gpm;
        walk.minDistance = ArrivalDistance;
        // Four paces, 0.8 to 1.1 times the base: 1.12, 1.26, 1.4 and 1.54, so walkers sharing a
        // path drift apart.
        walk.speed = WalkSpeed * (0.8f + 0.1f * (i % 4));
        walk.reverse = reverse;
        walk.rand = wander;
        return walk;
    }
}
