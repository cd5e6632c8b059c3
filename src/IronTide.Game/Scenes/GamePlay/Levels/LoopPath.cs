using System.Numerics;

namespace IronTide.Game.Scenes.GamePlay.Levels;

/// <summary>
/// A closed loop round the player's ship as a level lays it out: an ellipse centred at (<see cref="X"/>,
/// <see cref="Z"/>) with radii along x and z, at <see cref="Altitude"/> metres (0 for vessels), cut into
/// <see cref="Waypoints"/> evenly spaced waypoints numbered so that waypoint <see cref="Near"/> is the one
/// closest to the ship's hull: the rules that read waypoint indices (alerts, stand-downs, missile launches)
/// then act on the close pass. <see cref="Dip"/> lowers aircraft towards the near waypoint (an attack run).
/// The player's ship lies at the origin, bow towards +Z.
/// </summary>
public sealed record LoopPath(float X, float Z, float RadiusX, float RadiusZ, float Altitude, int Waypoints, int Near, bool Clockwise = false, float Dip = 0f)
{
    /// <summary>The ship's keel line, stern to stem, that "closest" is measured from.</summary>
    public static readonly (float Stern, float Stem) HullLine = (-20f, 23f);

    private const int Samples = 720;

    /// <summary>The waypoints in order, world positions.</summary>
    public Vector3[] Points()
    {
        float near = NearestAngle();
        float step = 2f * MathF.PI / Waypoints * (Clockwise ? -1f : 1f);
        var points = new Vector3[Waypoints];
        for (int i = 0; i < Waypoints; i++)
        {
            float a = near + (i - Near) * step;
            float dip = Dip * (1f + MathF.Cos(a - near)) / 2f;
            points[i] = new Vector3(X + RadiusX * MathF.Cos(a), Altitude - dip, Z + RadiusZ * MathF.Sin(a));
        }
        return points;
    }

    /// <summary>Horizontal distance from a point to the ship's keel line.</summary>
    public static float DistanceToHull(Vector3 p)
    {
        float z = Math.Clamp(p.Z, HullLine.Stern, HullLine.Stem);
        return MathF.Sqrt(p.X * p.X + (p.Z - z) * (p.Z - z));
    }

    private float NearestAngle()
    {
        float best = 0f, bestDistance = float.MaxValue;
        for (int i = 0; i < Samples; i++)
        {
            float a = 2f * MathF.PI * i / Samples;
            float d = DistanceToHull(new Vector3(X + RadiusX * MathF.Cos(a), 0f, Z + RadiusZ * MathF.Sin(a)));
            if (d < bestDistance)
            {
                bestDistance = d;
                best = a;
            }
        }
        return best;
    }
}
