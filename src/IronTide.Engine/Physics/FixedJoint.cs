using System.Numerics;
using Jitter2.Dynamics;
using Jitter2.Dynamics.Constraints;
using Jitter2.LinearMath;
using JitterWorld = Jitter2.World;
using SolverJoint = Jitter2.Dynamics.Constraints.Joint;

namespace IronTide.Engine.Physics;

/// <summary>Holds the two bodies rigidly together: no relative motion or turning (links of a chain, welded parts).</summary>
public sealed class FixedJoint : Joint
{
    private protected override SolverJoint CreateConstraint(JitterWorld solver, RigidBody own, RigidBody connected, Vector3 worldAnchor) =>
        new WeldJoint(solver, own, connected, worldAnchor);

    private protected override void ReadImpulses(SolverJoint constraint, out JVector linear, out JVector angular)
    {
        var weld = (WeldJoint)constraint;
        linear = weld.BallSocket.Impulse;
        angular = weld.FixedAngle.Impulse;
    }
}
