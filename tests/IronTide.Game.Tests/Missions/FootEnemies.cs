using System.Numerics;
using IronTide.Engine.Animation;
using IronTide.Engine.Core;
using IronTide.Engine.Paths;
using IronTide.Game.Missions.Terrorists;

namespace IronTide.Game.Tests.Missions;

/// <summary>Builders for enemies on foot in a <see cref="Rampage"/> field: straight paths and the characters that walk them.</summary>
public static class FootEnemies
{
    public const float OwnSpeed = 1f;

    /// <summary>A straight path of 20 waypoints 5 units apart along +X from <paramref name="start"/>.</summary>
    public static SplinePath StraightPath(World world, string name, Vector3 start)
    {
        var path = world.CreateObject(name).AddComponent<SplinePath>();
        path.SetPoints(Enumerable.Range(0, 20).Select(i => start + new Vector3(5f * i, 0f, 0f)));
        return path;
    }

    /// <summary>A character with an animator and a follower of its own path at speed 1, standing until started.</summary>
    public static (GameObject Character, SplineFollower Follower, Animator Animator) Walker(World world, string name, Vector3 start)
    {
        var character = world.CreateObject(name);
        character.Transform.Position = start;
        var animator = character.AddComponent<Animator>();
        var follower = character.AddComponent<SplineFollower>();
        follower.FollowOnStart = false;
        follower.Speed = OwnSpeed;
        follower.Path = StraightPath(world, name + " Path", start);
        return (character, follower, animator);
    }

    public static EnemyScript Fleeing(World world, Vector3 start) =>
        Walker(world, "Fleeing", start).Character.AddComponent<EnemyScript>();

    public static Terrorist Terrorist(World world, Vector3 start, Vector3 escapeStart)
    {
        var character = Walker(world, "Terrorist", start).Character;
        var terrorist = character.AddComponent<Terrorist>();
        var blood = world.CreateObject("Blood", character.Transform);
        blood.SetActive(false);
        terrorist.blood = blood;
        terrorist.newPath = StraightPath(world, "Escape Path", escapeStart);
        return terrorist;
    }
}
