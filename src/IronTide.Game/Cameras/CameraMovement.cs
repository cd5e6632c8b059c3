using System.Numerics;
using IronTide.Engine.Core;
using IronTide.Engine.Input;

namespace IronTide.Game.Cameras;

/// <summary>
/// Free-moving inspection camera: the scroll wheel lifts and pushes it forward together, the arrow keys
/// slide it along the world's horizontal axes, and dragging with the primary pointer button turns it
/// (yaw without limit, pitch within [<see cref="minY"/>, <see cref="maxY"/>]).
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

    /// <summary>Pitch value, degrees; applied negated so that moving the pointer up raises the view.</summary>
    private float rotationY;

    /// <summary>Yaw value, degrees.</summary>
    private float rotationX;

    protected override void Update()
    {
        float dt = Time.DeltaTime;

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
