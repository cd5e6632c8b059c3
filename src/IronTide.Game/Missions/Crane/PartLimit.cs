using System.Numerics;
using IronTide.Engine.Core;

namespace IronTide.Game.Missions.Crane;

/// <summary>Turns a jointed part about one local axis and holds that angle in a range, fixing the other two.</summary>
public static class PartLimit
{
    /// <summary>
    /// Turns <paramref name="part"/> by <paramref name="turn"/> degrees about <paramref name="axis"/>, then
    /// clamps its local Euler angle on that axis (read in [0, 360)) into [<paramref name="min"/>,
    /// <paramref name="max"/>] and sets the other two angles to those of <paramref name="otherAngles"/>.
    /// </summary>
    public static void Hold(GameObject part, PartAxis axis, float turn, float min, float max, Vector3 otherAngles)
    {
        var transform = part.Transform;
        int index = (int)axis;
        var unit = Vector3.Zero;
        unit[index] = 1f;
        transform.Rotate(unit, turn, Space.Self);
        var angles = otherAngles;
        angles[index] = Math.Clamp(transform.LocalEulerAngles[index], min, max);
        transform.LocalEulerAngles = angles;
    }
}
