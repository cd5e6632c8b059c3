namespace IronTide.Engine.Physics;

/// <summary>
/// Which pairs of colliders report to the game, beyond the solver's own contacts between a dynamic body
/// and anything. Bodies here are rigid bodies (dynamic or kinematic), hidden bodies that have moved, and
/// hidden bodies at rest (scenery).
/// </summary>
internal static class PairRules
{
    /// <summary>
    /// A trigger pair reports when the colliders lie on different bodies on layers that meet, and
    /// either one is a trigger and the other solid, with at least one body that moves (a trigger resting in
    /// scenery stays quiet), or both are triggers and at least one belongs to a rigid body. Two
    /// colliders without rigid bodies where one object lies inside the other's tree never report (the parts
    /// of one moving object).
    /// </summary>
    public static bool ReportsTrigger(Collider a, Collider b, LayerMatrix layers)
    {
        var bodyA = a.Body;
        var bodyB = b.Body;
        if (bodyA is null || bodyB is null || bodyA == bodyB || (!a.IsTrigger && !b.IsTrigger) || !layers.Meet(a, b))
        {
            return false;
        }
        bool rigidA = bodyA.Rigidbody is not null;
        bool rigidB = bodyB.Rigidbody is not null;
        if (a.IsTrigger && b.IsTrigger)
        {
            return rigidA || rigidB;
        }
        if (rigidA || rigidB)
        {
            return true;
        }
        return (bodyA.IsMovingProxy || bodyB.IsMovingProxy) && !Related(bodyA, bodyB);
    }

    /// <summary>
    /// Solid pairs the solver leaves alone (no dynamic body) report collisions when one side is a kinematic
    /// rigid body and the other a kinematic rigid body or a hidden body that has moved.
    /// </summary>
    public static bool ReportsKinematicContact(PhysicsBody kinematic, PhysicsBody other) =>
        kinematic != other && kinematic.IsKinematicBody && (other.IsKinematicBody || other.IsMovingProxy);

    private static bool Related(PhysicsBody a, PhysicsBody b) =>
        a.Owner.Transform.IsChildOf(b.Owner.Transform) || b.Owner.Transform.IsChildOf(a.Owner.Transform);
}
