using System.Numerics;
using Jitter2.Collision;
using Jitter2.Dynamics;
using Jitter2.LinearMath;
using JitterWorld = Jitter2.World;

namespace IronTide.Engine.Physics;

/// <summary>
/// Solid contacts. Pairs with a dynamic body come from the solver: a pair is noted when the solver begins
/// it and read back after every step while the solver still holds it. Pairs without a dynamic body, which
/// the solver ignores, are found here when a kinematic rigid body overlaps another kinematic rigid body or
/// a hidden body that has moved.
/// </summary>
internal sealed class CollisionTracker
{
    private readonly PairSet<CollisionPair> _pairs = new(CollisionPair.CreateCollision, ContactEventKind.CollisionEnter, ContactEventKind.CollisionStay, ContactEventKind.CollisionExit, reusesEnded: true);
    private readonly List<IDynamicTreeProxy> _candidates = new(PairSet<CollisionPair>.RoomMadeAhead);
    /// <summary>How far short of a surface a continuous body may be stopped and still count as touching it, metres.</summary>
    private const float ContinuousContactGap = 0.05f;

    private readonly LayerMatrix _layers;

    public CollisionTracker(LayerMatrix layers)
    {
        _layers = layers;
        OnBeginCollide = BeginCollide;
        MakeSpare();
    }

    /// <summary>Subscribed to every solver body's BeginCollide.</summary>
    public Action<Arbiter> OnBeginCollide { get; }

    public int PairCount => _pairs.Count;

    /// <summary>Reads the solver's contacts right after its step, before any body is placed by hand.</summary>
    public void ReadSolverContacts(long step, JitterWorld solver)
    {
        foreach (var pair in _pairs.Pairs)
        {
            if (ReadSolverContacts(solver, pair) || HeldByContinuousBody(step, pair))
            {
                pair.SeenStep = step;
            }
        }
    }

    /// <summary>Adds the contacts of kinematic pairs at the settled poses and turns the step's findings into events.</summary>
    public void Detect(long step, DynamicTree tree, IReadOnlyList<PhysicsBody> bodies, List<ContactEvent> events)
    {
        for (int i = 0; i < bodies.Count; i++)
        {
            var body = bodies[i];
            if (body.IsKinematicBody && body.Jitter is not null)
            {
                FindKinematicContacts(step, tree, body);
            }
        }
        _pairs.Collect(step, events);
    }

    public void End(Collider collider, List<ContactEvent> pending) => _pairs.End(collider, pending);

    /// <summary>Lets go of the spare pairs (a scene was left: they would hold its colliders), and makes blank ones for the next.</summary>
    public void DropSpare()
    {
        _pairs.DropSpare();
        MakeSpare();
    }

    // Shots into a crowd of boats touch many hulls at once.
    private void MakeSpare() => _pairs.MakeSpare(PairSet<CollisionPair>.RoomMadeAhead / 4, CollisionPair.Blank);

    private void BeginCollide(Arbiter arbiter)
    {
        ref var data = ref arbiter.Handle.Data;
        var a = FindCollider(arbiter, data.Key.Key1);
        var b = FindCollider(arbiter, data.Key.Key2);
        if (a is not null && b is not null && a.Body != b.Body)
        {
            _pairs.GetOrAdd(a, b);
        }
    }

    private static Collider? FindCollider(Arbiter arbiter, ulong shapeId) =>
        FindCollider(arbiter.Body1, shapeId) ?? FindCollider(arbiter.Body2, shapeId);

    private static Collider? FindCollider(RigidBody body, ulong shapeId)
    {
        foreach (var shape in body.Shapes)
        {
            if (shape.ShapeId == shapeId && shape is ColliderShape cs)
            {
                return cs.Collider;
            }
        }
        return null;
    }

    private static bool ReadSolverContacts(JitterWorld solver, CollisionPair pair)
    {
        if (pair.First.Shape is not { } shapeA || pair.Second.Shape is not { } shapeB)
        {
            return false;
        }
        if (!solver.GetArbiter(shapeA.ShapeId, shapeB.ShapeId, out var arbiter) && !solver.GetArbiter(shapeB.ShapeId, shapeA.ShapeId, out arbiter))
        {
            return false;
        }
        ref var data = ref arbiter.Handle.Data;
        // Bits 0-3 are the contacts still valid after the step, bits 4-7 those the solver used in it. A
        // contact that stopped or turned a body and then broke as it moved off within the same step (a
        // fast body glancing off a wall) is still a touch.
        uint contacts = (data.UsageMask | (data.UsageMask >> 4)) & ContactData.MaskContactAll;
        if (contacts == 0)
        {
            return false;
        }
        var body1 = arbiter.Body1;
        var body2 = arbiter.Body2;
        bool firstIsBody1 = shapeA.RigidBody == body1;
        pair.ClearContacts();
        Vector3 impulseOnBody2 = Vector3.Zero;
        for (int i = 0; i < 4; i++)
        {
            if ((contacts & (ContactData.MaskContact0 << i)) == 0)
            {
                continue;
            }
            ref var contact = ref ContactAt(ref data, i);
            Vector3 p1 = body1.Position + contact.RelativePosition1;
            Vector3 p2 = body2.Position + contact.RelativePosition2;
            Vector3 normal = contact.Normal;
            float separation = Vector3.Dot(p2 - p1, normal);
            var point = (p1 + p2) * 0.5f;
            impulseOnBody2 += normal * contact.Impulse;
            // The solver's normal points from body 1 towards body 2; each side gets it pointing at itself.
            pair.ForFirst.ContactList.Add(new ContactPoint(point, firstIsBody1 ? -normal : normal, separation));
            pair.ForSecond.ContactList.Add(new ContactPoint(point, firstIsBody1 ? normal : -normal, separation));
        }
        pair.ForFirst.Impulse = firstIsBody1 ? -impulseOnBody2 : impulseOnBody2;
        pair.ForSecond.Impulse = -pair.ForFirst.Impulse;
        SetRelativeVelocity(pair, shapeA.RigidBody, shapeB.RigidBody);
        return true;
    }

    /// <summary>
    /// A continuous body is stopped by a predicted contact a little short of the surface; the solver then
    /// drops that contact because the shapes do not quite touch, and makes it again when the body creeps
    /// on. The pair counts as touching (from its first such contact, and for as long as the gap stays
    /// within <see cref="ContinuousContactGap"/>), so the game sees one enter, stays, and one exit.
    /// </summary>
    private static bool HeldByContinuousBody(long step, CollisionPair pair)
    {
        if ((!pair.IsNew && pair.SeenStep != step - 1) || !(IsContinuous(pair.First.Body) || IsContinuous(pair.Second.Body)))
        {
            return false;
        }
        if (pair.First.Shape is not { } shapeA || pair.Second.Shape is not { } shapeB)
        {
            return false;
        }
        if (!Touching(shapeA, shapeB, -ContinuousContactGap, out var point, out var normalAtoB, out float penetration))
        {
            return false;
        }
        pair.ClearContacts();
        pair.ForFirst.ContactList.Add(new ContactPoint(point, -normalAtoB, -penetration));
        pair.ForSecond.ContactList.Add(new ContactPoint(point, normalAtoB, -penetration));
        SetRelativeVelocity(pair, shapeA.RigidBody, shapeB.RigidBody);
        return true;
    }

    private static bool IsContinuous(PhysicsBody? body) =>
        body is { IsDynamic: true } && body.Rigidbody!.CollisionDetection == CollisionDetectionMode.Continuous;

    private void FindKinematicContacts(long step, DynamicTree tree, PhysicsBody body)
    {
        foreach (var a in body.Colliders)
        {
            if (a.IsTrigger || a.Shape is not { } shapeA)
            {
                continue;
            }
            _candidates.Clear();
            var box = shapeA.WorldBoundingBox;
            tree.Query(_candidates, box);
            foreach (var proxy in _candidates)
            {
                if (proxy is not ColliderShape shapeB || shapeB.Collider is not { IsTrigger: false, Body: { } other } b)
                {
                    continue;
                }
                // Two kinematic bodies find each other twice; the earlier-registered collider keeps the pair.
                if (!PairRules.ReportsKinematicContact(body, other) || (other.IsKinematicBody && b.RegistrationId < a.RegistrationId) || !_layers.Meet(a, b))
                {
                    continue;
                }
                if (Touching(shapeA, shapeB, 0f, out var point, out var normalAtoB, out float penetration))
                {
                    var pair = _pairs.Touch(a, b, step);
                    pair.ClearContacts();
                    bool aFirst = pair.First == a;
                    pair.ForFirst.ContactList.Add(new ContactPoint(point, aFirst ? -normalAtoB : normalAtoB, -penetration));
                    pair.ForSecond.ContactList.Add(new ContactPoint(point, aFirst ? normalAtoB : -normalAtoB, -penetration));
                    SetRelativeVelocity(pair, pair.First.Shape!.RigidBody, pair.Second.Shape!.RigidBody);
                }
            }
        }
        // Kept, the last results would hold colliders (and through them a whole scene) after they are gone.
        _candidates.Clear();
    }

    /// <summary>Whether the shapes overlap by at least <paramref name="minPenetration"/> (a negative value allows a gap); the normal points from a to b.</summary>
    private static bool Touching(ColliderShape a, ColliderShape b, float minPenetration, out Vector3 point, out Vector3 normal, out float penetration)
    {
        var bodyA = a.RigidBody;
        var bodyB = b.RigidBody;
        var orientationA = bodyA.Orientation;
        var orientationB = bodyB.Orientation;
        var positionA = bodyA.Position;
        var positionB = bodyB.Position;
        bool found = NarrowPhase.Collision(a, b, orientationA, orientationB, positionA, positionB, out var pointA, out var pointB, out var n, out penetration);
        point = ((Vector3)pointA + (Vector3)pointB) * 0.5f;
        normal = n;
        return found && penetration >= minPenetration;
    }

    private static void SetRelativeVelocity(CollisionPair pair, RigidBody first, RigidBody second)
    {
        Vector3 relative = (Vector3)second.Velocity - (Vector3)first.Velocity;
        pair.ForFirst.RelativeVelocity = relative;
        pair.ForSecond.RelativeVelocity = -relative;
    }

    private static ref ContactData.Contact ContactAt(ref ContactData data, int index)
    {
        switch (index)
        {
            case 0:
                return ref data.Contact0;
            case 1:
                return ref data.Contact1;
            case 2:
                return ref data.Contact2;
            default:
                return ref data.Contact3;
        }
    }
}
