using System.Numerics;
using System.Runtime.InteropServices;
using Jitter2.Collision;
using Jitter2.LinearMath;

namespace IronTide.Engine.Physics;

/// <summary>
/// Finds trigger overlaps after each step. Every trigger queries the tree with its bounds and confirms
/// candidates with an exact overlap test at the bodies' new poses. Rigid bodies that moved more than half
/// their smallest width in the step are also swept from their old pose to the new one, so a fast
/// projectile that passes right through a trigger within one step still enters (and exits) it.
/// </summary>
internal sealed class TriggerTracker
{
    private readonly PairSet<ContactPair> _pairs = new(ContactPair.CreateTrigger, ContactEventKind.TriggerEnter, ContactEventKind.TriggerStay, ContactEventKind.TriggerExit, reusesEnded: true);
    // Room for a busy scene's shapes (made with the world rather than grown while it plays).
    private readonly List<IDynamicTreeProxy> _candidates = new(PairSet<ContactPair>.RoomMadeAhead);
    private readonly List<ColliderShape> _triggerShapes = new(PairSet<ContactPair>.RoomMadeAhead);
    // The trigger shapes' bounds, in the same order, read once per step for the sweeps that test them all.
    private readonly List<JBoundingBox> _triggerBounds = new(PairSet<ContactPair>.RoomMadeAhead);
    private readonly List<Collider> _sweepHits = new(PairSet<ContactPair>.RoomMadeAhead / 4);
    private readonly LayerMatrix _layers;
    private PhysicsBody? _sweepBody;
    private Collider? _sweeper;

    public TriggerTracker(LayerMatrix layers)
    {
        _layers = layers;
        MakeSpare();
    }

    public int PairCount => _pairs.Count;

    public void Detect(long step, DynamicTree tree, IReadOnlyList<Collider> colliders, IReadOnlyList<PhysicsBody> bodies, List<ContactEvent> events)
    {
        _triggerShapes.Clear();
        for (int i = 0; i < colliders.Count; i++)
        {
            var a = colliders[i];
            if (a.IsTrigger && a.Shape is { } shape)
            {
                _triggerShapes.Add(shape);
                _triggerBounds.Add(shape.WorldBoundingBox);
                FindOverlaps(step, tree, a, shape);
            }
        }
        for (int i = 0; i < bodies.Count; i++)
        {
            Sweep(step, tree, bodies[i]);
        }
        _triggerShapes.Clear();
        _triggerBounds.Clear();
        _pairs.Collect(step, events);
    }

    public void End(Collider collider, List<ContactEvent> pending) => _pairs.End(collider, pending);

    /// <summary>Lets go of the spare pairs (a scene was left: they would hold its colliders), and makes blank ones for the next.</summary>
    public void DropSpare()
    {
        _pairs.DropSpare();
        MakeSpare();
    }

    private void MakeSpare() => _pairs.MakeSpare(PairSet<ContactPair>.RoomMadeAhead / 4, ContactPair.BlankTrigger);

    private void FindOverlaps(long step, DynamicTree tree, Collider a, ColliderShape shape)
    {
        var candidates = new TriggerCandidates(this, step, a, shape);
        tree.Query(ref candidates, shape.WorldBoundingBox);
    }

    /// <summary>One candidate the tree found for trigger <paramref name="a"/>: touched when the pair reports and overlaps.</summary>
    internal void Consider(long step, Collider a, ColliderShape shape, IDynamicTreeProxy proxy)
    {
        if (proxy is not ColliderShape other || other == shape)
        {
            return;
        }
        var b = other.Collider;
        // Two triggers find each other twice; the earlier-registered one keeps the pair.
        if (b.IsTrigger && b.RegistrationId < a.RegistrationId)
        {
            return;
        }
        if (PairRules.ReportsTrigger(a, b, _layers) && Overlap(shape, other))
        {
            _pairs.Touch(a, b, step);
        }
    }

    private void Sweep(long step, DynamicTree tree, PhysicsBody body)
    {
        if (body.Rigidbody is null || body.Jitter is not { } solverBody || body.Colliders.Count == 0)
        {
            return;
        }
        Vector3 displacement = (Vector3)solverBody.Position - body.PreviousPosition;
        float limit = 0.5f * body.MinExtent;
        if (displacement.LengthSquared() <= limit * limit)
        {
            return;
        }
        _sweepBody = body;
        JQuaternion orientation = body.PreviousRotation;
        JVector origin = body.PreviousPosition;
        JVector direction = displacement;
        foreach (var c in body.Colliders)
        {
            if (c.Shape is not { } shape)
            {
                continue;
            }
            _sweeper = c;
            _sweepHits.Clear();
            var path = PathBox(shape, body.PreviousPosition, solverBody.Position);
            if (c.IsTrigger)
            {
                SweepThroughTree(tree, shape, path, orientation, origin, direction);
            }
            else
            {
                SweepThroughTriggers(shape, path, orientation, origin, direction);
            }
            foreach (var hit in _sweepHits)
            {
                if (PairRules.ReportsTrigger(c, hit, _layers))
                {
                    _pairs.Touch(c, hit, step);
                }
            }
        }
        _sweepBody = null;
        _sweeper = null;
        _sweepHits.Clear();
    }

    /// <summary>
    /// A box round the whole path of a swept shape (the shape in any orientation, from the old position of
    /// its body to the new): what lies clear of it cannot be struck, and a plain box test is far cheaper than
    /// the sweep (a fast projectile over open water usually finds nothing there).
    /// </summary>
    private static JBoundingBox PathBox(ColliderShape shape, Vector3 from, Vector3 to)
    {
        var box = shape.WorldBoundingBox;
        Vector3 min = box.Min, max = box.Max;
        // The shape's farthest point from the body's position, which it turns about.
        float reach = Vector3.Max(Vector3.Abs(to - min), Vector3.Abs(max - to)).Length();
        var around = new Vector3(reach);
        return new JBoundingBox(Vector3.Min(from, to) - around, Vector3.Max(from, to) + around);
    }

    /// <summary>
    /// A solid sweep reports triggers only: the step's few trigger shapes near the path are swept against
    /// directly, each by the same exact test the tree would run at its leaf, without walking the tree.
    /// </summary>
    private void SweepThroughTriggers(ColliderShape shape, in JBoundingBox path, in JQuaternion orientation, in JVector origin, in JVector direction)
    {
        var bounds = CollectionsMarshal.AsSpan(_triggerBounds);
        for (int i = 0; i < bounds.Length; i++)
        {
            // JBoundingBox.Disjoint, written out over the bounds as they were read.
            ref readonly var b = ref bounds[i];
            if (b.Max.X < path.Min.X || b.Min.X > path.Max.X || b.Max.Y < path.Min.Y || b.Min.Y > path.Max.Y || b.Max.Z < path.Min.Z || b.Min.Z > path.Max.Z)
            {
                continue;
            }
            var trigger = _triggerShapes[i];
            if (SweepCandidate(trigger))
            {
                SweepAgainst(trigger, shape, orientation, origin, direction);
            }
        }
    }

    /// <summary>
    /// A trigger's sweep reports any collider: those the tree holds in the box round its path are swept
    /// against directly, each by the exact test the tree's own sweep would run at its leaf.
    /// </summary>
    private void SweepThroughTree(DynamicTree tree, ColliderShape shape, in JBoundingBox path, in JQuaternion orientation, in JVector origin, in JVector direction)
    {
        _candidates.Clear();
        tree.Query(_candidates, path);
        foreach (var proxy in _candidates)
        {
            if (SweepCandidate(proxy))
            {
                SweepAgainst((ColliderShape)proxy, shape, orientation, origin, direction);
            }
        }
        _candidates.Clear();
    }

    /// <summary>
    /// The tree's sweep at one leaf, with a longest reach of 1 (the whole displacement), recording every hit
    /// as the sweep that goes on to the end of the path would.
    /// </summary>
    private void SweepAgainst(ColliderShape target, ColliderShape shape, in JQuaternion orientation, in JVector origin, in JVector direction)
    {
        if (target.Sweep(shape, orientation, origin, direction, out _, out _, out _, out float lambda) && !(lambda > 1f))
        {
            _sweepHits.Add(target.Collider);
        }
    }

    private bool SweepCandidate(IDynamicTreeProxy proxy) =>
        proxy is ColliderShape s && s.Collider.Body != _sweepBody && (s.Collider.IsTrigger || _sweeper!.IsTrigger) && _layers.Meet(s.Collider, _sweeper!);

    private static bool Overlap(ColliderShape a, ColliderShape b)
    {
        if (CentreInBox.Holds(a, b) || CentreInBox.Holds(b, a))
        {
            return true;
        }
        var bodyA = a.RigidBody;
        var bodyB = b.RigidBody;
        var orientationA = bodyA.Orientation;
        var orientationB = bodyB.Orientation;
        var positionA = bodyA.Position;
        var positionB = bodyB.Position;
        return NarrowPhase.Overlap(a, b, orientationA, orientationB, positionA, positionB);
    }
}
