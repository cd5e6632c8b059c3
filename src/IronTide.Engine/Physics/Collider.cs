using System.Numerics;
using IronTide.Engine.Core;
using Jitter2.Collision.Shapes;

namespace IronTide.Engine.Physics;

/// <summary>
/// A shape of an object for triggers, collisions and ray casts, scaled by the object's lossy scale.
/// A collider belongs to the nearest enabled <see cref="Rigidbody"/> on its object or an ancestor; one
/// without is moved by its transform (see <see cref="PhysicsWorld"/> for how such colliders still meet
/// triggers and bodies).
/// </summary>
public abstract class Collider : Component
{
    private bool _isTrigger;
    private Vector3 _center;

    private protected Collider()
    {
    }

    /// <summary>A trigger reports overlaps (OnTriggerEnter/Stay/Exit) and never pushes or is pushed.</summary>
    public bool IsTrigger
    {
        get => _isTrigger;
        set
        {
            if (_isTrigger != value)
            {
                _isTrigger = value;
                ShapeVersion++;
            }
        }
    }

    /// <summary>Offset of the shape from the object's origin, in the object's local (scaled) space.</summary>
    public Vector3 Center
    {
        get => _center;
        set
        {
            if (_center != value)
            {
                _center = value;
                ShapeVersion++;
            }
        }
    }

    /// <summary>The rigid body this collider moves with, or null when it has none.</summary>
    public Rigidbody? AttachedRigidbody => Body is not null ? Body.Rigidbody : PhysicsRegistry.FindRigidbody(Transform);

    // ---- state owned by the physics world (reset in Awake so copies start clean) ----

    internal PhysicsBody? Body;
    internal ColliderShape? Shape;
    internal long RegistrationId;
    internal bool Registered;
    internal int ShapeVersion;
    internal int BuiltShapeVersion = -1;
    internal int SeenTransformVersion = -1;
    internal Vector3 BuiltScale;
    internal Quaternion BuiltRelativeRotation = Quaternion.Identity;
    internal float MinExtent;

    /// <summary>The primitive at the given absolute scale; <paramref name="minExtent"/> is its smallest width.</summary>
    internal abstract RigidBodyShape CreatePrimitive(Vector3 scale, out float minExtent);

    /// <summary>Rotation from the primitive's own axes (capsules run along Y) to the collider's local axes.</summary>
    internal virtual Quaternion PrimitiveRotation => Quaternion.Identity;

    protected sealed override void Awake()
    {
        Body = null;
        Shape = null;
        Registered = false;
        BuiltShapeVersion = -1;
        SeenTransformVersion = -1;
    }

    protected sealed override void OnEnable() => World.System<PhysicsWorld>().Registry.AddCollider(this);

    protected sealed override void OnDisable() => World.GetSystem<PhysicsWorld>()?.Registry.RemoveCollider(this);

    /// <summary>Sizes below this are raised to it so the solver never sees a degenerate shape.</summary>
    private protected const float MinimumSize = 1e-4f;
}
