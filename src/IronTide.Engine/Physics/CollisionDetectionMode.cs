namespace IronTide.Engine.Physics;

/// <summary>How a rigid body is kept from passing through solid colliders when it moves fast.</summary>
public enum CollisionDetectionMode
{
    /// <summary>Contacts are found at the end of each step. Triggers are still swept (see <see cref="PhysicsWorld"/>).</summary>
    Discrete,

    /// <summary>Solid contacts are also predicted along the step's motion, so a fast body stops at thin walls. A body stopped a hair short of a surface reports touching it, as with Discrete.</summary>
    Continuous,
}
