using System.Numerics;
using IronTide.Engine.Core;
using Jitter2.Dynamics;
using Jitter2.LinearMath;
using JitterWorld = Jitter2.World;

namespace IronTide.Engine.Physics;

/// <summary>
/// One solver body: that of a <see cref="Physics.Rigidbody"/>, or the hidden one shared by the colliders
/// of an object without a rigid body. A hidden body starts static; once its object's transform moves it
/// turns kinematic for good and follows the transform like a kinematic rigid body, so that objects the
/// game moves by their transform still push bodies and meet triggers.
/// </summary>
internal sealed class PhysicsBody
{
    /// <summary>A follower that would travel further than this in one step is put at its target instead.</summary>
    private const float TeleportDistance = 20f;

    private int _appliedMassVersion = -1;
    private int _seenOwnerVersion = -1;
    private bool _following;
    private bool _writeTarget;
    private bool _triggersOnly;
    private bool _placed;
    private bool _placedByJump;
    private Vector3 _targetPosition;
    private Quaternion _targetRotation = Quaternion.Identity;
    private bool? _appliedGravity;
    private float _appliedDrag = -1f;
    private float _appliedAngularDrag = -1f;
    private bool? _appliedFreeze;
    private CollisionDetectionMode? _appliedDetection;
    private readonly List<ColliderShape> _keptShapes = new();

    public PhysicsBody(GameObject owner, Rigidbody? rigidbody)
    {
        Owner = owner;
        Rigidbody = rigidbody;
    }

    /// <summary>The object whose transform this body drives or follows.</summary>
    public GameObject Owner { get; }

    /// <summary>The rigid body component, or null for a hidden body.</summary>
    public Rigidbody? Rigidbody { get; }

    public RigidBody? Jitter { get; private set; }

    /// <summary>Colliders riding on this body, in registration order.</summary>
    public List<Collider> Colliders { get; } = new();

    public bool ShapesDirty { get; set; } = true;

    /// <summary>A hidden body whose transform has moved at least once since it was created.</summary>
    public bool IsMovingProxy { get; private set; }

    /// <summary>Smallest width over the body's shapes: motion beyond half of it in one step is swept.</summary>
    public float MinExtent { get; private set; }

    public Vector3 PreviousPosition { get; private set; }

    public Quaternion PreviousRotation { get; private set; } = Quaternion.Identity;

    public bool IsDynamic => Rigidbody is { IsKinematic: false };

    /// <summary>
    /// The body's linear velocity: a follower put straight at its target (see <see cref="Place"/>) reports the
    /// velocity that would have carried it there in the step.
    /// </summary>
    public Vector3 Velocity
    {
        get
        {
            if (!_placed)
            {
                return Jitter!.Velocity;
            }
            return _placedByJump ? Vector3.Zero : (_targetPosition - PreviousPosition) / GameClock.FixedDeltaTime;
        }
    }

    /// <summary>The body's angular velocity, likewise.</summary>
    public Vector3 AngularVelocity
    {
        get
        {
            if (!_placed)
            {
                return Jitter!.AngularVelocity;
            }
            return _placedByJump ? Vector3.Zero : AngularVelocityBetween(PreviousRotation, _targetRotation, GameClock.FixedDeltaTime);
        }
    }

    public bool IsKinematicBody => Rigidbody is { IsKinematic: true };

    /// <summary>Put straight at its target for this step (see <see cref="Place"/>).</summary>
    public bool IsPlaced => _placed;

    /// <summary>Parked: out of play in the solver, without shapes, waiting for its recycled object to come back.</summary>
    public bool IsParked { get; private set; }

    /// <summary>Makes the solver body, or brings a parked one back as a fresh one would start.</summary>
    public void Create(JitterWorld world, Action<Arbiter> onBeginCollide)
    {
        var t = Owner.Transform;
        var body = Jitter;
        if (body is null)
        {
            body = world.CreateRigidBody();
            body.Tag = this;
            body.BeginCollide += onBeginCollide;
            SolverRoom.Make(body);
        }
        IsParked = false;
        _placed = false;
        body.Position = t.Position;
        body.Orientation = t.Rotation;
        body.Damping = (0f, 0f);
        Jitter = body;
        IsMovingProxy = false;
        RebuildShapes();
        body.MotionType = Rigidbody is null ? MotionType.Static : Rigidbody.IsKinematic ? MotionType.Kinematic : MotionType.Dynamic;
        if (IsDynamic)
        {
            body.Velocity = Rigidbody!.StoredVelocity;
            body.AngularVelocity = Rigidbody.StoredAngularVelocity;
        }
        _seenOwnerVersion = t.Version;
        _appliedGravity = null;
        _appliedDrag = -1f;
        _appliedAngularDrag = -1f;
        _appliedFreeze = null;
        _appliedDetection = null;
        PreviousPosition = t.Position;
        PreviousRotation = t.Rotation;
    }

    /// <summary>
    /// A copy made ahead: a solver body without shapes or gravity, which takes a step as any new body does
    /// (touching nothing) before it is parked (<see cref="Park"/>), and the shapes of <paramref name="colliders"/>
    /// kept aside for its first use, as a parked body keeps them.
    /// </summary>
    public void CreateForParking(JitterWorld world, Action<Arbiter> onBeginCollide, List<Collider> colliders)
    {
        var body = world.CreateRigidBody();
        body.Tag = this;
        body.BeginCollide += onBeginCollide;
        SolverRoom.Make(body);
        body.Position = Owner.Transform.Position;
        body.Orientation = Owner.Transform.Rotation;
        body.AffectedByGravity = false;
        Jitter = body;
        // Room for the colliders that will ride on it, so that homing them at the first use makes no list.
        Colliders.EnsureCapacity(colliders.Count);
        foreach (var c in colliders)
        {
            RelativePose(c, out var position, out var rotation);
            _keptShapes.Add(NewShape(c, c.Transform.LossyScale, position, rotation));
        }
    }

    /// <summary>
    /// Takes the body out of play but keeps it in the solver: its shapes go, it turns static and still, and
    /// <see cref="Create"/> brings it back. A body made anew each time its object is recycled would cost the
    /// solver's allocations for every shot.
    /// </summary>
    public void Park()
    {
        var body = Jitter!;
        foreach (var c in Colliders)
        {
            if (c.Shape is { } shape && shape.RigidBody == body)
            {
                _keptShapes.Add(shape);
            }
            RemoveShape(c);
        }
        if (body.Shapes.Count > 0)
        {
            body.ClearShapes(MassInertiaUpdateMode.Preserve);
        }
        body.Velocity = JVector.Zero;
        body.AngularVelocity = JVector.Zero;
        body.MotionType = MotionType.Static;
        // Back to the settings a new body starts with, so that it is applied again just as on a new one.
        body.AllowedMotion = MotionAxes.All;
        body.AffectedByGravity = true;
        body.EnableCcd = false;
        IsParked = true;
        _placed = false;
        ShapesDirty = true;
    }

    /// <summary>Takes the body out of the solver; its colliders lose their shapes.</summary>
    public void Destroy(JitterWorld world)
    {
        if (Jitter is { } body && !world.IsDisposed)
        {
            world.Remove(body);
        }
        Forget();
    }

    /// <summary>Drops the solver body without touching the solver (its world is gone).</summary>
    public void Forget()
    {
        Jitter = null;
        IsParked = false;
        _keptShapes.Clear();
        ShapesDirty = true;
        foreach (var c in Colliders)
        {
            c.Shape = null;
        }
    }

    /// <summary>Rebuilds every shape: solid ones first so that the mass and inertia come from them alone.</summary>
    public void RebuildShapes()
    {
        var body = Jitter!;
        if (body.Shapes.Count > 0)
        {
            body.ClearShapes(MassInertiaUpdateMode.Preserve);
        }
        MinExtent = float.MaxValue;
        AddShapes(body, triggers: false);
        if (Rigidbody is not null)
        {
            body.SetMassInertia(Rigidbody.Mass);
            _appliedMassVersion = Rigidbody.MassVersion;
        }
        AddShapes(body, triggers: true);
        _triggersOnly = body.Shapes.Count > 0;
        foreach (var c in Colliders)
        {
            _triggersOnly &= c.IsTrigger;
        }
        // Kept shapes no collider took back are let go.
        _keptShapes.Clear();
        ShapesDirty = false;
    }

    public void RemoveShape(Collider collider)
    {
        if (Jitter is { } body && collider.Shape is { } shape && shape.RigidBody == body)
        {
            body.RemoveShape(shape, MassInertiaUpdateMode.Preserve);
        }
        collider.Shape = null;
    }

    /// <summary>Notes collider edits and scale changes; moves the shapes of colliders on descendants that moved.</summary>
    public void CheckColliders()
    {
        if (Rigidbody is not null && Rigidbody.MassVersion != _appliedMassVersion)
        {
            ShapesDirty = true;
        }
        foreach (var c in Colliders)
        {
            if (c.Shape is null || c.ShapeVersion != c.BuiltShapeVersion)
            {
                ShapesDirty = true;
                continue;
            }
            var ct = c.Transform;
            if (ct.Version == c.SeenTransformVersion)
            {
                continue;
            }
            c.SeenTransformVersion = ct.Version;
            if (ct.LossyScale != c.BuiltScale)
            {
                ShapesDirty = true;
            }
            else if (c.GameObject != Owner)
            {
                // A part the game moves relative to its rigid body (an animated arm): its shape follows.
                RelativePose(c, out var position, out var rotation);
                JVector translation = position;
                if ((translation - c.Shape.Translation).LengthSquared() > 1e-10f)
                {
                    c.Shape.Translation = translation;
                }
                if (MathF.Abs(Quaternion.Dot(rotation, c.BuiltRelativeRotation)) < 0.999999f)
                {
                    c.BuiltRelativeRotation = rotation;
                    c.Shape.Transformation = JMatrix.CreateFromQuaternion(rotation * c.PrimitiveRotation);
                }
            }
        }
    }

    /// <summary>Readies the body for one step of <paramref name="dt"/> seconds.</summary>
    public void BeforeStep(float dt)
    {
        var body = Jitter!;
        var t = Owner.Transform;
        _following = false;
        _writeTarget = false;
        _placed = false;
        var rb = Rigidbody;
        if (rb is null)
        {
            if (t.Version != _seenOwnerVersion || IsMovingProxy)
            {
                if (!IsMovingProxy)
                {
                    IsMovingProxy = true;
                    body.MotionType = MotionType.Kinematic;
                }
                Follow(body, t.Position, t.Rotation, dt);
            }
        }
        else if (rb.IsKinematic)
        {
            SetMotion(body, MotionType.Kinematic);
            _writeTarget = rb.TargetPosition.HasValue || rb.TargetRotation.HasValue;
            Follow(body, rb.TargetPosition ?? t.Position, rb.TargetRotation ?? t.Rotation, dt);
            rb.ClearPending();
        }
        else
        {
            SetMotion(body, MotionType.Dynamic);
            ApplySettings(body, rb, dt);
            Drive(body, t, rb);
        }
        if (!_placed)
        {
            PreviousPosition = body.Position;
            PreviousRotation = body.Orientation;
        }
    }

    /// <summary>Settles followers exactly on their targets; dynamic bodies write their pose to the transform.</summary>
    public void AfterStep()
    {
        var body = Jitter!;
        var t = Owner.Transform;
        if (_placed)
        {
            Settle(body);
            if (_writeTarget)
            {
                t.SetPositionAndRotation(_targetPosition, _targetRotation);
            }
        }
        else if (_following)
        {
            // Each write moves the body in the broadphase; a body already exactly there (one whose target stood
            // still) is left alone.
            if ((Vector3)body.Position != _targetPosition)
            {
                body.Position = _targetPosition;
            }
            if ((Quaternion)body.Orientation != _targetRotation)
            {
                body.Orientation = _targetRotation;
            }
            if (_writeTarget)
            {
                t.SetPositionAndRotation(_targetPosition, _targetRotation);
            }
        }
        else if (IsDynamic && body.IsActive)
        {
            t.SetPositionAndRotation(body.Position, body.Orientation);
        }
        if (IsDynamic || _writeTarget)
        {
            // Our own write is not a move by the game.
            _seenOwnerVersion = t.Version;
            foreach (var c in Colliders)
            {
                c.SeenTransformVersion = c.Transform.Version;
            }
        }
    }

    private void Follow(RigidBody body, Vector3 position, Quaternion rotation, float dt)
    {
        Vector3 current = body.Position;
        var delta = position - current;
        bool jump = delta.LengthSquared() > TeleportDistance * TeleportDistance;
        _following = true;
        _targetPosition = position;
        _targetRotation = rotation;
        if (_triggersOnly && body.Constraints.Count == 0)
        {
            Place(body, current, jump);
            return;
        }
        if (jump)
        {
            body.Position = position;
            body.Orientation = rotation;
            body.Velocity = JVector.Zero;
            body.AngularVelocity = JVector.Zero;
        }
        else
        {
            body.Velocity = delta / dt;
            body.AngularVelocity = AngularVelocityBetween(body.Orientation, rotation, dt);
        }
    }

    /// <summary>
    /// Puts a follower of triggers alone, joined to nothing, straight at its target, still. The solver makes no
    /// contact with such a body, so driving it there by its velocity (and settling it on the target after the
    /// step, two more moves in the broadphase) would only cost: the step itself brings its shapes' bounds and
    /// their place in the broadphase up to date.
    /// </summary>
    private void Place(RigidBody body, Vector3 current, bool jump)
    {
        ref var data = ref body.Data;
        bool moves = jump || current != _targetPosition || (Quaternion)data.Orientation != _targetRotation;
        PreviousPosition = jump ? _targetPosition : current;
        PreviousRotation = jump ? _targetRotation : data.Orientation;
        data.Position = _targetPosition;
        data.Orientation = _targetRotation;
        data.Velocity = JVector.Zero;
        data.AngularVelocity = JVector.Zero;
        if (moves)
        {
            // A still kinematic body falls asleep after a while, and a sleeping body's shapes are not brought
            // up to date: one that moves again is woken, as a velocity given to it would.
            body.SetActivationState(true);
        }
        _placed = true;
        _placedByJump = jump;
    }

    /// <summary>
    /// Gives a placed body, once the step has moved its bodies, the velocity that carried it to its target: the
    /// broadphase stretches the room it keeps round the body's shapes along it, so that a body that goes on
    /// the same way finds its place there still for some steps, as a body driven by its velocity does.
    /// </summary>
    public void LendVelocity()
    {
        Jitter!.Data.Velocity = Velocity;
    }

    /// <summary>
    /// The step leaves a still body where it was up to its orientation, which it normalises again: the body is
    /// set back exactly on its target, and its shapes' bounds with it (the broadphase's bounds, with their margin,
    /// hold them still).
    /// </summary>
    private void Settle(RigidBody body)
    {
        ref var data = ref body.Data;
        data.Position = _targetPosition;
        if ((Quaternion)data.Orientation != _targetRotation)
        {
            data.Orientation = _targetRotation;
            foreach (var shape in body.Shapes)
            {
                shape.UpdateWorldBoundingBox();
            }
        }
    }

    private void Drive(RigidBody body, Transform t, Rigidbody rb)
    {
        bool wake = false;
        if (t.Version != _seenOwnerVersion)
        {
            // The game moved the object: the body jumps there and keeps its velocity.
            body.Position = t.Position;
            body.Orientation = t.Rotation;
            _seenOwnerVersion = t.Version;
            wake = true;
        }
        if (rb.TargetPosition is { } p)
        {
            body.Position = p;
            wake = true;
        }
        if (rb.TargetRotation is { } r)
        {
            body.Orientation = r;
            wake = true;
        }
        if (rb.PendingVelocityChange != Vector3.Zero)
        {
            body.Velocity += (JVector)rb.PendingVelocityChange;
            wake = true;
        }
        if (rb.PendingAngularImpulse != Vector3.Zero || rb.PendingAngularVelocityChange != Vector3.Zero)
        {
            JVector impulse = rb.PendingAngularImpulse;
            var change = JVector.Transform(impulse, body.Data.InverseInertiaWorld);
            body.AngularVelocity += change + (JVector)rb.PendingAngularVelocityChange;
            wake = true;
        }
        rb.ClearPending();
        if (wake)
        {
            body.SetActivationState(true);
        }
    }

    private void SetMotion(RigidBody body, MotionType motion)
    {
        if (body.MotionType == motion)
        {
            return;
        }
        body.MotionType = motion;
        body.Velocity = JVector.Zero;
        body.AngularVelocity = JVector.Zero;
        if (motion == MotionType.Dynamic)
        {
            body.SetActivationState(true);
        }
    }

    private void ApplySettings(RigidBody body, Rigidbody rb, float dt)
    {
        if (_appliedGravity != rb.UseGravity)
        {
            _appliedGravity = rb.UseGravity;
            body.AffectedByGravity = rb.UseGravity;
        }
        if (_appliedDrag != rb.Drag || _appliedAngularDrag != rb.AngularDrag)
        {
            _appliedDrag = rb.Drag;
            _appliedAngularDrag = rb.AngularDrag;
            body.Damping = (DampingPerStep(rb.Drag, dt), DampingPerStep(rb.AngularDrag, dt));
        }
        if (_appliedFreeze != rb.FreezeRotation)
        {
            _appliedFreeze = rb.FreezeRotation;
            body.AllowedMotion = rb.FreezeRotation ? MotionAxes.Linear : MotionAxes.All;
            if (rb.FreezeRotation)
            {
                body.AngularVelocity = JVector.Zero;
            }
        }
        if (_appliedDetection != rb.CollisionDetection)
        {
            _appliedDetection = rb.CollisionDetection;
            body.EnableCcd = rb.CollisionDetection == CollisionDetectionMode.Continuous;
        }
    }

    /// <summary>The solver's per-step damping factor for a drag per second: v ← v / (1 + drag × dt).</summary>
    private static float DampingPerStep(float drag, float dt) => Math.Clamp(drag * dt / (1f + drag * dt), 0f, 1f);

    private static JVector AngularVelocityBetween(Quaternion from, Quaternion to, float dt)
    {
        var d = Quaternion.Normalize(to * Quaternion.Conjugate(from));
        if (d.W < 0f)
        {
            d = Quaternion.Negate(d);
        }
        var axis = new Vector3(d.X, d.Y, d.Z);
        float sinHalf = axis.Length();
        if (sinHalf < 1e-7f)
        {
            return JVector.Zero;
        }
        float angle = 2f * MathF.Atan2(sinHalf, d.W);
        return axis * (angle / (sinHalf * dt));
    }

    private void AddShapes(RigidBody body, bool triggers)
    {
        foreach (var c in Colliders)
        {
            if (c.IsTrigger != triggers)
            {
                continue;
            }
            var ct = c.Transform;
            var scale = ct.LossyScale;
            RelativePose(c, out var position, out var rotation);
            var shape = TakeKeptShape(c, scale);
            if (shape is not null)
            {
                shape.Translation = position;
                shape.Transformation = JMatrix.CreateFromQuaternion(rotation * c.PrimitiveRotation);
            }
            else
            {
                shape = NewShape(c, scale, position, rotation);
            }
            float minExtent = shape.MinExtent;
            body.AddShape(shape, MassInertiaUpdateMode.Preserve);
            c.Shape = shape;
            c.BuiltShapeVersion = c.ShapeVersion;
            c.BuiltScale = scale;
            c.SeenTransformVersion = ct.Version;
            c.MinExtent = minExtent;
            c.BuiltRelativeRotation = rotation;
            MinExtent = MathF.Min(MinExtent, minExtent);
        }
    }

    private static ColliderShape NewShape(Collider c, Vector3 scale, Vector3 position, Quaternion rotation)
    {
        var primitive = c.CreatePrimitive(scale, out float extent);
        return new ColliderShape(c, primitive, position, JMatrix.CreateFromQuaternion(rotation * c.PrimitiveRotation))
        {
            BuiltVersion = c.ShapeVersion,
            BuiltScale = scale,
            MinExtent = extent,
        };
    }

    /// <summary>
    /// The shape a parked body kept for this collider, when the collider is still as it was when the shape was
    /// made (a recycled copy's collider is filled in again from its template, and its version with it).
    /// </summary>
    private ColliderShape? TakeKeptShape(Collider c, Vector3 scale)
    {
        for (int i = 0; i < _keptShapes.Count; i++)
        {
            var kept = _keptShapes[i];
            if (kept.Collider == c)
            {
                _keptShapes.RemoveAt(i);
                return kept.BuiltVersion == c.ShapeVersion && kept.BuiltScale == scale ? kept : null;
            }
        }
        return null;
    }

    /// <summary>Where a collider sits in this body's frame (the owner's position and rotation, unscaled).</summary>
    private void RelativePose(Collider c, out Vector3 position, out Quaternion rotation)
    {
        var ct = c.Transform;
        if (c.GameObject == Owner)
        {
            position = c.Center * ct.LossyScale;
            rotation = Quaternion.Identity;
            return;
        }
        var ot = Owner.Transform;
        var inverse = Quaternion.Conjugate(ot.Rotation);
        rotation = Quaternion.Normalize(inverse * ct.Rotation);
        position = Vector3.Transform(ct.TransformPoint(c.Center) - ot.Position, inverse);
    }
}
