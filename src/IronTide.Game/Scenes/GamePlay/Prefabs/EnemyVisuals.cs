/*
 * Builds each enemy's body as a one-box template whose empty children mark where EnemyPrefabs
 * attaches crew, effects and missiles. The public methods only choose a name, a box size and
 * anchors; the shared Model method assembles them, and EnemyPrefabs adds the behaviour afterwards.
 */
using System.Numerics;
using IronTide.Engine.Core;
using IronTide.Engine.Rendering;

namespace IronTide.Game.Scenes.GamePlay;

/// <summary>Stand-in enemy models until the real ones land: one box each, with the anchors the prefabs use.</summary>
public static class EnemyVisuals
{
    /// <summary>
    /// Two crew anchors cap the crew at two: a plan asking for three makes EnemyPrefabs look up
    /// "Crew3" and throw.
    /// </summary>
    public static GameObject LifeBoat(World world, EnemyPalette palette) =>
        Model(world, palette, "Life Boat", new Vector3(3f, 2f, 11f), ("Crew1", new(0f, 1.2f, 2.5f)), ("Crew2", new(0f, 1.2f, -3f)), ("Explosion", new(0f, 1.5f, 0f)));

    /// <summary>
    /// Crew fill in number order, so the default three leave "Crew4" empty.
    /// </summary>
    public static GameObject BigShip(World world, EnemyPalette palette) =>
        Model(world, palette, "Big Ship", new Vector3(8f, 5f, 40f), ("Crew1", new(2.5f, 2.8f, 12f)), ("Crew2", new(-2.5f, 2.8f, 12f)),
            ("Crew3", new(2.5f, 2.8f, -14f)), ("Crew4", new(-2.5f, 2.8f, -14f)), ("Explosion", new(0f, 4f, 0f)));

    public static GameObject JetFighter(World world, EnemyPalette palette) =>
        Model(world, palette, "Jet Fighter", new Vector3(10f, 2f, 15f), ("MissilePoint", new(0f, -1.2f, 2f)), ("Explosion", Vector3.Zero));

    public static GameObject Helicopter(World world, EnemyPalette palette) =>
        Model(world, palette, "Helicopter", new Vector3(3f, 3f, 12f), ("Crew1", new(1.3f, -0.8f, 0.5f)), ("Explosion", Vector3.Zero));

    private static GameObject Model(World world, EnemyPalette palette, string name, Vector3 size, params (string Name, Vector3 At)[] anchors)
    {
        var root = world.CreateTemplate(name);
        var renderer = root.AddComponent<MeshRenderer>();
        renderer.Mesh = Mesh.Of(PrimitiveShape.Box(size.X, size.Y, size.Z));
        renderer.Materials = [palette.Hull];
        foreach (var (anchor, at) in anchors)
        {
            // Offsets are in the root's axes, and names must match the strings EnemyPrefabs looks
            // up.
            world.CreateObject(anchor, root.Transform).Transform.LocalPosition = at;
        }
        return root;
    }
}
