using System.Numerics;
using Jitter2.Dynamics;
using Jitter2.Dynamics.Constraints;
using Jitter2.LinearMath;
using JitterWorld = Jitter2.World;
using SolverHinge = Jitter2.Dynamics.Constraints.HingeJoint;
using SolverJoint = Jitter2.Dynamics.Constraints.Joint;

namespace IronTide.Engine.Physics;

/// <summary>Lets the two bodies turn about one axis through the anchor (doors, barriers, chain links that swing).</summary>
public sealed class HingeJoint : Joint
{
    /// <summary>The axis of turning in this object's local space (default: local X).</summary>
    public Vector3 Axis { get; set; } = Vector3.UnitX;

    private protected override SolverJoint CreateConstraint(JitterWorld solver, RigidBody own, RigidBody connected, Vector3 worldAnchor)
    {
        var axis = Transform.TransformDirection(Axis.LengthSquared() > 0f ? Vector3.Normalize(Axis) : Vector3.UnitX);
        return new SolverHinge(solver, own, connected, worldAnchor, axis, JointDrive.None);
    }

    private protected override void ReadImpulses(SolverJoint constraint, out JVector linear, out JVector angular)
    {
        var hinge = (SolverHinge)constraint;
        linear = hinge.BallSocket.Impulse;
        angular = hinge.HingeAngle.Impulse;
    }
}
