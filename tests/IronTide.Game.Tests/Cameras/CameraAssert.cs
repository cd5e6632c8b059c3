using System.Numerics;
using IronTide.Engine.Core;

namespace IronTide.Game.Tests.Cameras;

/// <summary>Tolerant comparisons of positions and angles for the camera tests.</summary>
internal static class CameraAssert
{
    public const float Tolerance = 1e-3f;

    public static void Near(Vector3 expected, Vector3 actual, float tolerance = Tolerance) =>
        Assert.True(Vector3.Distance(expected, actual) <= tolerance, $"expected {expected}, got {actual}");

    /// <summary>Two angles in degrees equal modulo a full turn.</summary>
    public static void SameAngle(float expected, float actual, float tolerance = 0.01f) =>
        Assert.True(MathF.Abs(MathUtil.Wrap180(expected - actual)) <= tolerance, $"expected {expected}°, got {actual}°");

    /// <summary>Two rotations equal (either sign of the quaternion).</summary>
    public static void SameRotation(Quaternion expected, Quaternion actual, float toleranceDegrees = 0.05f) =>
        Assert.True(MathUtil.Angle(expected, actual) <= toleranceDegrees, $"expected {expected}, got {actual}");

    /// <summary>The transform's forward points at <paramref name="point"/>.</summary>
    public static void LooksAt(Transform transform, Vector3 point) =>
        Near(Vector3.Normalize(point - transform.Position), transform.Forward);
}
