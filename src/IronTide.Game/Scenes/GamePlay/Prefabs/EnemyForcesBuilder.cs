using System.Numerics;
using IronTide.Engine.Core;
using IronTide.Engine.Paths;
using IronTide.Game.Level;
using IronTide.Game.Scenes.GamePlay.Levels;

namespace IronTide.Game.Scenes.GamePlay;

/// <summary>
/// Puts a level's enemies under its (inactive) root as its table lays them out: a copy of the kind's
/// template and its loop path, the enemy placed out beyond the loop's first waypoint so that it runs in
/// when the level starts. The jets and helicopters the level's rules watch are handed to the level loader.
/// </summary>
public static class EnemyForcesBuilder
{
    private static readonly int EnemyKinds = Enum.GetValuesAsUnderlyingType(typeof(EnemyKind)).Length;

    public static void Build(World world, EnemyPrefabs prefabs, LevelManager lm, int level)
    {
        var root = lm.levels[level - 1];
        var counts = new int[EnemyKinds];
        foreach (var plan in LevelContent.Forces(level))
        {
            int count = ++counts[(int)plan.Kind];
            var enemy = Place(world, prefabs, root, plan, $"{Title(plan.Kind)} {count}");
            if (plan.LoaderField is { } field)
            {
                typeof(LevelManager).GetField(field)!.SetValue(lm, enemy);
            }
        }
    }

    public static string Title(EnemyKind kind) => kind switch
    {
        EnemyKind.LifeBoat => "Life Boat",
        EnemyKind.BigShip => "Big Ship",
        EnemyKind.JetFighter => "Jet Fighter",
        _ => "Helicopter",
    };

    private static GameObject Place(World world, EnemyPrefabs prefabs, GameObject root, EnemyPlan plan, string name)
    {
        var points = plan.Path.Points();
        var pathObject = world.CreateObject(name + " Path", root.Transform);
        var path = pathObject.AddComponent<SplinePath>();
        path.Closed = true;
        path.SetPoints(points);

        var enemy = world.Instantiate(prefabs.Template(plan.Kind, plan.Crew), RunInStart(points[0], plan.RunIn), Quaternion.Identity, root.Transform);
        enemy.Name = name;
        enemy.Transform.LookAt(points[0]);
        var follower = enemy.GetComponent<SplineFollower>()!;
        follower.Speed = plan.Speed;
        follower.Path = path;
        return enemy;
    }

    /// <summary>The loop's first waypoint pushed further out from the player's ship by <paramref name="runIn"/> metres.</summary>
    private static Vector3 RunInStart(Vector3 first, float runIn)
    {
        var outward = new Vector3(first.X, 0f, first.Z);
        return outward.LengthSquared() > 1e-6f ? first + Vector3.Normalize(outward) * runIn : first;
    }
}
