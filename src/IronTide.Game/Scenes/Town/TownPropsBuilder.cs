/*
 * Adds the props that move or blink, under a root of their own named "Props" that is separate from
 * the block's. Each helper builds its object from shared meshes or slabs, then attaches the
 * components that animate it and gives them their targets, so nothing here runs per frame. Heights
 * rely on TownBlockBuilder: 0.18 is the top of the pavement and 0.1 that of the quay.
 */
using System.Numerics;
using IronTide.Engine.Core;
using IronTide.Engine.Vehicles;
using IronTide.Game.Missions.Props;
using IronTide.Game.Missions.Traffic;
using IronTide.Game.Scenes.GamePlay;
using static IronTide.Game.Scenes.Town.TownLayout;

namespace IronTide.Game.Scenes.Town;

/// <summary>
/// The town's moving street furniture: a police car with a blinking siren parked at the crossing's corner,
/// a running arrow sign beside the south end of the main street, gulls circling over the quay, and a tram
/// running along its straight track on the quay, held on the track's heading.
/// </summary>
public static class TownPropsBuilder
{
    /// <summary>
    /// Works out as (10, 0.18, 42): on the east pavement, which spans x 7 to 11, and 12 m short of
    /// the cross street.
    /// </summary>
    public static readonly Vector3 PoliceCarPosition = new(StreetHalfWidth + 3f, 0.18f, CrossingZ - CrossHalfWidth - 12f);

    /// <summary>
    /// The root stays where it is created, and the helpers pass town coordinates as positions under
    /// it; moving it would shift the gulls but not the mast position they were placed from.
    /// </summary>
    public static void Build(World world, TownPalette palette)
    {
        var root = world.CreateObject("Props").Transform;
        PoliceCar(world, root, palette);
        ArrowSign(world, root, palette, new Vector3(-StreetHalfWidth - 1.5f, 0.18f, SouthEnd + 24f));
        Gulls(world, root, palette);
        Tram(world, root, palette);
    }

    public const float TramSpeed = 5f;

    /// <summary>
    /// At z 174.5, so both rails and the 2.4 m wide tram fit on the quay, which spans 172 to 180.
    /// </summary>
    public static readonly float TramTrackZ = QuayZ - 1.5f;

    private static void Tram(World world, Transform root, TownPalette palette)
    {
        foreach (float side in new[] { -0.7f, 0.7f })
        {
            // The rail's underside is at 0.09, just sunk into the quay, and its top at 0.15, the
            // height the tram is placed at.
            TownBlockBuilder.Slab(world, root, "TramRail", new Vector3(0f, 0.12f, TramTrackZ + side), new Vector3(2f * CrossHalfLength, 0.06f, 0.12f), palette.DarkMetal);
        }
        var tram = world.CreateObject("Tram", root);
        tram.Transform.Position = new Vector3(-40f, 0.15f, TramTrackZ);
        // Built nose to +Z; StraightTram keeps it at 90° about the vertical, nose along the track to +X.
        TownBlockBuilder.Slab(world, tram.Transform, "TramBody", new Vector3(0f, 1.7f, 0f), new Vector3(2.4f, 2.6f, 11f), palette.Tram);
        // Wider than the body by 0.03 m on each side so that the glass shows, and shorter so that
        // the ends stay painted.
        TownBlockBuilder.Slab(world, tram.Transform, "TramWindows", new Vector3(0f, 2.2f, 0f), new Vector3(2.46f, 0.9f, 9.6f), palette.Glass);
        TownBlockBuilder.Slab(world, tram.Transform, "TramRoof", new Vector3(0f, 3.1f, 0f), new Vector3(2f, 0.2f, 10f), palette.DarkMetal);
        TownBlockBuilder.Slab(world, tram.Transform, "Pantograph", new Vector3(0f, 3.6f, 0f), new Vector3(0.1f, 0.9f, 1.6f), palette.DarkMetal);
        tram.AddComponent<ConstantMotion>().Velocity = new Vector3(TramSpeed, 0f, 0f);
        // The velocity is along the world's X. In the tram's own axes, turned by 90°, the same
        // vector would push it sideways off the track.
        tram.GetComponent<ConstantMotion>()!.MoveSpace = IronTide.Engine.Core.Space.World;
        tram.AddComponent<StraightTram>();
        // Six metres less than half the rail: with its middle at x 84 the 11 m body ends at 89.5,
        // still on rails that end at 90.
        tram.AddComponent<TrafficLoop>().HalfLength = CrossHalfLength - 6f;
    }

    private static void PoliceCar(World world, Transform root, TownPalette palette)
    {
        var car = ModelObject.Create(world, root, "PoliceCar", TownModels.Car, PoliceCarPosition, [palette.Paints[0], palette.Glass, palette.Tyre]);
        ModelObject.Create(world, car.Transform, "SirenBase", TownModels.Bulb, new Vector3(0f, 1.85f, -0.3f), [palette.DarkMetal]);
        var light = ModelObject.Create(world, car.Transform, "SirenLight", TownModels.Bulb, new Vector3(0f, 2.05f, -0.3f), [palette.SirenRed]);
        light.Transform.LocalScale = new Vector3(1.1f, 0.7f, 1.1f);
        // Only the upper bulb is handed over; the dark base is left out of the siren's list.
        car.AddComponent<SirenScript>().siren = [light];
    }

    private static void ArrowSign(World world, Transform root, TownPalette palette, Vector3 at)
    {
        var sign = ModelObject.Create(world, root, "ArrowSign", TownModels.SignPost, at, [palette.DarkMetal]);
        // Faces the oncoming traffic; its chevrons point the way on, towards the crossing.
        sign.Transform.LocalEulerAngles = new Vector3(0f, 90f, 0f);
        var arrows = new GameObject[3];
        for (int i = 0; i < arrows.Length; i++)
        {
            // Chevrons sit at x -1, 0 and 1. At z 0.1 their backs touch the board's front face at
            // 0.06, so they are not buried in it.
            arrows[i] = ModelObject.Create(world, sign.Transform, "Arrow" + i, TownModels.Chevron, new Vector3(-1f + i, 3.2f, 0.1f), [palette.Arrow]);
        }
        sign.AddComponent<DirectionArrowAnim>().Arrows = arrows;
    }

    private static void Gulls(World world, Transform root, TownPalette palette)
    {
        var mast = world.CreateObject("GullCentre", root);
        // An empty object that only marks the centre of the circles. It must be placed before the
        // loop, which reads its position.
        mast.Transform.Position = new Vector3(0f, 12f, QuayZ + 8f);
        for (int i = 0; i < 3; i++)
        {
            // Each gull starts 3 m further out and 1 m higher than the last, at 6, 9 and 12 m,
            // with speed factors 0.6, 0.9 and 1.2, so they don't fly in step.
            var gull = ModelObject.Create(world, root, "Gull", TownModels.Gull, mast.Transform.Position + new Vector3(6f + 3f * i, i, 0f), [palette.Paints[0]]);
            var circle = gull.AddComponent<RotateAround>();
            circle.target = mast;
            circle.speedMod = 0.6f + 0.3f * i;
        }
    }
}
