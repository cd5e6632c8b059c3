using Jitter2.Collision.Shapes;
using Jitter2.LinearMath;

namespace IronTide.Engine.Physics;

/// <summary>
/// The solver's shape of one collider: its primitive placed in the frame of the body it belongs to, with a
/// back-reference so that tree queries and contacts lead straight to the engine's collider.
/// </summary>
internal sealed class ColliderShape : TransformedShape
{
    public ColliderShape(Collider collider, RigidBodyShape primitive, JVector translation, JMatrix rotation)
        : base(primitive, translation, rotation) => Collider = collider;

    public Collider Collider { get; }

    /// <summary>The collider's shape version and scale this shape was made for, and its smallest width.</summary>
    public int BuiltVersion { get; init; }

    public System.Numerics.Vector3 BuiltScale { get; init; }

    public float MinExtent { get; init; }
}
