using System.Runtime.CompilerServices;

namespace IronTide.Engine.Core;

/// <summary>
/// An object of a scene: a name, a tag, an active flag, a <see cref="Transform"/> placing it in the
/// object tree, and the components that give it behaviour. Create objects through
/// <see cref="World.CreateObject"/> or <see cref="World.Instantiate(GameObject)"/>.
/// </summary>
public sealed class GameObject : EngineObject
{
    /// <summary>The tag of objects that were given none.</summary>
    public const string Untagged = "Untagged";

    internal readonly List<Component> ComponentList = new();
    private bool _activeSelf = true;

    internal GameObject(World world, string name, bool isTemplate)
    {
        World = world;
        Name = name;
        IsTemplate = isTemplate;
        Transform = new Transform(this);
        Id = world.NextObjectId();
    }

    public World World { get; }

    public Transform Transform { get; }

    public string Name { get; set; }

    /// <summary>Tag compared exactly (case matters).</summary>
    public string Tag
    {
        get => _tag;
        set
        {
            if (_tag == value)
            {
                return;
            }
            string old = _tag;
            _tag = value;
            if (JoinOrder > 0 && !IsDestroyed)
            {
                World.Tags.Retag(this, old);
            }
        }
    }

    private string _tag = Untagged;

    /// <summary>When the object joined the world's objects (1 for the first); 0 for templates and objects not yet added.</summary>
    internal long JoinOrder { get; set; }

    /// <summary>Where the object stands in the world's list of objects; -1 when it is in none.</summary>
    internal int ListIndex { get; set; } = -1;

    /// <summary>Physics and drawing layer, 0 to 31.</summary>
    public int Layer { get; set; }

    /// <summary>Creation number, unique in the world; orders objects deterministically (a recycled copy takes a new one).</summary>
    public long Id { get; private set; }

    /// <summary>
    /// On a template: its copies, once removed, are kept and filled in again by the next
    /// <see cref="World.Instantiate(GameObject)"/> instead of new ones being made (many short-lived copies:
    /// shots). A recycled copy is the same object as before, so a reference kept past its removal sees it
    /// come back as the new copy.
    /// </summary>
    public bool RecycleCopies { get; set; }

    /// <summary>On the root of a copy of a template that recycles its copies: that template.</summary>
    internal GameObject? RecycledFrom { get; set; }

    /// <summary>On every object of a copy of a template that recycles its copies: the copy's root (the root itself on it).</summary>
    internal GameObject? RecycledRoot { get; set; }

    /// <summary>On every object of such a copy: the template's object it was copied from.</summary>
    internal GameObject? RecycledSource { get; set; }

    /// <summary>
    /// On the root of such a copy: pieces of its tree removed on their own (a child destroyed, or one set free and
    /// destroyed later), kept to be hung back in place when the copy goes back to its template's pool.
    /// </summary>
    internal List<GameObject>? RemovedPieces { get; set; }

    /// <summary>On the root of such a copy, removed while a piece of its tree was still in the world: it waits for that piece.</summary>
    internal bool AwaitingPieces { get; set; }

    /// <summary>Whether the object belongs to a copy that comes back to its template's pool when removed.</summary>
    internal bool InRecycledCopy
    {
        get
        {
            if (RecycledRoot is not null)
            {
                return true;
            }
            for (var t = Transform.Parent; t is not null; t = t.Parent)
            {
                if (t.GameObject.RecycledFrom is not null)
                {
                    return true;
                }
            }
            return false;
        }
    }

    /// <summary>Templates (prefabs) are never run; <see cref="World.Instantiate(GameObject)"/> copies them into the scene.</summary>
    public bool IsTemplate { get; }

    /// <summary>The scene the object belongs to (null for templates).</summary>
    public Scene? Scene { get; internal set; }

    /// <summary>The object's components in the order they were added (walked without allocating).</summary>
    public ListView<Component> Components => new(ComponentList);

    /// <summary>The object's own active flag.</summary>
    public bool ActiveSelf => _activeSelf;

    /// <summary>Active itself and every ancestor active; only such objects run.</summary>
    public bool ActiveInHierarchy { get; private set; }

    public bool CompareTag(string tag) => Tag == tag;

    public void SetActive(bool value)
    {
        if (_activeSelf == value)
        {
            return;
        }
        _activeSelf = value;
        World.Lifecycle.RefreshActivation(this);
    }

    /// <summary>Adds a component; it wakes at once when the object is active (and the world is not mid-build).</summary>
    public T AddComponent<T>() where T : Component, new() => (T)World.Lifecycle.Attach(this, new T());

    public Component AddComponent(Type type)
    {
        if (!typeof(Component).IsAssignableFrom(type))
        {
            throw new ArgumentException($"{type.Name} is not a component type.", nameof(type));
        }
        return World.Lifecycle.Attach(this, (Component)Activator.CreateInstance(type)!);
    }

    /// <summary>The first component of type <typeparamref name="T"/> (a class or interface) on this object.</summary>
    public T? GetComponent<T>() where T : class
    {
        foreach (var c in ComponentList)
        {
            if (!c.IsDestroyed && c.TypeInfo.Is(typeof(T)))
            {
                return Unsafe.As<T>(c);
            }
        }
        return null;
    }

    public bool TryGetComponent<T>(out T component) where T : class
    {
        component = GetComponent<T>()!;
        return component is not null;
    }

    public List<T> GetComponents<T>() where T : class
    {
        var list = new List<T>();
        foreach (var c in ComponentList)
        {
            if (!c.IsDestroyed && c.TypeInfo.Is(typeof(T)))
            {
                list.Add(Unsafe.As<T>(c));
            }
        }
        return list;
    }

    /// <summary>The first component of the type on this object or its ancestors, nearest first.</summary>
    public T? GetComponentInParent<T>(bool includeInactive = false) where T : class
    {
        for (var t = Transform; t is not null; t = t.Parent)
        {
            if (!includeInactive && !t.GameObject.ActiveInHierarchy && !IsTemplate)
            {
                continue;
            }
            var found = t.GameObject.GetComponent<T>();
            if (found is not null)
            {
                return found;
            }
        }
        return null;
    }

    /// <summary>The first component of the type on this object or its descendants, depth first.</summary>
    public T? GetComponentInChildren<T>(bool includeInactive = false) where T : class
    {
        if (!includeInactive && !ActiveInHierarchy && !IsTemplate)
        {
            return null;
        }
        var own = GetComponent<T>();
        if (own is not null)
        {
            return own;
        }
        foreach (var child in Transform.Children)
        {
            var found = child.GameObject.GetComponentInChildren<T>(includeInactive);
            if (found is not null)
            {
                return found;
            }
        }
        return null;
    }

    /// <summary>Every component of the type on this object and its descendants, depth first.</summary>
    public List<T> GetComponentsInChildren<T>(bool includeInactive = false) where T : class
    {
        var list = new List<T>();
        CollectInChildren(list, includeInactive);
        return list;
    }

    /// <summary>
    /// Calls <paramref name="action"/> for every component of the type on this object and its descendants,
    /// depth first, as <see cref="GetComponentsInChildren{T}"/> would list them, without making the list;
    /// the action must not add or remove objects or components.
    /// </summary>
    public void ForEachComponentInChildren<T>(Action<T> action, bool includeInactive = false) where T : class =>
        VisitInChildren<T, Action<T>>(action, static (a, c) => a(c), includeInactive);

    private void CollectInChildren<T>(List<T> list, bool includeInactive) where T : class =>
        VisitInChildren<T, List<T>>(list, static (l, c) => l.Add(c), includeInactive);

    private void VisitInChildren<T, TState>(TState state, Action<TState, T> visit, bool includeInactive) where T : class
    {
        if (IsDestroyed || (!includeInactive && !ActiveInHierarchy && !IsTemplate))
        {
            return;
        }
        foreach (var c in ComponentList)
        {
            if (!c.IsDestroyed && c.TypeInfo.Is(typeof(T)))
            {
                visit(state, Unsafe.As<T>(c));
            }
        }
        foreach (var child in Transform.Children)
        {
            child.GameObject.VisitInChildren(state, visit, includeInactive);
        }
    }

    /// <summary>Recomputes the hierarchy flag; returns true when it changed.</summary>
    internal bool UpdateActiveInHierarchy()
    {
        bool value = !IsTemplate && !IsDestroyed && _activeSelf && (Transform.Parent?.GameObject.ActiveInHierarchy ?? true);
        if (value == ActiveInHierarchy)
        {
            return false;
        }
        ActiveInHierarchy = value;
        return true;
    }

    internal void SetActiveSelfSilently(bool value) => _activeSelf = value;

    /// <summary>A removed copy made ready to be filled in again: not destroyed, in no scene or index yet, a new creation number.</summary>
    internal void Revive(long id)
    {
        IsDestroyed = false;
        IsDestroyRequested = false;
        JoinOrder = 0;
        Scene = null;
        Id = id;
    }

    internal void OnParentChanged()
    {
        if (!IsTemplate)
        {
            World.Lifecycle.RefreshActivation(this);
        }
    }

    public override string ToString() => $"{Name} ({Tag})";
}
