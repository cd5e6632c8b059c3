using System.Numerics;
using IronTide.Engine.Core;
using IronTide.Game.Missions.Crane;

namespace IronTide.Game.Scenes.Missions.Machines;

/// <summary>
/// Makes a hinge of a machine: a socket at the pivot, turned so that the part's own turning axis lies along
/// the wanted hinge, the part itself, and the part's frame, turned back again so that what is laid out in it
/// stands as drawn when the part's angle is 0 and swings about the hinge as the angle grows.
/// </summary>
public static class MachineJoint
{
    /// <summary>Swing about the vertical, the part turning about its own Z.</summary>
    public static readonly Quaternion ZUp = MathUtil.FromEuler(-90f, 0f, 0f);

    /// <summary>Pitch about the sideways axis, the part turning about its own Y.</summary>
    public static readonly Quaternion YSideways = MathUtil.FromEuler(0f, 0f, -90f);

    /// <summary>
    /// A part under <paramref name="parent"/> at <paramref name="pivot"/>, with <paramref name="socket"/> turning
    /// its own axis onto the hinge and <paramref name="rest"/> the part's fixed angles on its two other axes.
    /// </summary>
    public static MachinePart Hinge(World world, Transform parent, string name, Vector3 pivot, Quaternion socket, Vector3 rest,
        PartAxis axis, MachineControl control, float raiseSign, float startAngle)
    {
        var socketObject = world.CreateObject(name + "Socket", parent);
        socketObject.Transform.LocalPosition = pivot;
        socketObject.Transform.LocalRotation = socket;
        var part = world.CreateObject(name, socketObject.Transform);
        var frame = world.CreateObject(name + "Frame", part.Transform);
        frame.Transform.LocalRotation = Quaternion.Inverse(socket * MathUtil.FromEuler(rest));
        var angles = rest;
        angles[(int)axis] = startAngle;
        part.Transform.LocalEulerAngles = angles;
        return new MachinePart(part, axis, control, raiseSign, frame.Transform);
    }
}
