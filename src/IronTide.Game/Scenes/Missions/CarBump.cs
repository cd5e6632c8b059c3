using System.Numerics;
using IronTide.Engine.Core;
using IronTide.Engine.Physics;
using IronTide.Engine.Vehicles;

namespace IronTide.Game.Scenes.Missions;

/// <summary>
/// Makes what does not give way stop the player's car. The car's controller moves its transform, and the
/// body jumps to wherever that is, so on its own it would sink through anything that cannot be pushed. When
/// the car touches a solid that is not a loose body (a traffic car's kinematic shell, fixed scenery) it is put
/// back where it stood before the frame's move and stands, and for <see cref="HoldSeconds"/> after it cannot
/// drive on towards what it touched (backing away or turning off is free); a loose prop is knocked about as
/// before. Runs before the controller, to note where the car stands.
/// </summary>
[ExecutionOrder(-110)]
public sealed class CarBump : Component
{
    public const float HoldSeconds = 0.3f;

    private Vector3 _before;
    private bool _blocked;
    private Vector3 _towards;
    private float _heldUntil = float.NegativeInfinity;

    protected override void Start() => _before = Transform.Position;

    protected override void Update()
    {
        if (!_blocked)
        {
            _before = Transform.Position;
        }
        _blocked = false;
        if (Time.Time < _heldUntil && GetComponent<VehicleController>() is { } vehicle
            && vehicle.ForwardSpeed * Vector3.Dot(Transform.Forward, _towards) > 0f)
        {
            vehicle.Halt();
        }
    }

    protected override void OnCollisionEnter(Collision collision) => Bump(collision);

    protected override void OnCollisionStay(Collision collision) => Bump(collision);

    private void Bump(Collision collision)
    {
        if (collision.Rigidbody is { IsKinematic: false } || collision.Collider.IsTrigger)
        {
            return;
        }
        _blocked = true;
        var towards = (collision.Transform.Position - Transform.Position) with { Y = 0f };
        _towards = towards.LengthSquared() > 1e-6f ? Vector3.Normalize(towards) : Transform.Forward;
        _heldUntil = Time.Time + HoldSeconds;
        Transform.Position = _before;
        if (GetComponent<Rigidbody>() is { } body)
        {
            body.Velocity = Vector3.Zero;
        }
        GetComponent<VehicleController>()?.Halt();
    }
}
