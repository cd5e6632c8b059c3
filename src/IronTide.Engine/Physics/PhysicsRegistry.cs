using IronTide.Engine.Core;

namespace IronTide.Engine.Physics;

/// <summary>
/// The colliders, rigid bodies and joints that are live in the world, and which solver body each collider
/// rides on. Components register when enabled and leave when disabled or destroyed; solver bodies and
/// shapes are made lazily, at the next step or query (<see cref="Flush"/>), from the transforms as they are
/// then, so an object may be placed after it was created.
/// </summary>
internal sealed class PhysicsRegistry
{
    private readonly PhysicsWorld _physics;
    private readonly List<Collider> _colliders = new();
    private readonly List<PhysicsBody> _bodies = new();
    private readonly List<Joint> _joints = new();
    private readonly Dictionary<GameObject, PhysicsBody> _hiddenBodies = new(ReferenceEqualityComparer.Instance);
    private readonly List<Collider> _homeless = new();
    private readonly Dictionary<Rigidbody, PhysicsBody> _parked = new(ReferenceEqualityComparer.Instance);
    private readonly List<Rigidbody> _parkAhead = new();
    private readonly List<(Rigidbody Rigidbody, PhysicsBody Body)> _parkAfterStep = new();
    private readonly List<Collider> _aheadColliders = new();
    private long _sequence;
    private long _parkAheadStep;
    private bool _homeInOrder;
    private static readonly Comparison<Collider> ByRegistration = static (a, b) => a.RegistrationId.CompareTo(b.RegistrationId);
    private bool _dirty;

    /// <summary>Counts changes to which colliders are registered and which bodies they ride on.</summary>
    public int Version { get; private set; }

    public PhysicsRegistry(PhysicsWorld physics) => _physics = physics;

    /// <summary>Room a scene's lists get beyond what it and its copies made ahead need.</summary>
    private const int RoomToSpare = 32;

    /// <summary>Registered colliders in registration order.</summary>
    public IReadOnlyList<Collider> Colliders => _colliders;

    /// <summary>Solver bodies in creation order.</summary>
    public IReadOnlyList<PhysicsBody> Bodies => _bodies;

    public IReadOnlyList<Joint> Joints => _joints;

    public void AddCollider(Collider c)
    {
        if (c.Registered)
        {
            return;
        }
        c.Registered = true;
        c.RegistrationId = ++_sequence;
        c.Body = null;
        c.Shape = null;
        _colliders.Add(c);
        _homeless.Add(c);
        MarkChanged();
    }

    public void RemoveCollider(Collider c)
    {
        if (!c.Registered)
        {
            return;
        }
        c.Registered = false;
        Version++;
        _physics.EndPairs(c);
        _colliders.Remove(c);
        _homeless.Remove(c);
        if (c.Body is { } body)
        {
            Detach(c, body);
        }
    }

    public void AddRigidbody(Rigidbody rb)
    {
        if (rb.Body is not null)
        {
            return;
        }
        // A recycled object's rigid body takes back the solver body it had last time.
        if (!_parked.Remove(rb, out var body))
        {
            body = new PhysicsBody(rb.GameObject, rb);
        }
        rb.Body = body;
        _bodies.Add(body);
        // Only colliders at or under the new body can have a new home; they are homed in registration
        // order, as if every collider were looked at again.
        AddRegisteredColliders(rb.GameObject);
        _homeInOrder = true;
        MarkChanged();
    }

    private void AddRegisteredColliders(GameObject go)
    {
        foreach (var component in go.Components)
        {
            if (component is Collider { Registered: true } c)
            {
                _homeless.Add(c);
            }
        }
        foreach (var child in go.Transform.Children)
        {
            AddRegisteredColliders(child.GameObject);
        }
    }

    public void RemoveRigidbody(Rigidbody rb)
    {
        if (rb.Body is not { } body)
        {
            return;
        }
        if (body.Jitter is not null)
        {
            rb.StoredVelocity = body.Velocity;
            rb.StoredAngularVelocity = body.AngularVelocity;
        }
        foreach (var c in body.Colliders)
        {
            c.Body = null;
            _homeless.Add(c);
        }
        if (rb.GameObject.InRecycledCopy && body.Jitter is not null && !_physics.Solver.IsDisposed)
        {
            body.Park();
            _parked[rb] = body;
        }
        else
        {
            body.Destroy(_physics.Solver);
        }
        body.Colliders.Clear();
        _bodies.Remove(body);
        rb.Body = null;
        MarkChanged();
    }

    public void AddJoint(Joint joint)
    {
        if (!_joints.Contains(joint))
        {
            _joints.Add(joint);
            MarkChanged();
        }
    }

    public void RemoveJoint(Joint joint)
    {
        if (_joints.Remove(joint))
        {
            joint.RemoveConstraint();
        }
    }

    /// <summary>Homes new colliders, makes missing solver bodies, rebuilds edited shapes and connects joints.</summary>
    public void Flush()
    {
        if (!_dirty)
        {
            // The bodies made ahead are parked after their first step whether or not anything else
            // changed since; left until the next change, the first copy taken into play would find none.
            ParkMadeAheadOnceStepped();
            return;
        }
        _dirty = false;
        if (_homeInOrder)
        {
            _homeless.Sort(ByRegistration);
        }
        foreach (var c in _homeless)
        {
            if (c.Registered)
            {
                Home(c);
            }
        }
        _homeInOrder = false;
        _homeless.Clear();
        var solver = _physics.Solver;
        foreach (var body in _bodies)
        {
            if (body.Jitter is null || body.IsParked)
            {
                body.Create(solver, _physics.OnBeginCollide);
            }
            else if (body.ShapesDirty)
            {
                body.RebuildShapes();
            }
        }
        foreach (var joint in _joints)
        {
            joint.Connect(solver);
        }
        ParkMadeAheadOnceStepped();
        if (_parkAhead.Count > 0)
        {
            MakeBodiesAhead(solver);
        }
    }

    /// <summary>
    /// The rigid bodies of copies made ahead (waiting to be filled in) get their solver bodies and shapes at the
    /// next flush, after the scene's own, parked as a removed copy's are: the first use of each copy then takes
    /// them back instead of making them in play.
    /// </summary>
    public void ParkAhead(IEnumerable<GameObject> waitingCopies)
    {
        foreach (var root in waitingCopies)
        {
            CollectRigidbodies(root, _parkAhead);
        }
        if (_parkAhead.Count > 0)
        {
            MarkChanged();
        }
        // Room for all of them in play at once, beside what the scene registered.
        int colliders = 0;
        foreach (var rb in _parkAhead)
        {
            _aheadColliders.Clear();
            CollectOwnColliders(rb.GameObject, rb, _aheadColliders);
            colliders += _aheadColliders.Count;
        }
        _aheadColliders.Clear();
        // And room to spare for copies made in play (rockets, a shot more than was made ahead).
        _bodies.EnsureCapacity(_bodies.Count + _parkAhead.Count + RoomToSpare);
        _colliders.EnsureCapacity(_colliders.Count + colliders + RoomToSpare);
        _homeless.EnsureCapacity(_homeless.Count + colliders + RoomToSpare);
    }

    private static void CollectRigidbodies(GameObject go, List<Rigidbody> into)
    {
        foreach (var component in go.ComponentList)
        {
            if (component is Rigidbody rb)
            {
                into.Add(rb);
            }
        }
        foreach (var child in go.Transform.Children)
        {
            CollectRigidbodies(child.GameObject, into);
        }
    }

    // A new solver body sleeps for good when turned static before its first step: the bodies of copies made
    // ahead take one step without shapes (touching nothing), then are parked at the next flush.
    private void MakeBodiesAhead(Jitter2.World solver)
    {
        foreach (var rb in _parkAhead)
        {
            if (rb.Body is not null || _parked.ContainsKey(rb))
            {
                continue;
            }
            var body = new PhysicsBody(rb.GameObject, rb);
            _aheadColliders.Clear();
            CollectOwnColliders(rb.GameObject, rb, _aheadColliders);
            body.CreateForParking(solver, _physics.OnBeginCollide, _aheadColliders);
            _parkAfterStep.Add((rb, body));
        }
        _parkAhead.Clear();
        _aheadColliders.Clear();
        _parked.EnsureCapacity(_parked.Count + _parkAfterStep.Count);
        _parkAheadStep = _physics.StepCount;
        // Flushed again after the next step, to park them.
        _dirty = true;
    }

    /// <summary>Parks the bodies made ahead once the solver has stepped since they were made.</summary>
    private void ParkMadeAheadOnceStepped()
    {
        if (_parkAfterStep.Count > 0 && _physics.StepCount > _parkAheadStep)
        {
            ParkMadeAhead();
        }
    }

    private void ParkMadeAhead()
    {
        foreach (var (rb, body) in _parkAfterStep)
        {
            if (rb.Body is not null)
            {
                // Taken into play before it was parked: its body is made as a new one's.
                body.Destroy(_physics.Solver);
                continue;
            }
            body.Park();
            _parked[rb] = body;
        }
        _parkAfterStep.Clear();
    }

    // The colliders a copy's rigid body will carry: on its object and below, down to another rigid body.
    private static void CollectOwnColliders(GameObject go, Rigidbody rb, List<Collider> into)
    {
        foreach (var component in go.ComponentList)
        {
            if (component is Rigidbody other && other != rb)
            {
                return;
            }
        }
        foreach (var component in go.ComponentList)
        {
            if (component is Collider c)
            {
                into.Add(c);
            }
        }
        foreach (var child in go.Transform.Children)
        {
            CollectOwnColliders(child.GameObject, rb, into);
        }
    }

    /// <summary>The solver was replaced: every body and joint is made again at the next flush.</summary>
    public void ForgetSolver()
    {
        foreach (var body in _bodies)
        {
            body.Forget();
        }
        foreach (var joint in _joints)
        {
            joint.ForgetConstraint();
        }
        _parked.Clear();
        _parkAhead.Clear();
        _parkAfterStep.Clear();
        MarkChanged();
    }

    private void MarkChanged()
    {
        _dirty = true;
        Version++;
    }

    /// <summary>The nearest registered rigid body on the transform or its ancestors.</summary>
    public static Rigidbody? FindRigidbody(Transform transform)
    {
        for (var t = transform; t is not null; t = t.Parent)
        {
            foreach (var component in t.GameObject.Components)
            {
                if (component is Rigidbody { Body: not null } rb)
                {
                    return rb;
                }
            }
        }
        return null;
    }

    private void Home(Collider c)
    {
        var target = FindRigidbody(c.Transform)?.Body ?? HiddenBodyOf(c.GameObject);
        if (c.Body == target)
        {
            return;
        }
        if (c.Body is { } old)
        {
            Detach(c, old);
        }
        // In registration order; a walk, as a predicate holding the collider would be made for every shot.
        var colliders = target.Colliders;
        int at = 0;
        while (at < colliders.Count && colliders[at].RegistrationId <= c.RegistrationId)
        {
            at++;
        }
        colliders.Insert(at, c);
        c.Body = target;
        target.ShapesDirty = true;
    }

    private PhysicsBody HiddenBodyOf(GameObject go)
    {
        if (!_hiddenBodies.TryGetValue(go, out var body))
        {
            body = new PhysicsBody(go, null);
            _hiddenBodies.Add(go, body);
            _bodies.Add(body);
        }
        return body;
    }

    private void Detach(Collider c, PhysicsBody body)
    {
        body.RemoveShape(c);
        body.Colliders.Remove(c);
        c.Body = null;
        if (body.Rigidbody is null && body.Colliders.Count == 0)
        {
            body.Destroy(_physics.Solver);
            _bodies.Remove(body);
            _hiddenBodies.Remove(body.Owner);
        }
    }
}
