using System.Numerics;
using System.Runtime.CompilerServices;
using IronTide.Engine.Input;
using IronTide.Engine.Platform;
using IronTide.Engine.Prefs;

namespace IronTide.Engine.Core;

/// <summary>
/// Everything one running game holds: its objects, clock, input, log, preferences, scenes and services.
/// <see cref="Frame"/> advances it by one frame in a fixed order:
/// <list type="number">
/// <item>input (written by the host), then the systems' input pass (UI hit-testing);</item>
/// <item>fixed steps of 0.02 s of scaled time: FixedUpdate, then the systems' fixed step (physics and its callbacks);</item>
/// <item>Start of new components, then Update, in execution order;</item>
/// <item>due delayed calls, then routines;</item>
/// <item>LateUpdate, then the systems' after-update pass (tweens, animation);</item>
/// <item>end of frame: destroyed objects removed, a requested scene load carried out.</item>
/// </list>
/// </summary>
public sealed class World
{
    private readonly List<GameObject> _objects = new();
    // Room for a busy frame's removals (a volley's shots, a sunk boat's crew), made with the world.
    private readonly List<EngineObject> _destroyQueue = new(256);
    private bool _objectsRemoved;
    // A scene was loaded: once its components have started, the per-frame lists get room to spare.
    private bool _lifecycleRoomDue;

    /// <summary>Components beyond a scene's own that the per-frame lists have room for once it has started.</summary>
    private const int LifecycleRoomToSpare = 64;

    /// <summary>Objects beyond a scene's own that the list of objects has room for once it has started (shots, effects, wrecks in the air at once).</summary>
    internal const int ObjectRoomToSpare = 256;
    // The lowest place in the list of objects that a removal since the last flush has left dead.
    private int _firstRemovedIndex = int.MaxValue;
    // Working lists lent to copies and removals of object trees in progress.
    private readonly Stack<CopyScratch> _scratch = new();
    private readonly CopyPool _pool = new();
    private readonly List<WorldSystem> _systems = new();
    // A copy of _systems that frame passes walk, so a system added meanwhile waits for the next pass; rebuilt only when one is added.
    private WorldSystem[] _systemPass = [];
    private long _nextObjectId;

    public World(WorldOptions? options = null)
    {
        options ??= new WorldOptions();
        Log = options.Log ?? new Log();
        Prefs = options.Prefs ?? new MemoryPreferences();
        Seed = options.Seed;
        Random = new GameRandom(options.Seed);
        Input = new InputState();
        Platform = new PlatformServices(Log, options.UrlOpener ?? new RecordingUrlOpener());
        Lifecycle = new Lifecycle(this);
        Scheduler = new Scheduler(this);
        Routines = new RoutineRunner(this);
        Scenes = new SceneManager(this, options.Catalogue ?? new SceneCatalogue());
        Scenes.SceneLoaded += _ => _lifecycleRoomDue = true;
    }

    public GameClock Time { get; } = new();

    public InputState Input { get; }

    public Log Log { get; }

    public IPreferences Prefs { get; }

    public GameRandom Random { get; }

    /// <summary>The seed <see cref="Random"/> started from; drivers outside the game derive their own generators from it.</summary>
    public int Seed { get; }

    public PlatformServices Platform { get; }

    public SceneManager Scenes { get; }

    /// <summary>When true, an exception in a component hook propagates (tests); otherwise it is logged as an error.</summary>
    public bool RethrowComponentErrors { get; set; }

    /// <summary>True once <see cref="Quit"/> ran.</summary>
    public bool HasQuit { get; private set; }

    internal Lifecycle Lifecycle { get; }

    internal TagIndex Tags { get; } = new();

    internal Scheduler Scheduler { get; }

    internal RoutineRunner Routines { get; }

    /// <summary>Live scene objects in creation order (destroyed ones leave at the end of the frame).</summary>
    public ListView<GameObject> Objects => new(_objects);

    /// <summary>How many objects the list of objects holds before it must grow.</summary>
    internal int ObjectRoom => _objects.Capacity;

    /// <summary>Removed copies of templates that recycle their copies, waiting to be filled in again.</summary>
    public int RecycledCopiesWaiting => _pool.Count;

    /// <summary>
    /// Adds every live object, and every object of the removed copies waiting to be filled in again (roots
    /// and all below), to <paramref name="into"/>: all that a scene can show from now on.
    /// </summary>
    internal void CollectObjectsAndWaitingCopies(List<GameObject> into)
    {
        into.AddRange(_objects);
        foreach (var root in _pool.Waiting)
        {
            ObjectCopier.Tree(root, into);
        }
    }

    /// <summary>The roots of the removed copies waiting to be filled in again (copies made ahead among them).</summary>
    internal IEnumerable<GameObject> WaitingCopies => _pool.Waiting;

    /// <summary>Templates the pool of recycled copies holds an entry for.</summary>
    internal int RecycledTemplates => _pool.Templates;

    /// <summary>Delayed calls (by name, and delayed destruction) waiting to come due.</summary>
    public int PendingDelayedCalls => Scheduler.PendingCount;

    /// <summary>Routines started and not yet finished or stopped.</summary>
    public int RunningRoutines => Routines.RunningCount;

    internal long NextObjectId() => ++_nextObjectId;

    // ---- services ----

    /// <summary>Adds a service that takes part in the frame (physics, UI, tweens …).</summary>
    public T AddSystem<T>(T system) where T : WorldSystem
    {
        if (system.World is not null)
        {
            throw new InvalidOperationException($"{typeof(T).Name} already belongs to a world.");
        }
        system.World = this;
        int at = _systems.FindIndex(s => s.Order > system.Order);
        _systems.Insert(at < 0 ? _systems.Count : at, system);
        _systemPass = _systems.ToArray();
        system.Attached();
        return system;
    }

    /// <summary>The first service that is a <typeparamref name="T"/>, or null.</summary>
    public T? GetSystem<T>() where T : WorldSystem
    {
        // Services are asked for by their own class, nearly always a sealed one: a test of the exact class
        // finds them without a cast, which in shared generic code would go through the runtime's cache of
        // cast answers (a table it drops at each collection and grows again, allocating).
        foreach (var s in _systems)
        {
            if (s.GetType() == typeof(T))
            {
                return Unsafe.As<T>(s);
            }
        }
        foreach (var s in _systems)
        {
            if (s is T match)
            {
                return match;
            }
        }
        return null;
    }

    /// <summary>The service of type <typeparamref name="T"/>, created on first use.</summary>
    public T System<T>() where T : WorldSystem, new() => GetSystem<T>() ?? AddSystem(new T());

    // ---- objects ----

    /// <summary>Creates an object; under a template parent it is part of that template.</summary>
    public GameObject CreateObject(string name, Transform? parent = null)
    {
        bool template = parent?.GameObject.IsTemplate ?? false;
        var go = new GameObject(this, name, template);
        if (parent is not null)
        {
            go.Transform.SetParent(parent, worldPositionStays: false);
        }
        Register(go);
        return go;
    }

    /// <summary>Creates the root of a template (prefab): never run, copied into scenes by <see cref="Instantiate(GameObject)"/>.</summary>
    public GameObject CreateTemplate(string name) => new(this, name, isTemplate: true);

    private void Register(GameObject go)
    {
        if (go.IsTemplate)
        {
            return;
        }
        go.Scene = go.Transform.Parent?.GameObject.Scene ?? Scenes.SceneForNewObjects;
        AddToList(go);
        Tags.Add(go);
        Lifecycle.RefreshActivation(go);
    }

    /// <summary>Deep copy of <paramref name="original"/>'s tree, at the original's local placement.</summary>
    public GameObject Instantiate(GameObject original) => InstantiateCore(original, null, null, null);

    /// <summary>Deep copy of <paramref name="original"/>'s tree placed at a world position and rotation.</summary>
    public GameObject Instantiate(GameObject original, Vector3 position, Quaternion rotation, Transform? parent = null) =>
        InstantiateCore(original, position, rotation, parent);

    private GameObject InstantiateCore(GameObject original, Vector3? position, Quaternion? rotation, Transform? parent)
    {
        if (original.IsDestroyed)
        {
            throw new InvalidOperationException($"Cannot instantiate destroyed object '{original.Name}'.");
        }
        Lifecycle.BeginBatch();
        var scratch = RentScratch();
        try
        {
            bool recycles = original.IsTemplate && original.RecycleCopies;
            var shell = recycles ? _pool.Take(original) : null;
            var copy = shell is not null
                ? ObjectRecopier.Recopy(this, original, shell, parent, scratch)
                : ObjectCopier.Copy(this, original, parent, scratch, recycles);
            copy.RecycledFrom = recycles ? original : null;
            if (position is { } p)
            {
                copy.Transform.Position = p;
            }
            if (rotation is { } r)
            {
                copy.Transform.Rotation = r;
            }
            ObjectCopier.Tree(copy, scratch.Objects);
            foreach (var go in scratch.Objects)
            {
                go.Scene = go.Transform.Parent?.GameObject.Scene ?? Scenes.SceneForNewObjects;
                AddToList(go);
                Tags.Add(go);
                go.UpdateActiveInHierarchy();
            }
            ObjectCopier.AttachComponents(this, scratch);
            return copy;
        }
        finally
        {
            // Given back before the batch ends: components woken there may instantiate in turn.
            ReturnScratch(scratch);
            Lifecycle.EndBatch();
        }
    }

    /// <summary>
    /// Makes <paramref name="count"/> copies of a template that recycles its copies, ahead of use: they wait,
    /// outside the scene and asleep, for <see cref="Instantiate(GameObject)"/> to fill them in, so that a
    /// level's first shots are made while it is built rather than while it is played.
    /// </summary>
    /// <exception cref="InvalidOperationException"><paramref name="template"/> is not a template that recycles its copies.</exception>
    public void PrepareCopies(GameObject template, int count)
    {
        if (!template.IsTemplate || !template.RecycleCopies)
        {
            throw new InvalidOperationException($"'{template.Name}' is not a template that recycles its copies.");
        }
        Tags.MakeRoom(template.Tag, count);
        for (int i = 0; i < count; i++)
        {
            var scratch = RentScratch();
            var copy = ObjectCopier.Copy(this, template, null, scratch, recycled: true);
            // Held as a removed copy holds them: on their objects, never woken.
            foreach (var (target, component) in scratch.Components)
            {
                component.GameObject = target;
                component.IsDestroyed = true;
                target.ComponentList.Add(component);
                if (i == 0)
                {
                    ObjectCopier.PrepareRefill(component.GetType());
                }
            }
            ObjectCopier.Tree(copy, scratch.Objects);
            foreach (var go in scratch.Objects)
            {
                go.Scene = Scenes.SceneForNewObjects;
                go.IsDestroyed = true;
            }
            copy.RecycledFrom = template;
            // Room for the pieces removed on their own (a missile's model and explosion), kept with the copy.
            copy.RemovedPieces = new List<GameObject>(scratch.Objects.Count);
            ReturnScratch(scratch);
            _pool.Stock(copy);
        }
    }

    internal GameObject NewCopyObject(GameObject source) => new(this, source.Name, isTemplate: false);

    /// <summary>
    /// Destroys an object (with its children) or a component at the end of this frame, or after
    /// <paramref name="delay"/> seconds of scaled game time. Until removal it keeps running;
    /// afterwards it reads as gone (<see cref="EngineObjectExtensions.Alive"/> is false).
    /// </summary>
    public void Destroy(EngineObject? target, float delay = 0f)
    {
        if (target is null || target.IsDestroyed)
        {
            return;
        }
        if (delay > 0f)
        {
            Scheduler.ScheduleDestroy(target, delay);
            return;
        }
        if (target.IsDestroyRequested)
        {
            return;
        }
        target.IsDestroyRequested = true;
        _destroyQueue.Add(target);
    }

    /// <summary>The first active object with exactly this tag, or null.</summary>
    public GameObject? FindWithTag(string tag)
    {
        foreach (var o in Tags.TryGet(tag, out var tagged) ? tagged : _objects)
        {
            if (o.Tag == tag && o.ActiveInHierarchy && !o.IsDestroyed)
            {
                return o;
            }
        }
        return null;
    }

    public List<GameObject> FindGameObjectsWithTag(string tag)
    {
        var found = new List<GameObject>();
        FindGameObjectsWithTag(tag, found);
        return found;
    }

    /// <summary>Adds the active objects with exactly this tag to <paramref name="into"/>, in creation order, without allocating.</summary>
    public void FindGameObjectsWithTag(string tag, List<GameObject> into)
    {
        foreach (var o in Tags.TryGet(tag, out var tagged) ? tagged : _objects)
        {
            if (o.Tag == tag && o.ActiveInHierarchy && !o.IsDestroyed)
            {
                into.Add(o);
            }
        }
    }

    /// <summary>The first active object with this name, or null.</summary>
    public GameObject? Find(string name)
    {
        foreach (var o in _objects)
        {
            if (o.Name == name && o.ActiveInHierarchy && !o.IsDestroyed)
            {
                return o;
            }
        }
        return null;
    }

    /// <summary>The first component of the type on an active object (or any object), in creation order.</summary>
    public T? FindObjectOfType<T>(bool includeInactive = false) where T : class
    {
        foreach (var o in _objects)
        {
            if (o.IsDestroyed || (!includeInactive && !o.ActiveInHierarchy))
            {
                continue;
            }
            var c = o.GetComponent<T>();
            if (c is not null)
            {
                return c;
            }
        }
        return null;
    }

    public List<T> FindObjectsOfType<T>(bool includeInactive = false) where T : class
    {
        var list = new List<T>();
        foreach (var o in _objects)
        {
            if (!o.IsDestroyed && (includeInactive || o.ActiveInHierarchy))
            {
                list.AddRange(o.GetComponents<T>());
            }
        }
        return list;
    }

    // ---- the frame ----

    /// <summary>Advances one frame of <paramref name="unscaledDelta"/> real seconds (capped). Input must be written first.</summary>
    public void Frame(float unscaledDelta)
    {
        if (HasQuit)
        {
            throw new InvalidOperationException("The world has quit.");
        }
        int steps = Time.BeginFrame(unscaledDelta);
        Log.Frame = Time.FrameCount;
        Input.BeginFrame(Time.FrameCount, Time.UnscaledDeltaTime);
        foreach (var s in _systemPass)
        {
            s.BeforeFrame();
        }
        for (int i = 0; i < steps; i++)
        {
            Time.InFixedStep = true;
            try
            {
                Lifecycle.RunFixedUpdates();
                foreach (var s in _systemPass)
                {
                    s.FixedStep();
                }
            }
            finally
            {
                Time.InFixedStep = false;
            }
        }
        Lifecycle.RunStarts();
        if (_lifecycleRoomDue)
        {
            _lifecycleRoomDue = false;
            Lifecycle.MakeRoom(LifecycleRoomToSpare);
            _objects.EnsureCapacity(_objects.Count + ObjectRoomToSpare);
        }
        Lifecycle.RunUpdates();
        Scheduler.RunDue();
        Routines.RunDue();
        Lifecycle.RunLateUpdates();
        foreach (var s in _systemPass)
        {
            s.AfterUpdate();
        }
        EndFrame();
    }

    private void EndFrame()
    {
        FlushDestroyed();
        Scenes.EndOfFrame();
        FlushDestroyed();
        Lifecycle.Compact();
        // Only now, with no engine list holding them any more, can removed copies be filled in again.
        _pool.Settle();
        foreach (var s in _systemPass)
        {
            s.EndFrame();
        }
    }

    /// <summary>Removes everything destroyed so far (OnDestroy may destroy more; those go in the same pass).</summary>
    internal void FlushDestroyed()
    {
        for (int i = 0; i < _destroyQueue.Count; i++)
        {
            switch (_destroyQueue[i])
            {
                case GameObject go:
                    RemoveObject(go);
                    break;
                case Component c:
                    RemoveComponent(c);
                    break;
            }
        }
        _destroyQueue.Clear();
        if (_objectsRemoved)
        {
            _objectsRemoved = false;
            CompactObjects();
            Tags.RemoveDestroyed();
        }
    }

    private void AddToList(GameObject go)
    {
        go.ListIndex = _objects.Count;
        _objects.Add(go);
    }

    /// <summary>
    /// Drops the removed objects from the list, keeping the order of the others. Only the part from the
    /// first removed one on is walked: a frame's removals (shots, effects) are mostly recent objects.
    /// </summary>
    private void CompactObjects()
    {
        int from = Math.Min(_firstRemovedIndex, _objects.Count);
        _firstRemovedIndex = int.MaxValue;
        int kept = from;
        for (int i = from; i < _objects.Count; i++)
        {
            var o = _objects[i];
            if (o.IsDestroyed)
            {
                o.ListIndex = -1;
                continue;
            }
            o.ListIndex = kept;
            _objects[kept++] = o;
        }
        _objects.RemoveRange(kept, _objects.Count - kept);
    }

    /// <summary>Destroys at once every object of <paramref name="scene"/> (scene unload).</summary>
    internal void DestroyScene(Scene scene)
    {
        foreach (var go in _objects.ToArray())
        {
            if (go.Scene == scene && go.Transform.Parent is null)
            {
                go.IsDestroyRequested = true;
                RemoveObject(go);
            }
        }
        Scheduler.DropWhere(owner => owner switch
        {
            GameObject g => g.Scene == scene || g.IsDestroyed,
            Component c => c.GameObject.Scene == scene || c.IsDestroyed,
            _ => false,
        });
        FlushDestroyed();
        _pool.Drop(scene);
    }

    private void RemoveObject(GameObject root)
    {
        if (root.IsDestroyed)
        {
            return;
        }
        // Children first so that a parent's OnDestroy still finds its own components intact.
        var scratch = RentScratch();
        var tree = scratch.Objects;
        ObjectCopier.Tree(root, tree);
        tree.Reverse();
        foreach (var go in tree)
        {
            go.IsDestroyRequested = true;
            var components = scratch.ObjectComponents;
            components.Clear();
            components.AddRange(go.ComponentList);
            foreach (var c in components)
            {
                RemoveComponent(c, detach: false);
            }
        }
        _objectsRemoved = true;
        foreach (var go in tree)
        {
            if (go.ListIndex >= 0 && go.ListIndex < _firstRemovedIndex)
            {
                _firstRemovedIndex = go.ListIndex;
            }
            go.IsDestroyed = true;
            go.UpdateActiveInHierarchy();
            Scheduler.Cancel(go, null);
        }
        ReturnScratch(scratch);
        root.Transform.Parent?.DetachChild(root.Transform);
        if (root.RecycledFrom is not null)
        {
            _pool.Return(root);
        }
        else if (root.RecycledRoot is not null)
        {
            _pool.ReturnPiece(root);
        }
    }

    private CopyScratch RentScratch() => _scratch.Count > 0 ? _scratch.Pop() : new CopyScratch();

    private void ReturnScratch(CopyScratch scratch)
    {
        scratch.Clear();
        _scratch.Push(scratch);
    }

    private void RemoveComponent(Component c, bool detach = true)
    {
        if (c.IsDestroyed)
        {
            return;
        }
        Lifecycle.DestroyComponent(c);
        foreach (var s in _systemPass)
        {
            s.ComponentDestroyed(c);
        }
        if (detach)
        {
            c.GameObject.ComponentList.Remove(c);
        }
    }

    /// <summary>Normal application exit: OnApplicationQuit for every awake component, then unsaved preferences are written.</summary>
    public void Quit()
    {
        if (HasQuit)
        {
            return;
        }
        HasQuit = true;
        foreach (var go in _objects.ToArray())
        {
            foreach (var c in go.ComponentList.ToArray())
            {
                Lifecycle.CallQuit(c);
            }
        }
        if (Prefs.HasUnsavedChanges)
        {
            try
            {
                Prefs.Save();
            }
            catch (IOException ex)
            {
                Log.Error($"Could not save preferences on quit: {ex.Message}");
            }
            catch (UnauthorizedAccessException ex)
            {
                Log.Error($"Could not save preferences on quit: {ex.Message}");
            }
        }
    }
}
