using System.Numerics;
using IronTide.Engine.Core;
using Jitter2.Dynamics;
using Jitter2.LinearMath;
using JitterWorld = Jitter2.World;
using SolverJoint = Jitter2.Dynamics.Constraints.Joint;

namespace IronTide.Engine.Physics;

/// <summary>
/// Ties this object's <see cref="Rigidbody"/> to <see cref="ConnectedBody"/> (or to the world when none)
/// at <see cref="Anchor"/>. After every step the force and torque the joint carried are measured; when one
/// passes <see cref="BreakForce"/> or <see cref="BreakTorque"/> the joint breaks: every component of this
/// object receives OnJointBreak with the force (or torque) that broke it, and the joint component is
/// destroyed. A sudden blow reads as a large force for one step (impulse ÷ step), so thresholds for
/// impacts sit well above steady loads. The bodies, anchor and connection are read when the joint is
/// connected (the first step after it is enabled).
/// </summary>
public abstract class Joint : Component
{
    private SolverJoint? _constraint;

    private protected Joint()
    {
    }

    /// <summary>The other body; null ties this body to a fixed point in the world.</summary>
    public Rigidbody? ConnectedBody { get; set; }

    /// <summary>The joint's point in this object's local space.</summary>
    public Vector3 Anchor { get; set; }

    /// <summary>Force in newtons above which the joint breaks (default: never).</summary>
    public float BreakForce { get; set; } = float.PositiveInfinity;

    /// <summary>Torque in newton-metres above which the joint breaks (default: never).</summary>
    public float BreakTorque { get; set; } = float.PositiveInfinity;

    /// <summary>Force the joint carried in the last step.</summary>
    public float CurrentForce { get; private set; }

    /// <summary>Torque the joint carried in the last step.</summary>
    public float CurrentTorque { get; private set; }

    public bool IsBroken { get; private set; }

    /// <summary>True while the joint holds in the solver.</summary>
    public bool IsConnected => _constraint is not null;

    private protected abstract SolverJoint CreateConstraint(JitterWorld solver, RigidBody own, RigidBody connected, Vector3 worldAnchor);

    private protected abstract void ReadImpulses(SolverJoint constraint, out JVector linear, out JVector angular);

    internal void Connect(JitterWorld solver)
    {
        if (IsBroken || !IsActiveAndEnabled)
        {
            return;
        }
        if (_constraint is not null)
        {
            if (IsValid(_constraint))
            {
                return;
            }
            _constraint = null;
        }
        if (GetComponent<Rigidbody>()?.Body?.Jitter is not { } own)
        {
            return;
        }
        var other = ConnectedBody is null ? solver.NullBody : ConnectedBody.Body?.Jitter;
        if (other is null || other == own)
        {
            return;
        }
        _constraint = CreateConstraint(solver, own, other, Transform.TransformPoint(Anchor));
    }

    /// <summary>Reads the step's load; true when it breaks the joint, with the value that broke it.</summary>
    internal bool Measure(float substep, out float breakingValue)
    {
        breakingValue = 0f;
        if (_constraint is null || !IsValid(_constraint))
        {
            CurrentForce = 0f;
            CurrentTorque = 0f;
            return false;
        }
        ReadImpulses(_constraint, out var linear, out var angular);
        CurrentForce = linear.Length() / substep;
        CurrentTorque = angular.Length() / substep;
        if (CurrentForce > BreakForce)
        {
            breakingValue = CurrentForce;
            return true;
        }
        if (CurrentTorque > BreakTorque)
        {
            breakingValue = CurrentTorque;
            return true;
        }
        return false;
    }

    internal void Break()
    {
        RemoveConstraint();
        IsBroken = true;
    }

    internal void RemoveConstraint()
    {
        if (_constraint is not null && IsValid(_constraint))
        {
            _constraint.Remove();
        }
        _constraint = null;
    }

    internal void ForgetConstraint() => _constraint = null;

    protected sealed override void Awake()
    {
        _constraint = null;
        IsBroken = false;
    }

    protected sealed override void OnEnable()
    {
        var physics = World.System<PhysicsWorld>();
        physics.Registry.AddJoint(this);
    }

    protected sealed override void OnDisable() => World.GetSystem<PhysicsWorld>()?.Registry.RemoveJoint(this);

    private static bool IsValid(SolverJoint joint)
    {
        foreach (var c in joint.Constraints)
        {
            if (!c.IsValid)
            {
                return false;
            }
        }
        return true;
    }
}
