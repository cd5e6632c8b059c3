using System.Numerics;
using IronTide.Engine.Core;
using IronTide.Engine.Rendering;

namespace IronTide.Game.Scenes.GamePlay;

/// <summary>
/// The enemies' looks as templates: a root (facing +Z, vessels with the waterline at its origin) holding
/// the model in a child "Model", any part that turns by itself, and the named, empty anchors of the
/// tables below. Nothing else: the game's components are added to the template afterwards. Crew anchors
/// mark where a soldier's feet go, on clear deck, facing the anchor's +Z.
/// </summary>
public static class EnemyVisuals
{
    public const string ModelName = "Model";
    public const string RadarName = "Radar";
    public const string MainRotorName = "MainRotor";
    public const string TailRotorName = "TailRotor";

    public const float MainRotorDegreesPerSecond = 1080f;
    public const float TailRotorDegreesPerSecond = 1800f;
    public const float RadarDegreesPerSecond = 90f;

    /// <summary>Gunner at the bow gun, a second man aft of the wheelhouse; the blast amidships, the fire aft.</summary>
    public static IReadOnlyList<EnemyAnchor> LifeBoatAnchors { get; } =
    [
        new(EnemyAnchor.Crew(1), new Vector3(0f, EnemyModels.LifeBoatDeck, 1.9f)),
        new(EnemyAnchor.Crew(2), new Vector3(0.72f, EnemyModels.LifeBoatDeck, -2.9f)),
        new(EnemyAnchor.Explosion, new Vector3(0f, 1.6f, 0f)),
        new(EnemyAnchor.Fire, new Vector3(-0.6f, EnemyModels.LifeBoatDeck, -3.8f)),
    ];

    /// <summary>Crew on the forecastle beside the gun, the quarterdeck and both bridge wings; the blast behind the bridge, the fire aft.</summary>
    public static IReadOnlyList<EnemyAnchor> BigShipAnchors { get; } =
    [
        new(EnemyAnchor.Crew(1), new Vector3(-2f, EnemyModels.ForecastleDeck, 6.8f)),
        new(EnemyAnchor.Crew(2), new Vector3(1.8f, EnemyModels.BigShipDeck, -13f)),
        new(EnemyAnchor.Crew(3), new Vector3(-3.6f, EnemyModels.BridgeWingDeck, 1.4f)),
        new(EnemyAnchor.Crew(4), new Vector3(3.6f, EnemyModels.BridgeWingDeck, 1.4f)),
        new(EnemyAnchor.Explosion, new Vector3(0f, 6.4f, -4f)),
        new(EnemyAnchor.Fire, new Vector3(-1.8f, EnemyModels.BigShipDeck, -12.5f)),
    ];

    /// <summary>Missiles start under the right wing, clear of its pylon, facing +Z.</summary>
    public static IReadOnlyList<EnemyAnchor> JetFighterAnchors { get; } =
    [
        new(EnemyAnchor.MissilePoint, new Vector3(2.6f, -1f, -1.9f)),
        new(EnemyAnchor.Explosion, new Vector3(0f, 0f, -1f)),
    ];

    /// <summary>The door gunner stands on the cabin floor facing out of the open right-hand door (+X).</summary>
    public static IReadOnlyList<EnemyAnchor> HelicopterAnchors { get; } =
    [
        new(EnemyAnchor.Crew(1), new Vector3(0.45f, EnemyModels.CabinFloor, 0.3f), 90f),
        new(EnemyAnchor.Explosion, new Vector3(0f, 0.2f, -0.5f)),
    ];

    public static GameObject LifeBoat(World world, EnemyPalette palette)
    {
        var root = world.CreateTemplate("Life Boat");
        ModelObject.Create(world, root.Transform, ModelName, EnemyModels.LifeBoat, Vector3.Zero, palette.Slots(palette.Hull));
        AddAnchors(world, root, LifeBoatAnchors);
        return root;
    }

    public static GameObject BigShip(World world, EnemyPalette palette)
    {
        var root = world.CreateTemplate("Big Ship");
        var slots = palette.Slots(palette.Hull);
        ModelObject.Create(world, root.Transform, ModelName, EnemyModels.BigShip, Vector3.Zero, slots);
        var radar = ModelObject.Create(world, root.Transform, RadarName, EnemyModels.Radar, new Vector3(0f, 15.1f, -1f), slots);
        radar.AddComponent<RotorSpin>().DegreesPerSecond = RadarDegreesPerSecond;
        AddAnchors(world, root, BigShipAnchors);
        return root;
    }

    public static GameObject JetFighter(World world, EnemyPalette palette)
    {
        var root = world.CreateTemplate("Jet Fighter");
        ModelObject.Create(world, root.Transform, ModelName, EnemyModels.JetFighter, Vector3.Zero, palette.JetSlots());
        AddAnchors(world, root, JetFighterAnchors);
        return root;
    }

    /// <summary>The body, and the rotors as children of the root pivoting at their hubs, each with a <see cref="RotorSpin"/>.</summary>
    public static GameObject Helicopter(World world, EnemyPalette palette)
    {
        var root = world.CreateTemplate("Helicopter");
        ModelObject.Create(world, root.Transform, ModelName, EnemyModels.Helicopter, Vector3.Zero, palette.Slots(palette.HelicopterPaint));
        Material[] blades = [palette.RotorBlades, palette.Stripe];
        var main = ModelObject.Create(world, root.Transform, MainRotorName, EnemyModels.MainRotor, EnemyModels.MainRotorHub, blades);
        main.AddComponent<RotorSpin>().DegreesPerSecond = MainRotorDegreesPerSecond;
        var tail = ModelObject.Create(world, root.Transform, TailRotorName, EnemyModels.TailRotor, EnemyModels.TailRotorHub, blades);
        var spin = tail.AddComponent<RotorSpin>();
        spin.Axis = Vector3.UnitX;
        spin.DegreesPerSecond = TailRotorDegreesPerSecond;
        AddAnchors(world, root, HelicopterAnchors);
        return root;
    }

    private static void AddAnchors(World world, GameObject root, IReadOnlyList<EnemyAnchor> anchors)
    {
        foreach (var anchor in anchors)
        {
            var t = world.CreateObject(anchor.Name, root.Transform).Transform;
            t.LocalPosition = anchor.Position;
            t.LocalRotation = MathUtil.FromEuler(0f, anchor.Yaw, 0f);
        }
    }
}
