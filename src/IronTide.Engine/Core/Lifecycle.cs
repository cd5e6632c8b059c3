namespace IronTide.Engine.Core;

/// <summary>
/// Runs component lifecycles: wakes and enables components as their objects become active, starts them,
/// and calls the per-frame hooks in execution order. Lists are only appended to in the Start phase, so
/// hooks may add, enable, disable or destroy anything while a phase runs.
/// </summary>
internal sealed class Lifecycle
{
    private readonly World _world;
    private readonly List<Component> _startQueue = new();
    private readonly List<Component> _updaters = new();
    private readonly List<Component> _fixedUpdaters = new();
    private readonly List<Component> _lateUpdaters = new();
    private readonly List<Component> _pendingLists = new();
    private readonly List<Component> _deferredWake = new();
    private readonly List<Component> _startBatch = new();
    // Snapshots lent to activation walks (they nest down the object tree), kept from walk to walk.
    private readonly Stack<List<Component>> _componentSnapshots = new();
    private readonly Stack<List<Transform>> _childSnapshots = new();
    private static readonly Comparison<Component> ByOrder = CompareOrder;
    private long _sequence;
    private int _deferDepth;

    public Lifecycle(World world) => _world = world;

    /// <summary>While deferred, new components wait to wake until the outermost batch ends.</summary>
    public void BeginBatch() => _deferDepth++;

    public void EndBatch()
    {
        if (--_deferDepth > 0)
        {
            return;
        }
        // Waking can create more objects; they are woken in the same pass.
        for (int i = 0; i < _deferredWake.Count; i++)
        {
            RefreshComponent(_deferredWake[i]);
        }
        _deferredWake.Clear();
    }

    public Component Attach(GameObject gameObject, Component component)
    {
        if (gameObject.IsDestroyed)
        {
            throw new InvalidOperationException($"Cannot add {component.GetType().Name} to destroyed object '{gameObject.Name}'.");
        }
        component.GameObject = gameObject;
        component.TypeInfo = ComponentTypeInfo.Of(component);
        component.Sequence = ++_sequence;
        gameObject.ComponentList.Add(component);
        if (!gameObject.IsTemplate)
        {
            Wake(component);
        }
        return component;
    }

    /// <summary>Registers a copied component (fields already set) and wakes it with its batch.</summary>
    public void AttachCopy(GameObject gameObject, Component component)
    {
        component.ResetLifecycleForCopy();
        component.GameObject = gameObject;
        component.Sequence = ++_sequence;
        gameObject.ComponentList.Add(component);
        Wake(component);
    }

    private void Wake(Component component)
    {
        if (_deferDepth > 0)
        {
            _deferredWake.Add(component);
        }
        else
        {
            RefreshComponent(component);
        }
    }

    /// <summary>Brings an object's subtree in line with its active flags.</summary>
    public void RefreshActivation(GameObject root)
    {
        if (!root.UpdateActiveInHierarchy())
        {
            return;
        }
        bool active = root.ActiveInHierarchy;
        if (!active)
        {
            _world.Routines.StopAllOn(root);
        }
        // Snapshot: hooks may add or remove components while we walk.
        var components = _componentSnapshots.Count > 0 ? _componentSnapshots.Pop() : new List<Component>();
        components.AddRange(root.ComponentList);
        foreach (var c in components)
        {
            if (_deferDepth > 0 && !c.Awoken)
            {
                continue;
            }
            RefreshComponent(c);
        }
        components.Clear();
        _componentSnapshots.Push(components);
        var children = _childSnapshots.Count > 0 ? _childSnapshots.Pop() : new List<Transform>();
        foreach (var child in root.Transform.Children)
        {
            children.Add(child);
        }
        foreach (var child in children)
        {
            RefreshActivation(child.GameObject);
        }
        children.Clear();
        _childSnapshots.Push(children);
    }

    /// <summary>Calls Awake / OnEnable / OnDisable as the component's state requires.</summary>
    public void RefreshComponent(Component c)
    {
        if (c.IsDestroyed || c.GameObject.IsTemplate)
        {
            return;
        }
        var go = c.GameObject;
        bool active = go.ActiveInHierarchy && !go.IsDestroyed;
        if (active && !c.Awoken)
        {
            c.Awoken = true;
            Guard(c, "Awake", static x => x.CallAwake());
            if (c.IsDestroyed || !go.ActiveInHierarchy)
            {
                return;
            }
        }
        bool shouldRun = active && c.Enabled && c.Awoken && !c.IsDestroyed;
        if (shouldRun && !c.EnableCalled)
        {
            c.EnableCalled = true;
            Guard(c, "OnEnable", static x => x.CallOnEnable());
            if (!c.Started && !c.StartQueued)
            {
                c.StartQueued = true;
                _startQueue.Add(c);
            }
            else if (c.Started && !c.InUpdateLists)
            {
                _pendingLists.Add(c);
            }
        }
        else if (!shouldRun && c.EnableCalled)
        {
            c.EnableCalled = false;
            Guard(c, "OnDisable", static x => x.CallOnDisable());
        }
    }

    /// <summary>Start phase: starts every queued component that can run, including ones created meanwhile.</summary>
    public void RunStarts()
    {
        var batch = _startBatch;
        while (_startQueue.Count > 0)
        {
            batch.Clear();
            batch.AddRange(_startQueue);
            _startQueue.Clear();
            batch.Sort(ByOrder);
            foreach (var c in batch)
            {
                c.StartQueued = false;
                if (c.Started || c.IsDestroyed)
                {
                    continue;
                }
                if (!c.IsActiveAndEnabled)
                {
                    // Disabled before its turn: it starts when it next runs.
                    continue;
                }
                c.Started = true;
                _pendingLists.Add(c);
                Guard(c, "Start", static x => x.CallStart());
            }
        }
        batch.Clear();
        FlushPendingLists();
    }

    private void FlushPendingLists()
    {
        foreach (var c in _pendingLists)
        {
            if (c.InUpdateLists || c.IsDestroyed)
            {
                continue;
            }
            c.InUpdateLists = true;
            if (c.TypeInfo.HasUpdate)
            {
                InsertSorted(_updaters, c);
            }
            if (c.TypeInfo.HasFixedUpdate)
            {
                InsertSorted(_fixedUpdaters, c);
            }
            if (c.TypeInfo.HasLateUpdate)
            {
                InsertSorted(_lateUpdaters, c);
            }
        }
        _pendingLists.Clear();
    }

    public void RunUpdates()
    {
        for (int i = 0; i < _updaters.Count; i++)
        {
            var c = _updaters[i];
            if (c.IsActiveAndEnabled)
            {
                Guard(c, "Update", static x => x.CallUpdate());
            }
        }
    }

    public void RunFixedUpdates()
    {
        for (int i = 0; i < _fixedUpdaters.Count; i++)
        {
            var c = _fixedUpdaters[i];
            if (c.IsActiveAndEnabled)
            {
                Guard(c, "FixedUpdate", static x => x.CallFixedUpdate());
            }
        }
    }

    public void RunLateUpdates()
    {
        for (int i = 0; i < _lateUpdaters.Count; i++)
        {
            var c = _lateUpdaters[i];
            if (c.IsActiveAndEnabled)
            {
                Guard(c, "LateUpdate", static x => x.CallLateUpdate());
            }
        }
    }

    /// <summary>
    /// Room in the per-frame lists for <paramref name="spare"/> more components each, made once a scene's
    /// own have started, so that what starts in play (an explosion shown, a copy made) makes nothing.
    /// </summary>
    public void MakeRoom(int spare)
    {
        _updaters.EnsureCapacity(_updaters.Count + spare);
        _fixedUpdaters.EnsureCapacity(_fixedUpdaters.Count + spare);
        _lateUpdaters.EnsureCapacity(_lateUpdaters.Count + spare);
        _startQueue.EnsureCapacity(spare);
        _startBatch.EnsureCapacity(spare);
        _pendingLists.EnsureCapacity(spare);
    }

    /// <summary>Drops components that stopped running from the per-frame lists (end of frame).</summary>
    public void Compact()
    {
        Compact(_updaters);
        Compact(_fixedUpdaters);
        Compact(_lateUpdaters);
    }

    private static void Compact(List<Component> list)
    {
        list.RemoveAll(c =>
        {
            if (c.IsActiveAndEnabled)
            {
                return false;
            }
            c.InUpdateLists = false;
            return true;
        });
    }

    /// <summary>Disables and destroys one component (its object's removal is the caller's business).</summary>
    public void DestroyComponent(Component c)
    {
        if (c.IsDestroyed)
        {
            return;
        }
        if (c.EnableCalled)
        {
            c.EnableCalled = false;
            Guard(c, "OnDisable", static x => x.CallOnDisable());
        }
        if (c.Awoken)
        {
            Guard(c, "OnDestroy", static x => x.CallOnDestroy());
        }
        c.IsDestroyed = true;
        c.IsDestroyRequested = true;
        _world.Scheduler.Cancel(c, null);
        _world.Routines.StopAll(c);
    }

    public void CallQuit(Component c)
    {
        if (c.Awoken && !c.IsDestroyed)
        {
            Guard(c, "OnApplicationQuit", static x => x.CallOnApplicationQuit());
        }
    }

    /// <summary>Runs a hook; an exception is logged with the class and hook, then rethrown or swallowed as the world says.</summary>
    public void Guard(Component c, string hook, Action<Component> call)
    {
        try
        {
            call(c);
        }
        catch (Exception ex) when (!_world.RethrowComponentErrors)
        {
            _world.Log.Error($"{c.GetType().Name}.{hook} on '{c.GameObject.Name}' failed: {ex}");
        }
    }

    /// <summary>
    /// Runs a hook that needs a value besides the component, as <see cref="Guard(Component, string, Action{Component})"/>
    /// does: pass a static lambda and the value, and nothing is allocated per call.
    /// </summary>
    public void Guard<TState>(Component c, string hook, TState state, Action<Component, TState> call)
    {
        try
        {
            call(c, state);
        }
        catch (Exception ex) when (!_world.RethrowComponentErrors)
        {
            _world.Log.Error($"{c.GetType().Name}.{hook} on '{c.GameObject.Name}' failed: {ex}");
        }
    }

    private static int CompareOrder(Component a, Component b)
    {
        int byOrder = a.TypeInfo.Order.CompareTo(b.TypeInfo.Order);
        return byOrder != 0 ? byOrder : a.Sequence.CompareTo(b.Sequence);
    }

    private static void InsertSorted(List<Component> list, Component c)
    {
        int lo = 0, hi = list.Count;
        while (lo < hi)
        {
            int mid = (lo + hi) / 2;
            if (CompareOrder(list[mid], c) <= 0)
            {
                lo = mid + 1;
            }
            else
            {
                hi = mid;
            }
        }
        list.Insert(lo, c);
    }
}
