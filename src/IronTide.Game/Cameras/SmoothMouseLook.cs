using System.Numerics;
using IronTide.Engine.Core;
using IronTide.Engine.Physics;

namespace IronTide.Game.Cameras;

/// <summary>
/// Holds its object at the local orientation it started with, turned by a yaw and a pitch kept within
/// limits. Nothing feeds the two angles, so each frame the object is set back to that starting orientation.
/// </summary>
public sealed class SmoothMouseLook : Component
{
    public RotationAxes axes = RotationAxes.MouseXAndY;

    /// <summary>Exposed to the scene; not read.</summary>
    public float sensitivityX = 15f;

    /// <summary>Exposed to the scene; not read.</summary>
    public float sensitivityY = 15f;

    public float minimumX = -360f;

    public float maximumX = 360f;

    public float minimumY = -60f;

    public float maximumY = 60f;

    private float rotationX;

    private float rotationY;

    private Quaternion originalRotation = Quaternion.Identity;

    protected override void Start()
    {
        var body = GetComponent<Rigidbody>();
        if (body is not null)
        {
            body.FreezeRotation = true;
        }
        originalRotation = Transform.LocalRotation;
    }

    protected override void Update()
    {
        switch (axes)
        {
            case RotationAxes.MouseXAndY:
            {
                rotationX = ClampAngle(rotationX, minimumX, maximumX);
                rotationY = ClampAngle(rotationY, minimumY, maximumY);
                var yaw = MathUtil.AngleAxis(rotationX, Vector3.UnitY);
                var pitch = MathUtil.AngleAxis(rotationY, -Vector3.UnitX);
                Transform.LocalRotation = originalRotation * yaw * pitch;
                break;
            }
            case RotationAxes.MouseX:
            {
                rotationX = ClampAngle(rotationX, minimumX, maximumX);
                Transform.LocalRotation = originalRotation * MathUtil.AngleAxis(rotationX, Vector3.UnitY);
                break;
            }
            default:
            {
                rotationY = ClampAngle(rotationY, minimumY, maximumY);
                Transform.LocalRotation = originalRotation * MathUtil.AngleAxis(-rotationY, Vector3.UnitX);
                break;
            }
        }
    }

    /// <summary>The orbit camera's angle clamp: one wrap below −360 or above 360, then a clamp.</summary>
    public static float ClampAngle(float angle, float min, float max) => OrbitCam.ClampAngle(angle, min, max);
}
