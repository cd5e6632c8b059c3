using System.Drawing;
using System.Numerics;
using IronTide.Engine.Animation;
using IronTide.Engine.Core;
using IronTide.Engine.Paths;
using IronTide.Engine.Physics;
using IronTide.Engine.Rendering;
using IronTide.Engine.UI;
using IronTide.Game.Level;
using IronTide.Game.Missions.Terrorists;
using IronTide.Game.Scenes.GamePlay;
using IronTide.Game.Scenes.Ui;

namespace IronTide.Game.Scenes.Rampage;

/// <summary>
/// The enemies on foot: soldiers of the enemy rig, drawn half as large again so they read beside the ape,
/// playing <see cref="FootEnemyMotions"/> (they run when they flee), each with a spline follower, a trigger the ape's fists knock it out through (<see cref="BlowTarget"/>)
/// and a marker on the minimap, and a <see cref="GateEscape"/> that loses the level when one gets through
/// the main gate. Terrorists (black) stand until the alarm, then make for the main gate up the street;
/// runners (red) run up the street to it on the alarm, strolling before it on the levels whose alarm only
/// quickens them.
/// </summary>
public static class FootEnemyBuilder
{
    public const float Scale = 1.5f;
    public const float StrollSpeed = 0.8f;
    public const float OwnRunSpeed = 2.5f;

    private static readonly SoldierLook TerroristLook = Look(0x26282C, 0x303236, 0x1C1D20, 0x18181A, 0xB08A6C);
    private static readonly SoldierLook RunnerLook = Look(0xA8322C, 0x3A3F4A, 0x6E5A3A, 0x2A2A2E, 0xC69C7C);

    public static Terrorist Terrorist(World world, Transform parent, GamePlayManager gpm, string name, Vector3 spot)
    {
        var character = Character(world, parent, name, TerroristLook, spot);
        var follower = character.AddComponent<SplineFollower>();
        follower.FollowOnStart = false;
        follower.Speed = 1f;
        follower.Path = Path(world, parent, name + " Post", [spot, spot + new Vector3(0f, 0f, 1f)]);
        var terrorist = character.AddComponent<Terrorist>();
        terrorist.gpm = gpm;
        terrorist.newPath = Path(world, parent, name + " Escape", EscapeRoute(spot));
        var blood = ModelObject.Create(world, character.Transform, "Blood", Mesh.Compose("Blood", MeshPart.At(PrimitiveShape.Cylinder(1.6f, 0.04f), Vector3.Zero)),
            new Vector3(0f, 0.05f, -0.6f), [new Material("Blood", Color.FromArgb(255, 120, 12, 10)) { Smoothness = 0.7f }]);
        blood.SetActive(false);
        terrorist.blood = blood;
        return terrorist;
    }

    public static EnemyScript Runner(World world, Transform parent, string name, Vector3 spot, bool strolls)
    {
        var character = Character(world, parent, name, RunnerLook, spot);
        var follower = character.AddComponent<SplineFollower>();
        follower.FollowOnStart = strolls;
        follower.Speed = strolls ? StrollSpeed : OwnRunSpeed;
        follower.Path = Path(world, parent, name + " Route", EscapeRoute(spot));
        return character.AddComponent<EnemyScript>();
    }

    /// <summary>From <paramref name="spot"/> to the middle of the street and up it to the main gate.</summary>
    private static Vector3[] EscapeRoute(Vector3 spot) =>
    [
        spot,
        new Vector3(spot.X * 0.5f, 0f, spot.Z + 25f),
        new Vector3(spot.X * 0.2f, 0f, (spot.Z + 25f + CityBuilder.GateZ) / 2f),
        new Vector3(0f, 0f, CityBuilder.GateZ),
    ];

    private static GameObject Character(World world, Transform parent, string name, SoldierLook look, Vector3 spot)
    {
        var character = SoldierRig.Build(world, parent, look, name);
        character.GetComponent<Animator>()!.Controller = FootEnemyMotions.Controller;
        character.Transform.Position = spot;
        character.Transform.LocalScale = new Vector3(Scale);
        var trigger = character.AddComponent<BoxCollider>();
        trigger.IsTrigger = true;
        trigger.Size = new Vector3(1.8f, 3.6f, 1.8f);
        trigger.Center = new Vector3(0f, 1.8f, 0f);
        character.AddComponent<BlowTarget>();
        character.AddComponent<GateEscape>().gateZ = CityBuilder.GateZ;
        var marker = character.AddComponent<MinimapMarker>();
        marker.Color = UiPalette.Danger;
        marker.Size = 8f;
        return character;
    }

    private static SplinePath Path(World world, Transform parent, string name, IEnumerable<Vector3> points)
    {
        var path = world.CreateObject(name, parent).AddComponent<SplinePath>();
        path.SetPoints(points);
        return path;
    }

    private static SoldierLook Look(int uniform, int trousers, int vest, int helmet, int skin)
    {
        var metal = ShipPalette.Paint("Gun metal", 0x2A2C30, 0.5f);
        return new SoldierLook(
            ShipPalette.Paint("Shirt", uniform, 0.1f), ShipPalette.Paint("Trousers", trousers, 0.1f), ShipPalette.Paint("Vest", vest, 0.1f),
            ShipPalette.Paint("Cap", helmet, 0.2f), ShipPalette.Paint("Skin", skin, 0.2f), ShipPalette.Paint("Boots", 0x1E1A18, 0.2f),
            metal, ShipPalette.Paint("Stock", 0x4A3A2A, 0.1f));
    }
}
