using System.Numerics;
using IronTide.Engine.Core;
using IronTide.Engine.Physics;

namespace IronTide.Game.Cameras;

/// <summary>
/// Keeps its object <see cref="distance"/> units behind a target along fixed orbit angles, looking at it.
/// The yaw is the one the camera started with; the pitch is the start pitch clamped into
/// [<see cref="yMinLimit"/>, <see cref="yMaxLimit"/>]. Placed after the frame's updates so the target's
/// move of the frame is already done.
/// </summary>
public sealed class OrbitCam : Component
{
    /// <summary>The followed object; while unset the camera does nothing.</summary>
    public Transform? target;

    public float distance = 5f;

    /// <summary>Exposed to the scene; not read.</summary>
    public float xSpeed = 120f;

    /// <summary>Exposed to the scene; not read.</summary>
    public float ySpeed = 120f;

    public float yMinLimit = -20f;

    public float yMaxLimit = 80f;

    /// <summary>Exposed to the scene; not read.</summary>
    public float distanceMin = 0.5f;

    /// <summary>Exposed to the scene; not read.</summary>
    public float distanceMax = 15f;

    /// <summary>Decay rate of the orbit velocities, per second.</summary>
    public float smoothTime = 2f;

    private float rotationYAxis;
    private float rotationXAxis;

    // Nothing feeds these; they start at 0 and only decay.
    private float velocityX;
    private float velocityY;

    protected override void Start()
    {
        var angles = Transform.EulerAngles;
        rotationYAxis = angles.Y;
        rotationXAxis = angles.X;
        var body = GetComponent<Rigidbody>();
        if (body is not null)
        {
            body.FreezeRotation = true;
        }
    }

    protected override void LateUpdate()
    {
        if (target is null)
        {
            return;
        }
        rotationYAxis += velocityX;
        rotationXAxis = ClampAngle(rotationXAxis - velocityY, yMinLimit, yMaxLimit);
        var rotation = MathUtil.FromEuler(rotationXAxis, rotationYAxis, 0f);
        var position = Vector3.Transform(new Vector3(0f, 0f, -distance), rotation) + target.Position;
        Transform.Rotation = rotation;
        Transform.Position = position;
        float dt = Time.DeltaTime;
        velocityX = MathUtil.Lerp(velocityX, 0f, dt * smoothTime);
        velocityY = MathUtil.Lerp(velocityY, 0f, dt * smoothTime);
    }

    /// <summary>
    /// <paramref name="angle"/> (degrees) wrapped once by a turn when below −360 and once more when above 360
    /// (strict comparisons), then clamped into [<paramref name="min"/>, <paramref name="max"/>]. Limits a
    /// scene set the wrong way round are taken as the pair they are: the angle is held between them.
    /// </summary>
    public static float ClampAngle(float angle, float min, float max)
    {
        if (angle < -360f)
        {
            angle += 360f;
        }
        if (angle > 360f)
        {
            angle -= 360f;
        }
        return MathUtil.ClampBetween(angle, min, max);
    }
}
