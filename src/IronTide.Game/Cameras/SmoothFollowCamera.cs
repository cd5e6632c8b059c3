using System.Numerics;
using IronTide.Engine.Core;

namespace IronTide.Game.Cameras;

/// <summary>
/// Chase camera: trails <see cref="distance"/> units behind its target horizontally, easing its yaw and
/// height towards the target's, and looks at the target. Placed after the frame's updates.
/// </summary>
public sealed class SmoothFollowCamera : Component
{
    /// <summary>The followed object; while unset nothing happens.</summary>
    public Transform? target;

    /// <summary>Horizontal distance behind the target, world units.</summary>
    public float distance = 10f;

    /// <summary>Height above the target, world units.</summary>
    public float height = 5f;

    /// <summary>Easing rate of the height, per second.</summary>
    public float heightDamping = 2f;

    /// <summary>Easing rate of the yaw, per second.</summary>
    public float rotationDamping = 3f;

    protected override void LateUpdate()
    {
        if (target is null)
        {
            return;
        }
        float dt = Time.DeltaTime;
        float wantedYaw = target.EulerAngles.Y;
        float wantedHeight = target.Position.Y + height;
        float currentYaw = Transform.EulerAngles.Y;
        float currentHeight = Transform.Position.Y;

        currentYaw = LerpAngle(currentYaw, wantedYaw, rotationDamping * dt);
        currentHeight = MathUtil.Lerp(currentHeight, wantedHeight, heightDamping * dt);

        var back = Vector3.Transform(Vector3.UnitZ, MathUtil.FromEuler(0f, currentYaw, 0f)) * distance;
        var position = target.Position - back;
        position.Y = currentHeight;

        Transform.Position = position;
        Transform.LookAt(target);
    }

    /// <summary>Interpolates between two angles in degrees the shorter way round; <paramref name="t"/> clamped to [0, 1].</summary>
    private static float LerpAngle(float from, float to, float t) =>
        from + MathUtil.Wrap180(to - from) * Math.Clamp(t, 0f, 1f);
}
