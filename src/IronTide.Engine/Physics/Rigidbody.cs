using System.Numerics;
using IronTide.Engine.Core;

namespace IronTide.Engine.Physics;

/// <summary>
/// Puts an object under the physics world's control. A dynamic body (the default) falls, is pushed by
/// forces and contacts, and drives its object's transform after every step; a kinematic body
/// (<see cref="IsKinematic"/>) follows its object's transform, or the target given to
/// <see cref="MovePosition"/> / <see cref="MoveRotation"/>, and pushes dynamic bodies without being pushed.
/// The colliders of the object and of descendants without a nearer rigid body move with it.
/// Forces added between two steps are applied together at the start of the next step.
/// </summary>
public sealed class Rigidbody : Component
{
    private float _mass = 1f;
    private float _drag;
    private float _angularDrag = 0.05f;

    /// <summary>Mass in kilograms, greater than 0 (default 1).</summary>
    public float Mass
    {
        get => _mass;
        set
        {
            if (!(value > 0f) || !float.IsFinite(value))
            {
                throw new ArgumentOutOfRangeException(nameof(value), value, "Mass must be a finite number greater than 0.");
            }
            if (_mass != value)
            {
                _mass = value;
                MassVersion++;
            }
        }
    }

    /// <summary>Linear drag per second (0: none, the default); velocity shrinks by 1 / (1 + drag × step) each step.</summary>
    public float Drag
    {
        get => _drag;
        set => _drag = NonNegative(value);
    }

    /// <summary>Angular drag per second (default 0.05), applied like <see cref="Drag"/>.</summary>
    public float AngularDrag
    {
        get => _angularDrag;
        set => _angularDrag = NonNegative(value);
    }

    /// <summary>Whether the world's gravity acts on this body (default true).</summary>
    public bool UseGravity { get; set; } = true;

    /// <summary>Kinematic bodies follow their transform instead of forces; switchable at run time (the velocity restarts at zero).</summary>
    public bool IsKinematic { get; set; }

    /// <summary>Keeps the body from turning under contacts and torques; it still takes rotations set on it.</summary>
    public bool FreezeRotation { get; set; }

    public CollisionDetectionMode CollisionDetection { get; set; }

    /// <summary>Linear velocity in world space, metres per second; setting it replaces the velocity outright.</summary>
    public Vector3 Velocity
    {
        get => Body is { Jitter: not null } body ? body.Velocity : StoredVelocity;
        set
        {
            StoredVelocity = value;
            if (Body?.Jitter is { } b && !IsKinematic)
            {
                b.Velocity = value;
                b.SetActivationState(true);
            }
        }
    }

    /// <summary>Angular velocity in world space, radians per second.</summary>
    public Vector3 AngularVelocity
    {
        get => Body is { Jitter: not null } body ? body.AngularVelocity : StoredAngularVelocity;
        set
        {
            StoredAngularVelocity = value;
            if (Body?.Jitter is { } b && !IsKinematic)
            {
                b.AngularVelocity = value;
                b.SetActivationState(true);
            }
        }
    }

    /// <summary>The body's position after the last step (its object's position before the first).</summary>
    public Vector3 Position => Body?.Jitter is { } b ? b.Position : Transform.Position;

    public Quaternion Rotation => Body?.Jitter is { } b ? b.Orientation : Transform.Rotation;

    /// <summary>
    /// Adds a force at the centre of mass for the next step. With <see cref="ForceMode.Force"/> the velocity
    /// changes by force × step ÷ mass in that very step. Kinematic bodies ignore forces.
    /// </summary>
    public void AddForce(Vector3 force, ForceMode mode = ForceMode.Force)
    {
        float step = GameClock.FixedDeltaTime;
        PendingVelocityChange += mode switch
        {
            ForceMode.Force => force * (step / _mass),
            ForceMode.Acceleration => force * step,
            ForceMode.Impulse => force / _mass,
            _ => force,
        };
    }

    /// <summary>Adds a torque (world axes) for the next step, read like <see cref="AddForce"/> with the inertia in place of the mass.</summary>
    public void AddTorque(Vector3 torque, ForceMode mode = ForceMode.Force)
    {
        float step = GameClock.FixedDeltaTime;
        switch (mode)
        {
            case ForceMode.Force:
                PendingAngularImpulse += torque * step;
                break;
            case ForceMode.Impulse:
                PendingAngularImpulse += torque;
                break;
            case ForceMode.Acceleration:
                PendingAngularVelocityChange += torque * step;
                break;
            default:
                PendingAngularVelocityChange += torque;
                break;
        }
    }

    /// <summary>
    /// Kinematic: moves to <paramref name="position"/> during the next step, pushing what is in the way, and
    /// the transform follows. Dynamic: puts the body there before the next step.
    /// </summary>
    public void MovePosition(Vector3 position) => TargetPosition = position;

    /// <summary>Like <see cref="MovePosition"/>, for the rotation.</summary>
    public void MoveRotation(Quaternion rotation) => TargetRotation = Quaternion.Normalize(rotation);

    // ---- state owned by the physics world (reset in Awake so copies start clean) ----

    internal PhysicsBody? Body;
    internal int MassVersion;
    internal Vector3 StoredVelocity;
    internal Vector3 StoredAngularVelocity;
    internal Vector3 PendingVelocityChange;
    internal Vector3 PendingAngularImpulse;
    internal Vector3 PendingAngularVelocityChange;
    internal Vector3? TargetPosition;
    internal Quaternion? TargetRotation;

    internal void ClearPending()
    {
        PendingVelocityChange = Vector3.Zero;
        PendingAngularImpulse = Vector3.Zero;
        PendingAngularVelocityChange = Vector3.Zero;
        TargetPosition = null;
        TargetRotation = null;
    }

    protected override void Awake()
    {
        Body = null;
        ClearPending();
    }

    protected override void OnEnable() => World.System<PhysicsWorld>().Registry.AddRigidbody(this);

    protected override void OnDisable() => World.GetSystem<PhysicsWorld>()?.Registry.RemoveRigidbody(this);

    private static float NonNegative(float value) =>
        value >= 0f && float.IsFinite(value) ? value : throw new ArgumentOutOfRangeException(nameof(value), value, "Drag must be a finite number of 0 or more.");
}
