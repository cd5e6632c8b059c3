using System.Numerics;
using IronTide.Engine.Core;

namespace IronTide.Engine.Animation;

/// <summary>
/// Analytic inverse kinematics for a chain of two bones (upper arm, lower arm, hand; or leg, shin, foot).
/// The upper and lower bones are turned, in world space, so that the end lands on the goal; the joint in the
/// middle bends towards the hint, or in the plane it bends in now when there is no hint. A goal out of reach
/// straightens the chain and points it at the goal. The end bone keeps its rotation relative to the lower one.
/// </summary>
public static class TwoBoneIK
{
    private const float Epsilon = 1e-6f;

    /// <param name="upper">Root of the chain (shoulder joint).</param>
    /// <param name="lower">Middle joint (elbow); a child of <paramref name="upper"/>.</param>
    /// <param name="end">End of the chain (hand); a child of <paramref name="lower"/>.</param>
    /// <param name="goal">World position for the end.</param>
    /// <param name="weight">0 leaves the pose as it is, 1 reaches the goal; between, a goal part of the way there.</param>
    /// <param name="hint">World position the middle joint bends towards, or null.</param>
    public static void Solve(Transform upper, Transform lower, Transform end, Vector3 goal, float weight = 1f, Vector3? hint = null)
    {
        var chain = new LiveChain(upper, lower, end);
        Solve(ref chain, goal, weight, hint);
    }

    /// <summary>The solve on any form of chain: the same reads and turns, in the same order.</summary>
    internal static void Solve<TChain>(ref TChain chain, Vector3 goal, float weight, Vector3? hint)
        where TChain : struct, ITwoBoneChain
    {
        weight = Math.Clamp(weight, 0f, 1f);
        if (weight <= 0f)
        {
            return;
        }
        var a = chain.UpperPosition;
        var b = chain.LowerPosition;
        var c = chain.EndPosition;
        var target = Vector3.Lerp(c, goal, weight);
        float upperLength = Vector3.Distance(a, b);
        float lowerLength = Vector3.Distance(b, c);
        var toTarget = target - a;
        float distance = toTarget.Length();
        if (upperLength < Epsilon || lowerLength < Epsilon || distance < Epsilon)
        {
            return;
        }
        var axis = toTarget / distance;
        float reach = Math.Clamp(distance, MathF.Abs(upperLength - lowerLength), upperLength + lowerLength);
        float cosShoulder = Math.Clamp(
            (upperLength * upperLength + reach * reach - lowerLength * lowerLength) / (2f * upperLength * reach), -1f, 1f);
        float sinShoulder = MathF.Sqrt(MathF.Max(0f, 1f - cosShoulder * cosShoulder));
        var bend = BendDirection(a, b, c, axis, hint);
        var elbow = a + upperLength * (cosShoulder * axis + sinShoulder * bend);
        var reached = a + reach * axis;

        chain.TurnUpper(FromTo(b - a, elbow - a));
        var newElbow = chain.LowerPosition;
        chain.TurnLower(FromTo(chain.EndPosition - newElbow, reached - newElbow));
    }

    /// <summary>The shortest rotation that turns direction <paramref name="from"/> onto <paramref name="to"/>.</summary>
    public static Quaternion FromTo(Vector3 from, Vector3 to)
    {
        if (from.LengthSquared() < Epsilon * Epsilon || to.LengthSquared() < Epsilon * Epsilon)
        {
            return Quaternion.Identity;
        }
        var u = Vector3.Normalize(from);
        var v = Vector3.Normalize(to);
        float dot = Vector3.Dot(u, v);
        if (dot > 1f - 1e-7f)
        {
            return Quaternion.Identity;
        }
        if (dot < -1f + 1e-7f)
        {
            // Opposite directions: half a turn about any axis square to them.
            return Quaternion.CreateFromAxisAngle(AnyPerpendicular(u), MathF.PI);
        }
        return Quaternion.Normalize(new Quaternion(Vector3.Cross(u, v), 1f + dot));
    }

    // Unit direction, square to the shoulder-to-goal axis, in which the elbow is placed.
    private static Vector3 BendDirection(Vector3 a, Vector3 b, Vector3 c, Vector3 axis, Vector3? hint)
    {
        if (hint is { } h && Perpendicular(h - a, axis) is { } towardsHint)
        {
            return towardsHint;
        }
        if (Perpendicular(b - a, axis) is { } currentBend)
        {
            return currentBend;
        }
        // The arm is straight along the axis: keep the plane of the current bend, else pick one.
        var normal = Vector3.Cross(b - a, c - b);
        if (normal.LengthSquared() > Epsilon * Epsilon && Perpendicular(Vector3.Cross(normal, axis), axis) is { } inPlane)
        {
            return inPlane;
        }
        return AnyPerpendicular(axis);
    }

    private static Vector3? Perpendicular(Vector3 v, Vector3 axis)
    {
        var p = v - Vector3.Dot(v, axis) * axis;
        return p.LengthSquared() > 1e-8f ? Vector3.Normalize(p) : null;
    }

    private static Vector3 AnyPerpendicular(Vector3 axis)
    {
        var p = Vector3.Cross(axis, MathF.Abs(axis.Y) < 0.9f ? Vector3.UnitY : Vector3.UnitX);
        return Vector3.Normalize(p);
    }
}
