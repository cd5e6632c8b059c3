using System.Numerics;
using IronTide.Engine.Core;
using IronTide.Engine.Input;

namespace IronTide.Game.Cameras;

/// <summary>
/// Free-moving inspection camera: the scroll wheel lifts and pushes it forward together, the arrow keys
/// slide it along the world's horizontal axes, and dragging with the primary pointer button turns it
/// (yaw without limit, pitch within [<see cref="minY"/>, <see cref="maxY"/>]). With
/// <see cref="useUnscaledTime"/> it moves on real time, so it still flies while game time is stopped.
/// </summary>
public sealed class CameraMovement : Component
{
    private float speed = 2f;

    private float zoomSpeed = 2f;

    /// <summary>Exposed to the scene; not read.</summary>
    public float minX = -360f;

    /// <summary>Exposed to the scene; not read.</summary>
    public float maxX = 360f;

    public float minY = -45f;

    public float maxY = 45f;

    /// <summary>Yaw sensitivity, degrees per unit of pointer movement per second.</summary>
    public float sensX = 100f;

    /// <summary>Pitch sensitivity, degrees per unit of pointer movement per second.</summary>
    public float sensY = 100f;

    /// <summary>Moves and turns by the frame's real time instead of game time (photo mode flies over a stopped world).</summary>
    public bool useUnscaledTime;

    /// <summary>Arrow-key speed, world units a second.</summary>
    public float Speed
    {
        get => speed;
        set => speed = value;
    }

    /// <summary>World units the wheel moves per notch, up and forwards at once.</summary>
    public float ZoomSpeed
    {
        get => zoomSpeed;
        set => zoomSpeed = value;
    }

    /// <summary>Pitch value, degrees; applied negated so that moving the pointer up raises the view.</summary>
    private float rotationY;

    /// <summary>Yaw value, degrees.</summary>
    private float rotationX;

    /// <summary>Forgets the turn: the next drag turns from the object's parent's orientation.</summary>
    public void ResetLook()
    {
        rotationX = 0f;
        rotationY = 0f;
        Transform.LocalRotation = System.Numerics.Quaternion.Identity;
    }

    protected override void Update()
    {
        float dt = useUnscaledTime ? Time.UnscaledDeltaTime : Time.DeltaTime;

        // The wheel moves by whole amounts per notch, not per second.
        float scroll = Input.GetAxis("Mouse ScrollWheel");
        Transform.Translate(new Vector3(0f, scroll * zoomSpeed, scroll * zoomSpeed), Space.World);

        if (Input.GetKey(Key.Right))
        {
            Transform.Translate(new Vector3(speed * dt, 0f, 0f), Space.World);
        }
        if (Input.GetKey(Key.Left))
        {
            Transform.Translate(new Vector3(-speed * dt, 0f, 0f), Space.World);
        }
        if (Input.GetKey(Key.Up))
        {
            Transform.Translate(new Vector3(0f, 0f, speed * dt), Space.World);
        }
        if (Input.GetKey(Key.Down))
        {
            Transform.Translate(new Vector3(0f, 0f, -speed * dt), Space.World);
        }

        if (Input.GetMouseButton(0))
        {
            rotationX += Input.GetAxis("Mouse X") * sensX * dt;
            rotationY += Input.GetAxis("Mouse Y") * sensY * dt;
            rotationY = MathUtil.ClampBetween(rotationY, minY, maxY);
            Transform.LocalEulerAngles = new Vector3(-rotationY, rotationX, 0f);
        }
    }
}
