using System.Numerics;
using IronTide.Engine.Core;
using IronTide.Engine.Paths;
using IronTide.Engine.Rendering;
using IronTide.Engine.UI;
using IronTide.Game.Missions.Race;
using IronTide.Game.Scenes.GamePlay;
using IronTide.Game.Scenes.Town;

namespace IronTide.Game.Scenes.Missions;

/// <summary>
/// The race's triggers: the player's arches in driving order (only the live one stands, the rest wait
/// switched off), the rival's own hidden checkpoints on its lane, each chain closed into a loop so that its
/// finish is passed twice, and the harbour's edge, which fails the race to anyone who drives off it.
/// </summary>
public static class RacePieces
{
    private static readonly Vector3 GateCentre = new(0f, 2f, 0f);
    private static readonly Vector3 GateSize = new(2f * TownLayout.StreetHalfWidth, 4f, 2f);
    private static readonly Vector3 RivalPointSize = new(8f, 4f, 3f);

    public static List<CheckPoints> PlayerGates(World world, Transform parent, MissionStage stage, Text laps)
    {
        var palette = stage.Palette;
        var glow = Glowing(palette.Checkpoint, 0.45f);
        Material[] checkpoint = [glow, glow, Glowing(palette.Lamp, 0.8f)];
        Material[] finish = [palette.Stripe, palette.Tyre, palette.Stripe];
        var gates = new List<CheckPoints>();
        foreach (var gate in RaceCourse.Gates)
        {
            string tag = gate.IsFinish ? CheckPoints.FinishTag : CheckPoints.CheckPointTag;
            var arch = ModelObject.Create(world, parent, tag, gate.IsFinish ? RaceModels.FinishGate : RaceModels.Gate, gate.At,
                gate.IsFinish ? finish : checkpoint);
            arch.Tag = tag;
            arch.Transform.LocalEulerAngles = new Vector3(0f, gate.Yaw, 0f);
            CoursePieces.Trigger(arch, GateCentre, GateSize);
            var point = arch.AddComponent<CheckPoints>();
            point.gpm = stage.Manager;
            point.text = laps;
            gates.Add(point);
        }
        Loop(gates, (point, next) => point.nextCheckPoint = next);
        return gates;
    }

    private static Material Glowing(Material paint, float intensity) =>
        new(paint.Name + " glow", paint.Color) { Emission = paint.Color, EmissionIntensity = intensity };

    /// <summary>The rival's checkpoints at their shares of its lane, then its finish just before its start.</summary>
    public static List<EnemyCheckPoints> RivalPoints(World world, Transform parent, MissionStage stage, SplinePath lane)
    {
        var points = new List<EnemyCheckPoints>();
        foreach (float share in RaceCourse.RivalCheckShares)
        {
            points.Add(RivalPoint(world, parent, stage, lane, share * lane.Length, EnemyCheckPoints.CheckPointTag));
        }
        points.Add(RivalPoint(world, parent, stage, lane, lane.Length - RaceCourse.RivalFinishBeforeStart, EnemyCheckPoints.FinishTag));
        Loop(points, (point, next) => point.nextCheckPoint = next);
        return points;
    }

    /// <summary>
    /// The goal trigger beyond the quay, where the ground ends over the harbour, with warning signs and a
    /// striped rail along the edge; the player's car driving into it fails the race.
    /// </summary>
    public static DestinationPoint HarbourEdge(World world, Transform parent, MissionStage stage)
    {
        var edge = world.CreateObject("HarbourEdge", parent);
        edge.Tag = DestinationPoint.GoalTag;
        edge.Transform.Position = new Vector3(0f, 0f, RaceCourse.HarbourEdgeZ + 4f);
        CoursePieces.Trigger(edge, new Vector3(0f, 2f, 0f), new Vector3(2f * TownLayout.CrossHalfLength + 40f, 4f, 6f));
        var plunge = edge.AddComponent<DestinationPoint>();
        plunge.gpm = stage.Manager;

        var palette = stage.Palette;
        for (float x = -TownLayout.CrossHalfLength; x <= TownLayout.CrossHalfLength + 16f; x += 4f)
        {
            ModelObject.Create(world, parent, "EdgeRail", RaceModels.EdgeRail, new Vector3(x, 0f, RaceCourse.HarbourEdgeZ - 1f),
                [palette.Warning, palette.Stripe]);
        }
        for (float x = -10f; x <= RaceCourse.EastLegX + 10f; x += 24f)
        {
            var sign = ModelObject.Create(world, parent, "WarningSign", RaceModels.WarningSign, new Vector3(x, 0f, RaceCourse.HarbourEdgeZ - 2f),
                [palette.DarkMetal, palette.Warning, palette.Arrow]);
            // Faces the quay, where the cars come from.
            sign.Transform.LocalEulerAngles = new Vector3(0f, 180f, 0f);
        }
        return plunge;
    }

    private static EnemyCheckPoints RivalPoint(World world, Transform parent, MissionStage stage, SplinePath lane, float distance, string tag)
    {
        var go = world.CreateObject(tag, parent);
        go.Tag = tag;
        go.Transform.Position = lane.GetPointAtDistance(distance);
        go.Transform.Rotation = MathUtil.LookRotation(lane.GetTangentAtDistance(distance), Vector3.UnitY);
        CoursePieces.Trigger(go, GateCentre, RivalPointSize);
        var point = go.AddComponent<EnemyCheckPoints>();
        point.gpm = stage.Manager;
        return point;
    }

    /// <summary>Hands each point on to the next and the last back to the first; only the first stays switched on.</summary>
    private static void Loop<T>(List<T> points, Action<T, GameObject> wire) where T : Component
    {
        for (int i = 0; i < points.Count; i++)
        {
            wire(points[i], points[(i + 1) % points.Count].GameObject);
            points[i].GameObject.SetActive(i == 0);
        }
    }
}
