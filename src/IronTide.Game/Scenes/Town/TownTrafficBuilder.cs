using System.Numerics;
using IronTide.Engine.Core;
using IronTide.Engine.Physics;
using IronTide.Engine.Vehicles;
using IronTide.Game.Level;
using IronTide.Game.Missions.Props;
using IronTide.Game.Missions.Traffic;
using IronTide.Engine.Rendering;
using IronTide.Game.Scenes.GamePlay;
using static IronTide.Game.Scenes.Town.TownLayout;

namespace IronTide.Game.Scenes.Town;

/// <summary>
/// The cross street's traffic: cars in both lanes driving at a steady speed, each with the space in front
/// of it as a trigger that halts it for the player or another car, kept upright and looping the street.
/// Each car is solid: its shell is a collider on a kinematic body that its steady motion carries, so the
/// player's car runs into it rather than through it. Its two tail lamps blink in turns.
/// </summary>
public static class TownTrafficBuilder
{
    public const float Speed = 7f;

    /// <summary>The halting space in front of a car, in its own axes.</summary>
    public static readonly Vector3 FrontCentre = new(0f, 1f, 4.5f);

    public static readonly Vector3 FrontSize = new(2.6f, 2f, 5f);

    /// <summary>The car's solid shell, in its own axes.</summary>
    public static readonly Vector3 ShellCentre = new(0f, 0.9f, 0f);

    public static readonly Vector3 ShellSize = new(1.9f, 1.4f, 4.2f);

    public static List<GameObject> Build(World world, TownPalette palette, GamePlayManager gpm)
    {
        var root = world.CreateObject("Traffic").Transform;
        var cars = new List<GameObject>();
        float[] eastbound = [-70f, -25f, 30f];
        float[] westbound = [55f, 5f, -45f];
        int i = 0;
        foreach (float x in eastbound)
        {
            cars.Add(Car(world, root, palette, gpm, new Vector3(x, 0f, CrossingZ - CrossHalfWidth * 0.5f), 90f, i++));
        }
        foreach (float x in westbound)
        {
            cars.Add(Car(world, root, palette, gpm, new Vector3(x, 0f, CrossingZ + CrossHalfWidth * 0.5f), -90f, i++));
        }
        return cars;
    }

    private static GameObject Car(World world, Transform root, TownPalette palette, GamePlayManager gpm, Vector3 at, float yaw, int i)
    {
        var car = world.CreateObject("TrafficCar", root);
        car.Tag = Traffic.VehicleTag;
        car.Transform.Position = at;
        car.Transform.LocalEulerAngles = new Vector3(0f, yaw, 0f);
        ModelObject.Create(world, car.Transform, "Body", TownModels.Car, Vector3.Zero, [palette.Pick(palette.Paints, i), palette.Glass, palette.Tyre]);
        var front = car.AddComponent<BoxCollider>();
        front.Center = FrontCentre;
        front.Size = FrontSize;
        front.IsTrigger = true;
        var shell = car.AddComponent<BoxCollider>();
        shell.Center = ShellCentre;
        shell.Size = ShellSize;
        car.AddComponent<Rigidbody>().IsKinematic = true;
        car.AddComponent<ConstantMotion>().Velocity = new Vector3(0f, 0f, Speed);
        car.AddComponent<Traffic>().gpm = gpm;
        car.AddComponent<StraightTraffic>();
        car.AddComponent<TrafficLoop>();
        var lamps = car.AddComponent<BackLightsEffect>();
        lamps.firstLights = [TailLamp(world, car.Transform, palette, -0.65f)];
        lamps.secondLights = [TailLamp(world, car.Transform, palette, 0.65f)];
        return car;
    }

    private static Light TailLamp(World world, Transform car, TownPalette palette, float x)
    {
        var lamp = ModelObject.Create(world, car, "TailLamp", TownModels.Bulb, new Vector3(x, 0.85f, -2.12f), [palette.TailLight]);
        lamp.Transform.LocalScale = new Vector3(0.45f, 0.25f, 0.1f);
        var light = lamp.AddComponent<Light>();
        light.Color = palette.TailLight.Color;
        light.Intensity = 0.5f;
        return light;
    }
}
