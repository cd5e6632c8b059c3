using System.Drawing;
using System.Numerics;
using System.Runtime.CompilerServices;
using IronTide.Engine.Core;
using IronTide.Engine.Physics;

namespace IronTide.Engine.Rendering.Particles;

/// <summary>
/// Emits and simulates particles on scaled game time (a time scale of 0 freezes them), drawing every
/// random choice from the world's seeded generator so a run replays exactly. The host draws
/// <see cref="Particles"/> as camera-facing quads of <see cref="Particle.Size"/> and <see cref="Particle.Color"/>
/// (positions through <see cref="WorldPosition"/>).
///
/// <para>Particles are emitted at <see cref="EmissionRate"/> per second and in <see cref="Bursts"/> while the
/// emitter plays, up to <see cref="MaxParticles"/> alive; setting the rate to 0 lets those already out live
/// out their lifetimes (and fade, with a <see cref="ColorOverLifetime"/> that ends transparent). The emitter
/// plays when enabled if <see cref="PlayOnAwake"/>; deactivating it clears its particles.</para>
///
/// <para>With <see cref="CollisionEnabled"/>, each particle's movement in a frame is cast as a ray against
/// the colliders on <see cref="CollidesWith"/>. At a hit the struck object's components receive
/// OnParticleCollision(this emitter's object) and this emitter's object's components receive
/// OnParticleCollision(the struck object), once for that contact; the particle then dies, or bounces off
/// when <see cref="Bounce"/> is above 0.</para>
/// </summary>
public sealed class ParticleEmitter : Component
{
    private Particle[] _particles = Empty<Particle>.Items;
    private int _count;
    // True while every live particle's colour is its start colour, as it is for an emitter without a colour
    // over lifetime: the pass then leaves the colours be rather than write each one again.
    private bool _colorsAtStart = true;
    // The colours the last pass owes the first particles, worked out only when the particles are read (they
    // are only drawn): the gradient of that pass (none: the start colour) and how many it covered.
    private ColorGradient? _owedGradient;
    private int _owedColors;
    // Without collisions nothing but a reader needs the particles' positions: their moves wait in this log
    // until they are read (or it fills), and so do the sizes of the particles the last pass covered.
    private ParticleMotionLog _owedMotion;
    private int _owedSizes;
    private float _owedGrowth;
    private float _emitCarry;
    private readonly List<Collider> _hits = new();

    // ---- main ----

    /// <summary>Length of one emission cycle, seconds (default 5).</summary>
    public float Duration { get; set; } = 5f;

    /// <summary>Cycles repeat while playing (default true); otherwise emission ends after one.</summary>
    public bool Looping { get; set; } = true;

    /// <summary>Start playing whenever the emitter becomes enabled on an active object (default true).</summary>
    public bool PlayOnAwake { get; set; } = true;

    /// <summary>Seconds each particle lives (default 5).</summary>
    public FloatRange StartLifetime { get; set; } = 5f;

    /// <summary>Speed at birth along the shape's direction, metres per second (default 5).</summary>
    public FloatRange StartSpeed { get; set; } = 5f;

    /// <summary>Diameter at birth, metres (default 1).</summary>
    public FloatRange StartSize { get; set; } = 1f;

    public Color StartColor { get; set; } = Color.White;

    /// <summary>Multiple of the physics world's gravity acting on particles (default 0: none).</summary>
    public float GravityModifier { get; set; }

    public ParticleSimulationSpace SimulationSpace { get; set; } = ParticleSimulationSpace.Local;

    /// <summary>Most particles alive at once (default 1000); emission waits while the emitter is full.</summary>
    public int MaxParticles { get; set; } = 1000;

    // ---- emission and shape ----

    /// <summary>Particles per second while playing (default 10); 0 stops emitting without stopping the emitter.</summary>
    public float EmissionRate { get; set; } = 10f;

    /// <summary>Bursts within each cycle (an array: a list of these values would be generic code the JIT compiles while a scene is first built).</summary>
    public ParticleBurst[] Bursts { get; set; } = Empty<ParticleBurst>.Items;

    public ParticleShape Shape { get; set; } = ParticleShape.Cone;

    /// <summary>Half-angle of the cone, degrees (default 25).</summary>
    public float ConeAngle { get; set; } = 25f;

    /// <summary>Radius of the cone's disc or of the sphere, metres (default 1).</summary>
    public float ShapeRadius { get; set; } = 1f;

    // ---- over lifetime ----

    /// <summary>Multiplies <see cref="StartColor"/> by age; null keeps the start colour.</summary>
    public ColorGradient? ColorOverLifetime { get; set; }

    /// <summary>Size at the end of life as a multiple of the start size, reached in a straight line (default 1).</summary>
    public float EndSizeMultiplier { get; set; } = 1f;

    // ---- collision ----

    public bool CollisionEnabled { get; set; }

    /// <summary>Layers particles collide with (default all).</summary>
    public int CollidesWith { get; set; } = PhysicsLayers.AllLayers;

    /// <summary>Whether particles strike triggers too (default not).</summary>
    public QueryTriggers CollisionTriggers { get; set; } = QueryTriggers.Ignore;

    /// <summary>Fraction of the speed kept when bouncing off a surface; 0 (the default) kills the particle at the contact.</summary>
    public float Bounce { get; set; }

    // ---- state ----

    /// <summary>True from <see cref="Play"/> until <see cref="Stop"/>, or until the single cycle of a non-looping emitter ends.</summary>
    public bool IsPlaying { get; private set; }

    /// <summary>Playing, or particles still alive.</summary>
    public bool IsAlive => IsPlaying || _count > 0;

    /// <summary>Seconds into the current cycle.</summary>
    public float PlaybackTime { get; private set; }

    public int ParticleCount => _count;

    /// <summary>The live particles, oldest first only until one dies (order is not kept).</summary>
    public ReadOnlySpan<Particle> Particles
    {
        get
        {
            PayOwedMotion();
            PayOwedColors();
            return _particles.AsSpan(0, _count);
        }
    }

    /// <summary>A particle's position in world space, whatever the simulation space.</summary>
    public Vector3 WorldPosition(int index)
    {
        PayOwedMotion();
        var p = _particles[index].Position;
        return SimulationSpace == ParticleSimulationSpace.World ? p : LocalToWorld(p);
    }

    /// <summary>Starts emitting from the start of a cycle; no effect while already playing.</summary>
    public void Play()
    {
        if (IsPlaying)
        {
            return;
        }
        IsPlaying = true;
        PlaybackTime = 0f;
        _emitCarry = 0f;
    }

    /// <summary>Stops emitting; live particles live out their lifetimes unless <paramref name="clear"/>.</summary>
    public void Stop(bool clear = false)
    {
        IsPlaying = false;
        if (clear)
        {
            Clear();
        }
    }

    /// <summary>Removes every live particle.</summary>
    public void Clear()
    {
        _count = 0;
        _owedMotion.Clear();
        _owedSizes = 0;
    }

    /// <summary>Emits <paramref name="count"/> particles at once (up to the maximum), playing or not.</summary>
    public void Emit(int count)
    {
        int room = Math.Max(0, MaxParticles) - _count;
        count = Math.Min(count, room);
        if (count <= 0)
        {
            return;
        }
        EnsureCapacity(_count + count);
        for (int i = 0; i < count; i++)
        {
            _particles[_count++] = NewParticle();
        }
    }

    protected override void Awake()
    {
        // A recycled copy starts with no particles in the store it grew last time; any other emitter takes
        // a store the size it is expected to fill, from those removed emitters gave back.
        _particles = KeptStore as Particle[] ?? TakeStore(ExpectedParticles());
        KeptStore = _particles;
        _count = 0;
        _owedMotion.Clear();
        _owedSizes = 0;
        _emitCarry = 0f;
        IsPlaying = false;
    }

    /// <summary>
    /// Makes ahead the particle stores that <paramref name="copies"/> copies of <paramref name="template"/>
    /// will take when their emitters wake, and gives them to the stores removed emitters give back: the
    /// first copies made in play (a missile launched) then take stores rather than allocating them.
    /// </summary>
    public static void ReserveStores(GameObject template, int copies)
    {
        ArgumentNullException.ThrowIfNull(template);
        var stores = template.World.System<RenderSystem>().ParticleStores;
        var made = new List<Particle[]>();
        foreach (var emitter in template.GetComponentsInChildren<ParticleEmitter>(includeInactive: true))
        {
            for (int i = 0; i < copies; i++)
            {
                made.Add(stores.Take(emitter.ExpectedParticles()));
            }
        }
        foreach (var store in made)
        {
            stores.Give(store);
        }
    }

    /// <summary>Takes now the store an emitter that has not woken yet will need when it does.</summary>
    internal void ReserveStore()
    {
        if (!Awoken && KeptStore is null)
        {
            KeptStore = TakeStore(ExpectedParticles());
        }
    }

    protected override void OnEnable()
    {
        if (PlayOnAwake)
        {
            Play();
        }
    }

    protected override void OnDisable()
    {
        Stop(clear: true);
    }

    protected override void OnDestroy()
    {
        // A copy that will be filled in again keeps its store; no other emitter may share it meanwhile.
        if (_particles.Length == 0 || GameObject.InRecycledCopy)
        {
            return;
        }
        Stores.Give(_particles);
        _particles = Empty<Particle>.Items;
        KeptStore = null;
        _count = 0;
    }

    internal override void GiveBackKeptStore()
    {
        if (KeptStore is Particle[] { Length: > 0 } store)
        {
            Stores.Give(store);
        }
        KeptStore = null;
        _particles = Empty<Particle>.Items;
        _count = 0;
    }

    protected override void Update()
    {
        float dt = Time.DeltaTime;
        if (dt <= 0f)
        {
            return;
        }
        Simulate(dt);
        if (IsPlaying)
        {
            Advance(dt);
        }
        DeliverHits();
    }

    private void Simulate(float dt)
    {
        var physics = CollisionEnabled || GravityModifier != 0f ? World.System<PhysicsWorld>() : null;
        var gravity = physics is null ? Vector3.Zero : physics.Gravity * GravityModifier;
        if (SimulationSpace == ParticleSimulationSpace.Local && gravity != Vector3.Zero)
        {
            gravity = Transform.InverseTransformDirection(gravity);
        }
        var gradient = ColorOverLifetime;
        bool writeColors = gradient is not null || !_colorsAtStart;
        bool collide = CollisionEnabled && physics is not null;
        var fall = gravity * dt;
        float growth = EndSizeMultiplier - 1f;
        if (collide)
        {
            PayOwedMotion();
            MoveAndCollide(physics!, dt, fall, growth);
        }
        else
        {
            // The sizes follow from the ages this pass leaves, and the moves from the steps logged: both are
            // worked out on reading.
            if (!_owedMotion.TryAdd(dt, fall))
            {
                PayOwedMotion();
                _owedMotion.TryAdd(dt, fall);
            }
            int i = 0;
            while (i < _count)
            {
                if (!Outlived(i, dt))
                {
                    i++;
                }
            }
            _owedSizes = _count;
            _owedGrowth = growth;
        }
        if (writeColors)
        {
            // Every particle's colour follows from its age, which only this pass changes: worked out on reading.
            _owedGradient = gradient;
            _owedColors = _count;
        }
        _colorsAtStart = gradient is null;
    }

    /// <summary>Ages particle <paramref name="i"/> by <paramref name="dt"/>; past its lifetime it dies, the last particle taking its place.</summary>
    // Inlined: it runs for every particle of every pass.
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    private bool Outlived(int i, float dt)
    {
        ref var p = ref _particles[i];
        p.Age += dt;
        if (p.Age >= p.Lifetime)
        {
            _particles[i] = _particles[--_count];
            return true;
        }
        return false;
    }

    /// <summary>Ages, moves and sizes every particle now, casting each move against the colliders.</summary>
    private void MoveAndCollide(PhysicsWorld physics, float dt, Vector3 fall, float growth)
    {
        int i = 0;
        while (i < _count)
        {
            if (Outlived(i, dt))
            {
                continue;
            }
            ref var p = ref _particles[i];
            var velocity = p.Velocity + fall;
            var from = p.Position;
            var to = from + velocity * dt;
            if (Collide(physics, from, ref to, ref velocity))
            {
                if (Bounce <= 0f)
                {
                    _particles[i] = _particles[--_count];
                    continue;
                }
            }
            p.Velocity = velocity;
            p.Position = to;
            p.Size = SizeAt(p, growth);
            i++;
        }
    }

    /// <summary>The moves and sizes the passes left owing, as they would have made them step by step.</summary>
    private void PayOwedMotion()
    {
        if (_owedMotion.Steps == 0 && _owedSizes == 0)
        {
            return;
        }
        int sized = Math.Min(_owedSizes, _count);
        for (int i = 0; i < _count; i++)
        {
            ref var p = ref _particles[i];
            _owedMotion.Replay(ref p);
            p.StepsMoved = 0;
            if (i < sized)
            {
                p.Size = SizeAt(p, _owedGrowth);
            }
        }
        _owedMotion.Clear();
        _owedSizes = 0;
    }

    // Without growth the age fraction is not needed: the size formula then gives the start size exactly
    // (for any finite age); the colours take it when they are read.
    private static float SizeAt(in Particle p, float growth) =>
        growth != 0f || !float.IsFinite(p.Age) ? p.StartSize * (1f + growth * p.NormalizedAge) : p.StartSize;

    /// <summary>The colours the last pass left owing, as it would have written them (the age fraction then is the age fraction now).</summary>
    private void PayOwedColors()
    {
        int owed = Math.Min(_owedColors, _count);
        _owedColors = 0;
        var gradient = _owedGradient;
        for (int i = 0; i < owed; i++)
        {
            ref var p = ref _particles[i];
            p.Color = gradient is null ? p.StartColor : ParticleColors.Multiply(p.StartColor, gradient.Evaluate(p.NormalizedAge));
        }
    }

    /// <summary>Casts one particle's move; on a hit records it and, for bouncing particles, reflects the move.</summary>
    private bool Collide(PhysicsWorld physics, Vector3 from, ref Vector3 to, ref Vector3 velocity)
    {
        bool local = SimulationSpace == ParticleSimulationSpace.Local;
        var worldFrom = local ? LocalToWorld(from) : from;
        var worldTo = local ? LocalToWorld(to) : to;
        var move = worldTo - worldFrom;
        float length = move.Length();
        if (length <= 0f || !physics.Raycast(worldFrom, move, length, out var hit, CollidesWith, CollisionTriggers))
        {
            return false;
        }
        _hits.Add(hit.Collider);
        if (Bounce > 0f)
        {
            var worldVelocity = local ? Transform.TransformDirection(velocity) : velocity;
            worldVelocity = Vector3.Reflect(worldVelocity, hit.Normal) * Bounce;
            var rest = hit.Point + hit.Normal * 1e-3f;
            velocity = local ? Transform.InverseTransformDirection(worldVelocity) : worldVelocity;
            to = local ? WorldToLocal(rest) : rest;
        }
        return true;
    }

    /// <summary>Moves the cycle clock on by <paramref name="dt"/>, emitting the rate's share and any bursts passed.</summary>
    private void Advance(float dt)
    {
        float duration = MathF.Max(Duration, 1e-3f);
        _emitCarry += MathF.Max(EmissionRate, 0f) * dt;
        // The tolerance keeps whole counts (20 per second for 0.5 s) from losing one to rounding.
        int byRate = (int)(_emitCarry + 1e-4f);
        _emitCarry -= byRate;
        Emit(byRate);
        float start = PlaybackTime;
        float end = start + dt;
        EmitBursts(start, MathF.Min(end, duration));
        while (end >= duration)
        {
            if (!Looping)
            {
                PlaybackTime = duration;
                IsPlaying = false;
                return;
            }
            end -= duration;
            EmitBursts(0f, MathF.Min(end, duration));
        }
        PlaybackTime = end;
    }

    /// <summary>Bursts whose time lies in [from, to).</summary>
    private void EmitBursts(float from, float to)
    {
        foreach (var burst in Bursts)
        {
            if (burst.Time >= from && burst.Time < to)
            {
                Emit(burst.Count);
            }
        }
    }

    private void DeliverHits()
    {
        if (_hits.Count == 0)
        {
            return;
        }
        var physics = World.System<PhysicsWorld>();
        foreach (var collider in _hits)
        {
            physics.ReportParticleCollision(collider, GameObject);
        }
        _hits.Clear();
    }

    private Particle NewParticle()
    {
        var random = Random;
        ParticleSpawner.Sample(Shape, MathF.Max(ShapeRadius, 0f), ConeAngle, random, out var position, out var direction);
        float speed = StartSpeed.Sample(random);
        float lifetime = StartLifetime.Sample(random);
        float size = StartSize.Sample(random);
        var velocity = direction * speed;
        if (SimulationSpace == ParticleSimulationSpace.World)
        {
            position = LocalToWorld(position);
            velocity = Transform.TransformDirection(velocity);
        }
        var color = StartColor;
        if (ColorOverLifetime is { } gradient)
        {
            color = ParticleColors.Multiply(StartColor, gradient.Evaluate(0f));
            _colorsAtStart = false;
        }
        return new Particle
        {
            Position = position,
            Velocity = velocity,
            Lifetime = MathF.Max(lifetime, 1e-3f),
            StartSize = size,
            Size = size,
            StartColor = StartColor,
            Color = color,
            StepsMoved = _owedMotion.Steps,
        };
    }

    private Vector3 LocalToWorld(Vector3 local) => Transform.Position + Vector3.Transform(local, Transform.Rotation);

    private Vector3 WorldToLocal(Vector3 world) => Vector3.Transform(world - Transform.Position, Quaternion.Conjugate(Transform.Rotation));

    private void EnsureCapacity(int needed)
    {
        if (_particles.Length >= needed)
        {
            return;
        }
        int size = Math.Max(needed, Math.Max(16, _particles.Length * 2));
        var bigger = TakeStore(Math.Min(size, Math.Max(needed, MaxParticles)));
        _particles.AsSpan(0, _count).CopyTo(bigger);
        // Nothing else holds the outgrown store, a recycled copy's included: it keeps the new one.
        if (_particles.Length > 0)
        {
            Stores.Give(_particles);
        }
        _particles = bigger;
        KeptStore = _particles;
    }

    private ParticleStorePool Stores => World.System<RenderSystem>().ParticleStores;

    /// <summary>A store of at least <paramref name="size"/> particles, from those removed emitters gave back.</summary>
    private Particle[] TakeStore(int size) => Stores.Take(size);

    /// <summary>What the emitter holds at its fullest when it plays as set: a lifetime of its rate and one of each burst.</summary>
    private int ExpectedParticles()
    {
        int bursts = 0;
        foreach (var burst in Bursts)
        {
            bursts += Math.Max(0, burst.Count);
        }
        float byRate = MathF.Max(EmissionRate, 0f) * MathF.Max(StartLifetime.Min, StartLifetime.Max);
        return (int)Math.Clamp(MathF.Ceiling(byRate) + bursts + 1f, 0f, Math.Max(0, MaxParticles));
    }
}
