using System.Numerics;
using IronTide.Engine.Core;
using Jitter2;
using Jitter2.Dynamics;
using JitterWorld = Jitter2.World;

namespace IronTide.Engine.Physics;

/// <summary>
/// The physics of a world: one solver world per scene (made afresh whenever a scene has loaded), stepped
/// once per 0.02 s fixed step after the components' FixedUpdate, single-threaded and in the solver's
/// deterministic mode, so the same inputs give bit-identical results on every run. Reach it with
/// <c>World.System&lt;PhysicsWorld&gt;()</c>.
///
/// <para><b>One step</b>, in order: new and edited colliders, bodies and joints are brought in; kinematic
/// bodies and hidden bodies take the pose of their transform (or of <see cref="Rigidbody.MovePosition"/>);
/// dynamic bodies whose transform the game moved jump there and take the forces added since the last
/// step; the solver steps; dynamic bodies write their pose to their transform; then triggers, solid
/// contacts and joint loads are read, and the callbacks are delivered.</para>
///
/// <para><b>Colliders without a rigid body</b> ride on a hidden body of their object. It is static until
/// the object's transform first moves (a boat or jet on a path, a gate the game slides); from then on it is
/// kinematic and follows the transform, pushing dynamic bodies and meeting triggers like a kinematic
/// rigid body. Scenery that never moves costs nothing and never reports against other scenery.</para>
///
/// <para><b>Triggers</b> report enter, stay and exit for a trigger and any collider on another body on a
/// layer that meets it, as long as one of the two moves (a rigid body, dynamic or kinematic, or a hidden
/// body that has moved); two triggers report only when one belongs to a rigid body. Rigid bodies that move
/// more than half their smallest width in a step are swept from their old to their new pose, so a fast
/// bullet cannot pass through a trigger unseen. <b>Collisions</b> (enter, stay, exit with contacts) come from
/// the solver for every solid pair with a dynamic body, whether the other side is scenery, a dynamic body, a
/// kinematic rigid body or a moving hidden body (a continuous body stopped just short of a surface touches it);
/// solid pairs between a kinematic rigid body and another
/// kinematic rigid body or a moving hidden body are detected here as well, so that two kinematic actors still
/// know they touch (their contacts carry no impulse).</para>
///
/// <para><b>Delivery.</b> Callbacks are buffered during the step and delivered after it: trigger exits,
/// enters, stays, then collision exits, enters, stays, then joint breaks; within each kind by the
/// registration order of the two colliders; for each pair the earlier collider's side first. Each side goes
/// to every component (enabled or not) of the collider's object and, when the collider rides on a rigid
/// body of an ancestor, of that object too; inactive and destroyed objects receive nothing. A collider
/// that is disabled, deactivated or destroyed ends its pairs: the exits are delivered with the next step's
/// callbacks (to the side that is still active).</para>
///
/// <para><b>Queries</b> see the bodies where the last step left them, plus any collider registered since.
/// Ray casts pass through triggers unless asked otherwise, and through colliders they start inside.</para>
/// </summary>
public sealed class PhysicsWorld : WorldSystem
{
    private readonly LayerMatrix _layers = new();
    private readonly TriggerTracker _triggers;
    private readonly CollisionTracker _collisions;
    private readonly RaycastQuery _raycasts = new();
    private readonly TaggedRayBounds _taggedBounds = new();
    // Room for a busy scene's contacts in a step (every crew's triggers touch their boats), made with the
    // world rather than grown while it plays.
    private readonly List<ContactEvent> _events = new(PairSet<ContactPair>.RoomMadeAhead * 2);
    private readonly List<ContactEvent> _pendingExits = new(PairSet<ContactPair>.RoomMadeAhead / 4);
    private readonly List<(Joint Joint, float Force)> _breaks = new();
    private readonly List<PhysicsBody> _placed = new();
    private int _substepsDone;
    private CallbackDispatcher? _dispatcher;
    private Vector3 _gravity = new(0f, -9.81f, 0f);
    private JitterWorld _solver;
    private bool _solverReached;

    public PhysicsWorld()
    {
        Registry = new PhysicsRegistry(this);
        _triggers = new TriggerTracker(_layers);
        _collisions = new CollisionTracker(_layers);
        _solver = CreateSolver();
    }

    /// <summary>Acceleration of bodies that use gravity, metres per second squared (default 9.81 down).</summary>
    public Vector3 Gravity
    {
        get => _gravity;
        set
        {
            _gravity = value;
            _solver.Gravity = value;
        }
    }

    /// <summary>Fixed steps taken so far.</summary>
    public long StepCount { get; private set; }

    /// <summary>Solver bodies: rigid bodies plus hidden bodies of objects with colliders.</summary>
    public int BodyCount => Registry.Bodies.Count;

    public int ColliderCount => Registry.Colliders.Count;

    /// <summary>Trigger pairs currently overlapping.</summary>
    public int TriggerPairCount => _triggers.PairCount;

    /// <summary>Solid pairs currently touching.</summary>
    public int CollisionPairCount => _collisions.PairCount;

    internal PhysicsRegistry Registry { get; }

    /// <summary>The solver; whatever reaches it may change it, so a scene loaded afterwards gets a new one.</summary>
    internal JitterWorld Solver
    {
        get
        {
            _solverReached = true;
            return _solver;
        }
    }

    internal Action<Arbiter> OnBeginCollide => _collisions.OnBeginCollide;

    private CallbackDispatcher Dispatcher => _dispatcher ??= new CallbackDispatcher(World);

    /// <summary>Stops (or restores) contacts, triggers and particle hits between two layers, both ways round.</summary>
    /// <exception cref="ArgumentOutOfRangeException">A layer outside 0 to 31.</exception>
    public void IgnoreLayerCollision(int layerA, int layerB, bool ignore = true) => _layers.SetIgnored(layerA, layerB, ignore);

    public bool GetIgnoreLayerCollision(int layerA, int layerB) => _layers.IsIgnored(layerA, layerB);

    /// <summary>
    /// The first collider along a ray from <paramref name="origin"/> in <paramref name="direction"/> (any
    /// length) within <paramref name="maxDistance"/>, among colliders on layers in <paramref name="layerMask"/>.
    /// Triggers are passed through unless <paramref name="triggers"/> is <see cref="QueryTriggers.Collide"/>;
    /// colliders the ray starts inside are passed through.
    /// </summary>
    public bool Raycast(Vector3 origin, Vector3 direction, float maxDistance, out RaycastHit hit,
        int layerMask = PhysicsLayers.DefaultRaycastLayers, QueryTriggers triggers = QueryTriggers.Ignore)
    {
        Registry.Flush();
        return _raycasts.Cast(Solver.DynamicTree, origin, direction, maxDistance, layerMask, triggers, out hit);
    }

    /// <summary>Like <see cref="Raycast(Vector3, Vector3, float, out RaycastHit, int, QueryTriggers)"/>, when only whether something is hit matters.</summary>
    public bool Raycast(Vector3 origin, Vector3 direction, float maxDistance = float.PositiveInfinity,
        int layerMask = PhysicsLayers.DefaultRaycastLayers, QueryTriggers triggers = QueryTriggers.Ignore) =>
        Raycast(origin, direction, maxDistance, out _, layerMask, triggers);

    /// <summary>
    /// False when a ray, as <see cref="Raycast(Vector3, Vector3, float, out RaycastHit, int, QueryTriggers)"/>
    /// takes it, passes clear of every collider whose struck object (<see cref="RaycastHit.GameObject"/>)
    /// carries <paramref name="tag"/>, so that no cast along it can strike one; true when one may. A caller
    /// that only cares whether the first thing struck carries the tag can skip the cast on false.
    /// </summary>
    public bool RayMayStrikeTagged(Vector3 origin, Vector3 direction, float maxDistance, string tag)
    {
        ArgumentNullException.ThrowIfNull(tag);
        Registry.Flush();
        return _taggedBounds.RayMayStrike(Registry, World.Tags.RetagCount, StepCount, origin, direction, maxDistance, tag);
    }

    protected internal override void Attached() => World.Scenes.SceneLoaded += OnSceneLoaded;

    protected internal override void FixedStep()
    {
        const float dt = GameClock.FixedDeltaTime;
        var solver = Solver;
        Registry.Flush();
        var bodies = Registry.Bodies;
        for (int i = 0; i < bodies.Count; i++)
        {
            var body = bodies[i];
            body.CheckColliders();
            if (body.ShapesDirty)
            {
                body.RebuildShapes();
            }
            body.BeforeStep(dt);
            if (body.IsPlaced)
            {
                _placed.Add(body);
            }
        }
        _substepsDone = 0;
        solver.Step(dt, multiThread: false);
        _placed.Clear();
        StepCount++;
        // Before the followers are settled on their targets: placing a body discards the solver's contacts
        // with it, and a dynamic body's touch of a kinematic one would never be seen.
        _collisions.ReadSolverContacts(StepCount, solver);
        for (int i = 0; i < bodies.Count; i++)
        {
            bodies[i].AfterStep();
        }
        _events.AddRange(_pendingExits);
        _pendingExits.Clear();
        _triggers.Detect(StepCount, solver.DynamicTree, Registry.Colliders, bodies, _events);
        _collisions.Detect(StepCount, solver.DynamicTree, bodies, _events);
        MeasureJoints(dt / solver.SubstepCount);
        Deliver();
    }

    protected internal override void ComponentDestroyed(Component component)
    {
        switch (component)
        {
            case Collider c:
                Registry.RemoveCollider(c);
                break;
            case Rigidbody rb:
                Registry.RemoveRigidbody(rb);
                break;
            case Joint j:
                Registry.RemoveJoint(j);
                break;
        }
    }

    /// <summary>Tells both objects that a particle of <paramref name="emitter"/> struck <paramref name="collider"/>.</summary>
    internal void ReportParticleCollision(Collider collider, GameObject emitter)
    {
        var struck = collider.GameObject;
        Dispatcher.DeliverParticleCollision(struck, emitter);
        Dispatcher.DeliverParticleCollision(emitter, struck);
    }

    internal void EndPairs(Collider collider)
    {
        _triggers.End(collider, _pendingExits);
        _collisions.End(collider, _pendingExits);
    }

    private void MeasureJoints(float substep)
    {
        foreach (var joint in Registry.Joints)
        {
            if (joint.Measure(substep, out float force))
            {
                joint.Break();
                _breaks.Add((joint, force));
            }
        }
    }

    private void Deliver()
    {
        _events.Sort(ContactEventOrder.Comparison);
        var dispatcher = Dispatcher;
        for (int i = 0; i < _events.Count; i++)
        {
            var e = _events[i];
            var pair = e.Pair;
            bool ending = e.Kind is ContactEventKind.TriggerExit or ContactEventKind.CollisionExit;
            if (!ending)
            {
                // A collider removed by an earlier callback of this step: its exits follow next step.
                if (!pair.First.Registered || !pair.Second.Registered)
                {
                    continue;
                }
                pair.Announced = true;
            }
            dispatcher.Deliver(e);
        }
        _events.Clear();
        foreach (var (joint, force) in _breaks)
        {
            dispatcher.DeliverJointBreak(joint.GameObject, force);
            World.Destroy(joint);
        }
        _breaks.Clear();
    }

    private void OnSceneLoaded(Scene scene)
    {
        // The exits of pairs whose objects all went with the old scene reach no one; kept until the next
        // step (which a paused new scene may not take for a long while) they would hold that scene.
        _pendingExits.RemoveAll(e => !CallbackDispatcher.CanReach(e.Pair.First) && !CallbackDispatcher.CanReach(e.Pair.Second));
        _triggers.DropSpare();
        _collisions.DropSpare();
        // A solver nothing reached since it was made (that of the first scene, made while the scene was
        // built) is as a new one would be, and is kept.
        if (_solverReached)
        {
            _solver.Dispose();
            _solver = CreateSolver();
            _solverReached = false;
        }
        Registry.ForgetSolver();
        Registry.ParkAhead(World.WaitingCopies);
    }

    /// <summary>After the solver's last substep has moved the bodies, before it brings the broadphase up to date.</summary>
    private void AfterSubstep(TimeStep timeStep)
    {
        if (++_substepsDone < Solver.SubstepCount)
        {
            return;
        }
        foreach (var body in _placed)
        {
            body.LendVelocity();
        }
    }

    private JitterWorld CreateSolver()
    {
        var solver = new JitterWorld
        {
            SolveMode = SolveMode.Deterministic,
            Gravity = _gravity,
            BroadPhaseFilter = new SolverPairFilter(_layers),
        };
        solver.PostSubStep += AfterSubstep;
        SolverPairTable.Shrink(solver.DynamicTree);
        SolverRoom.Make(solver);
        return solver;
    }
}
