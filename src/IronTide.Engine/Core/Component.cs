using System.Numerics;
using IronTide.Engine.Input;
using IronTide.Engine.Physics;
using IronTide.Engine.Platform;
using IronTide.Engine.Prefs;

namespace IronTide.Engine.Core;

/// <summary>
/// Base class of every behaviour attached to a <see cref="GameObject"/>. Override only the hooks you need;
/// per-frame hooks are called only for classes that override them.
///
/// Call order, for one component:
/// <list type="number">
/// <item><see cref="Awake"/>: once, when the component is added to an active object, or when its object
///   first becomes active; for objects built by a scene or copied by Instantiate, after the whole batch
///   exists and its references are wired, so siblings find each other.</item>
/// <item><see cref="OnEnable"/>: after Awake, and whenever the component becomes enabled on an active object.</item>
/// <item><see cref="Start"/>: once, in the Start phase of the frame, before the first Update, only while the
///   component is enabled on an active object. Components created during a Start phase start in the same
///   phase; those created later in the frame start in the next frame's Start phase.</item>
/// <item>Each frame, in this order: FixedUpdate (zero or more 0.02 s steps of scaled time, each followed by
///   physics and its trigger, collision and joint-break callbacks), Start of new components, Update,
///   due delayed calls (<see cref="Invoke"/>) and routines, LateUpdate, then tweens and animation. Across
///   classes, each phase runs by <see cref="ExecutionOrderAttribute"/>, then by creation order.</item>
/// <item><see cref="OnDisable"/>: when the component is disabled, its object deactivated, or before destruction.</item>
/// <item><see cref="OnDestroy"/>: at the end of the frame in which it (or its object) was destroyed, or when its
///   scene is unloaded; only for components that woke.</item>
/// <item><see cref="OnApplicationQuit"/>: for every awake component when the application quits normally.</item>
/// </list>
/// Delayed calls belong to the component, not to its activity: they still run while its object is
/// inactive or the component disabled, and are dropped when the component is destroyed or its scene is
/// left. Routines stop when the object is deactivated or destroyed.
/// </summary>
public abstract class Component : EngineObject
{
    private bool _enabled = true;

    /// <summary>The object this component is attached to.</summary>
    public GameObject GameObject { get; internal set; } = null!;

    public Transform Transform => GameObject.Transform;

    public World World => GameObject.World;

    public GameClock Time => GameObject.World.Time;

    public InputState Input => GameObject.World.Input;

    public Log Log => GameObject.World.Log;

    public IPreferences Prefs => GameObject.World.Prefs;

    public SceneManager Scenes => GameObject.World.Scenes;

    public PlatformServices Platform => GameObject.World.Platform;

    public GameRandom Random => GameObject.World.Random;

    public string Name => GameObject.Name;

    public string Tag => GameObject.Tag;

    public bool CompareTag(string tag) => GameObject.Tag == tag;

    /// <summary>Enabled components on active objects run; toggling calls OnEnable / OnDisable.</summary>
    public bool Enabled
    {
        get => _enabled;
        set
        {
            if (_enabled == value)
            {
                return;
            }
            _enabled = value;
            if (GameObject is not null && !GameObject.IsTemplate)
            {
                World.Lifecycle.RefreshComponent(this);
            }
        }
    }

    /// <summary>Enabled and on an active object.</summary>
    public bool IsActiveAndEnabled => _enabled && GameObject.ActiveInHierarchy && !IsDestroyed;

    // Lifecycle state owned by the lifecycle runner.
    internal bool Awoken;
    internal bool EnableCalled;
    internal bool Started;
    internal bool StartQueued;
    internal long Sequence;
    internal ComponentTypeInfo TypeInfo = null!;
    internal bool InUpdateLists;

    public T? GetComponent<T>() where T : class => GameObject.GetComponent<T>();

    public List<T> GetComponents<T>() where T : class => GameObject.GetComponents<T>();

    public T? GetComponentInParent<T>(bool includeInactive = false) where T : class => GameObject.GetComponentInParent<T>(includeInactive);

    public T? GetComponentInChildren<T>(bool includeInactive = false) where T : class => GameObject.GetComponentInChildren<T>(includeInactive);

    public List<T> GetComponentsInChildren<T>(bool includeInactive = false) where T : class => GameObject.GetComponentsInChildren<T>(includeInactive);

    /// <summary>
    /// Runs the parameterless method <paramref name="methodName"/> of this component after
    /// <paramref name="seconds"/> of scaled game time.
    /// </summary>
    /// <exception cref="MissingMethodException">The class has no parameterless method of that name.</exception>
    public void Invoke(string methodName, float seconds) => World.Scheduler.Schedule(this, methodName, seconds);

    /// <summary>Drops every pending delayed call of this component.</summary>
    public void CancelInvoke() => World.Scheduler.CancelInvokes(this, null);

    /// <summary>Drops the pending delayed calls of one method.</summary>
    public void CancelInvoke(string methodName) => World.Scheduler.CancelInvokes(this, methodName);

    public bool IsInvoking() => World.Scheduler.IsInvokePending(this, null);

    public bool IsInvoking(string methodName) => World.Scheduler.IsInvokePending(this, methodName);

    /// <summary>
    /// Starts a routine: it runs at once up to its first yield, then resumes as its yielded
    /// <see cref="Wait"/> instructions allow. The object must be active.
    /// </summary>
    public RoutineHandle StartRoutine(IEnumerator<Wait> routine) => World.Routines.Start(this, routine);

    /// <summary>
    /// Starts a routine in <paramref name="reuse"/>, a handle this component got from an earlier start, when
    /// that routine has ended (otherwise in a new handle), so a routine started over and over makes no new
    /// handle each time. The handle returned is then the routine's; no one else may keep the old one.
    /// </summary>
    public RoutineHandle StartRoutine(IEnumerator<Wait> routine, RoutineHandle? reuse) => World.Routines.Start(this, routine, reuse);

    public void StopRoutine(RoutineHandle? handle) => handle?.Stop();

    public void StopAllRoutines() => World.Routines.StopAll(this);

    public GameObject Instantiate(GameObject template) => World.Instantiate(template);

    public GameObject Instantiate(GameObject template, Vector3 position, Quaternion rotation, Transform? parent = null) =>
        World.Instantiate(template, position, rotation, parent);

    /// <summary>Destroys an object or component at the end of the frame, or after a delay of scaled time.</summary>
    public void Destroy(EngineObject target, float delay = 0f) => World.Destroy(target, delay);

    // ---- hooks ----

    // Whether this component's class (or a class between it and this one) overrides a per-frame hook: the
    // call bound to the component runs another class's method than this one's.
    internal bool OverridesUpdate => Overrides(Update);

    internal bool OverridesFixedUpdate => Overrides(FixedUpdate);

    internal bool OverridesLateUpdate => Overrides(LateUpdate);

    private static bool Overrides(Action hook) => hook.Method.DeclaringType != typeof(Component);

    protected virtual void Awake() { }

    protected virtual void OnEnable() { }

    protected virtual void Start() { }

    protected virtual void Update() { }

    protected virtual void FixedUpdate() { }

    protected virtual void LateUpdate() { }

    protected virtual void OnDisable() { }

    protected virtual void OnDestroy() { }

    protected virtual void OnApplicationQuit() { }

    /// <summary>A collider entered a trigger of this object, or this object's collider entered a trigger.</summary>
    protected virtual void OnTriggerEnter(Collider other) { }

    protected virtual void OnTriggerStay(Collider other) { }

    protected virtual void OnTriggerExit(Collider other) { }

    protected virtual void OnCollisionEnter(Collision collision) { }

    protected virtual void OnCollisionStay(Collision collision) { }

    protected virtual void OnCollisionExit(Collision collision) { }

    /// <summary>A particle of an emitter with collisions on touched this object (or this emitter's particle touched <paramref name="other"/>).</summary>
    protected virtual void OnParticleCollision(GameObject other) { }

    /// <summary>A breakable joint on this object broke under <paramref name="breakForce"/> newtons.</summary>
    protected virtual void OnJointBreak(float breakForce) { }

    // ---- dispatch, for the engine's runners ----

    internal void CallAwake() => Awake();
    internal void CallOnEnable() => OnEnable();
    internal void CallStart() => Start();
    internal void CallUpdate() => Update();
    internal void CallFixedUpdate() => FixedUpdate();
    internal void CallLateUpdate() => LateUpdate();
    internal void CallOnDisable() => OnDisable();
    internal void CallOnDestroy() => OnDestroy();
    internal void CallOnApplicationQuit() => OnApplicationQuit();
    internal void CallTriggerEnter(Collider other) => OnTriggerEnter(other);
    internal void CallTriggerStay(Collider other) => OnTriggerStay(other);
    internal void CallTriggerExit(Collider other) => OnTriggerExit(other);
    internal void CallCollisionEnter(Collision collision) => OnCollisionEnter(collision);
    internal void CallCollisionStay(Collision collision) => OnCollisionStay(collision);
    internal void CallCollisionExit(Collision collision) => OnCollisionExit(collision);
    internal void CallParticleCollision(GameObject other) => OnParticleCollision(other);
    internal void CallJointBreak(float force) => OnJointBreak(force);

    /// <summary>A field-by-field copy for Instantiate, with a fresh lifecycle.</summary>
    internal Component CloneForCopy()
    {
        var copy = (Component)MemberwiseClone();
        copy.KeptStore = null;
        copy.ResetLifecycleForCopy();
        return copy;
    }

    /// <summary>
    /// A buffer the component grew for itself (a particle store), which a recycled copy keeps through being
    /// filled in again, so it is not grown anew on each use; never taken from the template.
    /// </summary>
    internal object? KeptStore;

    /// <summary>A recycled copy is let go (its scene is left, or its tree was changed): the store it kept can go to others.</summary>
    internal virtual void GiveBackKeptStore() => KeptStore = null;

    /// <summary>The arrays, lists and delegates a recycled copy made for itself, kept to be filled in again (by field, in copy-plan order).</summary>
    internal object?[]? CopyOwned;

    /// <summary>Takes every field of <paramref name="template"/> (a component of the same class), as a fresh copy of it would have them.</summary>
    internal void FillFrom(Component template)
    {
        var owned = CopyOwned;
        var kept = KeptStore;
        ComponentFieldCopier.Copy(template, this);
        CopyOwned = owned;
        KeptStore = kept;
        ResetLifecycleForCopy();
    }

    /// <summary>Resets the lifecycle state of a fresh copy made by Instantiate.</summary>
    internal void ResetLifecycleForCopy()
    {
        Awoken = false;
        EnableCalled = false;
        Started = false;
        StartQueued = false;
        InUpdateLists = false;
        IsDestroyed = false;
        IsDestroyRequested = false;
    }

    public override string ToString() => $"{GetType().Name} on {GameObject?.Name}";
}
