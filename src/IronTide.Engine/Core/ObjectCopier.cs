using System.Collections;
using System.Collections.Concurrent;
using System.Reflection;

namespace IronTide.Engine.Core;

/// <summary>
/// Deep copy of an object tree for Instantiate. Components are copied field by field; a field that refers
/// to an object, transform or component inside the copied tree is pointed at its copy, references outside
/// the tree are kept. Arrays and lists are copied too (their elements remapped the same way), so a copy
/// can change its own lists without touching the template.
/// </summary>
internal static class ObjectCopier
{
    private static readonly ConcurrentDictionary<Type, FieldInfo[]> Plans = new();

    /// <summary>
    /// Copies the tree under <paramref name="parent"/> and returns the copy's root; objects are not yet
    /// registered, components not yet attached: they wait in <paramref name="scratch"/>'s components.
    /// </summary>
    public static GameObject Copy(World world, GameObject original, Transform? parent, CopyScratch scratch, bool recycled = false)
    {
        var root = CopyObject(world, original, parent, scratch.Map, scratch.Components);
        foreach (var (_, component) in scratch.Components)
        {
            if (recycled)
            {
                RemapRecycled(component, scratch.Map);
            }
            else
            {
                Remap(component, scratch.Map);
            }
        }
        if (recycled)
        {
            MarkRecycled(original, root, root);
        }
        return root;
    }

    /// <summary>Attaches the copied components in tree order; they wake when the world's batch ends.</summary>
    public static void AttachComponents(World world, CopyScratch scratch)
    {
        foreach (var (target, component) in scratch.Components)
        {
            world.Lifecycle.AttachCopy(target, component);
        }
    }

    /// <summary>The object and all its descendants, parents before children.</summary>
    public static List<GameObject> Tree(GameObject root)
    {
        var list = new List<GameObject>();
        Collect(root, list);
        return list;
    }

    /// <summary>Adds the object and all its descendants to <paramref name="into"/>, parents before children.</summary>
    public static void Tree(GameObject root, List<GameObject> into) => Collect(root, into);

    private static void Collect(GameObject go, List<GameObject> list)
    {
        list.Add(go);
        foreach (var child in go.Transform.Children)
        {
            Collect(child.GameObject, list);
        }
    }

    // Each object of a copy that will be recycled knows its copy and its template object, so that a piece
    // removed on its own can be hung back where it came from.
    private static void MarkRecycled(GameObject source, GameObject copy, GameObject root)
    {
        copy.RecycledRoot = root;
        copy.RecycledSource = source;
        int at = 0;
        var copies = copy.Transform.Children;
        foreach (var child in source.Transform.Children)
        {
            if (!child.GameObject.IsDestroyed)
            {
                MarkRecycled(child.GameObject, copies[at++].GameObject, root);
            }
        }
    }

    private static GameObject CopyObject(World world, GameObject source, Transform? parent, Dictionary<object, object> map, List<(GameObject, Component)> pending)
    {
        var copy = world.NewCopyObject(source);
        copy.Tag = source.Tag;
        copy.Layer = source.Layer;
        copy.SetActiveSelfSilently(source.ActiveSelf);
        copy.Transform.CopyLocalFrom(source.Transform);
        if (parent is not null)
        {
            copy.Transform.AttachWithoutNotify(parent);
        }
        map[source] = copy;
        map[source.Transform] = copy.Transform;
        foreach (var component in source.ComponentList)
        {
            if (component.IsDestroyed)
            {
                continue;
            }
            var clone = component.CloneForCopy();
            map[component] = clone;
            pending.Add((copy, clone));
        }
        foreach (var child in source.Transform.Children)
        {
            if (!child.GameObject.IsDestroyed)
            {
                CopyObject(world, child.GameObject, copy.Transform, map, pending);
            }
        }
        return copy;
    }

    private static void Remap(Component component, Dictionary<object, object> map)
    {
        foreach (var field in Plans.GetOrAdd(component.GetType(), BuildPlan))
        {
            var value = field.GetValue(component);
            if (value is not null)
            {
                field.SetValue(component, RemapValue(value, map));
            }
        }
    }

    /// <summary>
    /// As <see cref="Remap"/>, for a copy that will be recycled: the arrays, lists and rebound delegates it
    /// makes are kept on the component, and filled in again (not made anew) when it is recycled.
    /// </summary>
    /// <summary>
    /// Makes ahead what refilling a recycled copy of <paramref name="type"/> looks up the first time (its
    /// field copier and how its lists are refilled), so that the first copy recycled in play makes none of it.
    /// </summary>
    public static void PrepareRefill(Type type)
    {
        ComponentFieldCopier.Prepare(type);
        foreach (var field in Plans.GetOrAdd(type, BuildPlan))
        {
            if (IsList(field.FieldType))
            {
                ListRefills.GetOrAdd(field.FieldType, MakeListRefill);
                ListElement(field.FieldType);
            }
        }
    }

    public static void RemapRecycled(Component component, Dictionary<object, object> map)
    {
        var plan = Plans.GetOrAdd(component.GetType(), BuildPlan);
        if (plan.Length == 0)
        {
            return;
        }
        var owned = component.CopyOwned ??= new object?[plan.Length];
        for (int i = 0; i < plan.Length; i++)
        {
            var field = plan[i];
            var value = field.GetValue(component);
            if (value is null)
            {
                continue;
            }
            var result = Refill(value, owned[i], map);
            if (!ReferenceEquals(result, value))
            {
                field.SetValue(component, result);
                if (result is Array or IList or Delegate)
                {
                    owned[i] = result;
                }
            }
        }
    }

    private static object Refill(object value, object? mine, Dictionary<object, object> map)
    {
        switch (value)
        {
            case Array array when mine is Array kept && kept.GetType() == array.GetType() && kept.Length == array.Length && !ReferenceEquals(kept, array):
                Array.Copy(array, kept, array.Length);
                return RemapElements(kept, array.GetType().GetElementType()!, map);
            case IList list when mine is IList kept && kept.GetType() == value.GetType() && IsList(value.GetType()) && !ReferenceEquals(kept, list):
                ListRefills.GetOrAdd(value.GetType(), MakeListRefill)(list, kept);
                return RemapElements(kept, ListElement(value.GetType()), map);
            case Delegate action when mine is Delegate kept && action.HasSingleTarget && kept.GetType() == action.GetType() && kept.Method == action.Method
                && action.Target is { } target && map.TryGetValue(target, out var to) && ReferenceEquals(kept.Target, to):
                return kept;
            default:
                return RemapValue(value, map);
        }
    }

    private static readonly ConcurrentDictionary<Type, Action<IList, IList>> ListRefills = new();

    // A list type's element type, looked up once: asking the type each time makes a new array.
    private static readonly ConcurrentDictionary<Type, Type> ListElements = new();

    private static Type ListElement(Type listType) => ListElements.GetOrAdd(listType, static t => t.GetGenericArguments()[0]);

    private static Action<IList, IList> MakeListRefill(Type listType) => OverElement<Action<IList, IList>>(nameof(ListRefill), listType);

    // A list's copy as made for a copied component, one typed call per list type: found by reflection once
    // rather than a constructor looked up and invoked by reflection for every list copied.
    private static readonly ConcurrentDictionary<Type, Func<IList, IList>> ListCopies = new();

    private static Func<IList, IList> MakeListCopy(Type listType) => OverElement<Func<IList, IList>>(nameof(ListCopy), listType);

    private static IList ListCopy<T>(IList from) => new List<T>((List<T>)from);

    /// <summary>The generic method of this class named <paramref name="name"/>, made for the list type's element type, as a delegate.</summary>
    private static TDelegate OverElement<TDelegate>(string name, Type listType) where TDelegate : Delegate =>
        typeof(ObjectCopier).GetMethod(name, BindingFlags.NonPublic | BindingFlags.Static)!
            .MakeGenericMethod(ListElement(listType)).CreateDelegate<TDelegate>();

    // Typed, so a list of values is copied without boxing them.
    private static void ListRefill<T>(IList from, IList into)
    {
        var target = (List<T>)into;
        target.Clear();
        target.AddRange((List<T>)from);
    }

    private static object RemapValue(object value, Dictionary<object, object> map)
    {
        switch (value)
        {
            case GameObject or Transform or Component:
                return map.TryGetValue(value, out var mapped) ? mapped : value;
            case Delegate action:
                return RemapDelegate(action, map);
            case Array array:
                return RemapElements((Array)array.Clone(), array.GetType().GetElementType()!, map);
            case IList list when IsList(value.GetType()):
                return RemapElements(ListCopies.GetOrAdd(value.GetType(), MakeListCopy)(list), ListElement(value.GetType()), map);
            default:
                return value;
        }
    }

    /// <summary>Points the elements of a copied array or list (of references) at their copies, in place.</summary>
    private static IList RemapElements(IList items, Type elementType, Dictionary<object, object> map)
    {
        if (IsReferenceElement(elementType))
        {
            for (int i = 0; i < items.Count; i++)
            {
                if (items[i] is { } element)
                {
                    items[i] = RemapValue(element, map);
                }
            }
        }
        return items;
    }

    /// <summary>
    /// A delegate bound to a component of the copied tree (a method group such as a button's click
    /// action) is rebound to that component's copy; lambdas and delegates on other targets are kept.
    /// </summary>
    private static Delegate RemapDelegate(Delegate action, Dictionary<object, object> map)
    {
        if (action.HasSingleTarget)
        {
            // Most are: no invocation list is made for them.
            return action.Target is { } only && map.TryGetValue(only, out var to) ? Delegate.CreateDelegate(action.GetType(), to, action.Method) : action;
        }
        var parts = action.GetInvocationList();
        bool changed = false;
        for (int i = 0; i < parts.Length; i++)
        {
            if (parts[i].Target is { } target && map.TryGetValue(target, out var mapped))
            {
                parts[i] = Delegate.CreateDelegate(parts[i].GetType(), mapped, parts[i].Method);
                changed = true;
            }
        }
        return changed ? Delegate.Combine(parts)! : action;
    }

    private static FieldInfo[] BuildPlan(Type type)
    {
        var fields = new List<FieldInfo>();
        for (var t = type; t is not null && t != typeof(Component); t = t.BaseType)
        {
            foreach (var f in t.GetFields(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly))
            {
                if (NeedsRemap(f.FieldType))
                {
                    fields.Add(f);
                }
            }
        }
        return fields.ToArray();
    }

    private static bool NeedsRemap(Type t) => IsEngineReference(t) || t.IsArray || IsList(t) || t == typeof(object) || t.IsInterface || IsDelegate(t);

    private static bool IsEngineReference(Type t) =>
        t == typeof(GameObject) || t == typeof(Transform) || typeof(Component).IsAssignableFrom(t);

    private static bool IsReferenceElement(Type t) => IsEngineReference(t) || t == typeof(object) || t.IsInterface || t.IsArray || IsList(t) || IsDelegate(t);

    private static bool IsDelegate(Type t) => typeof(Delegate).IsAssignableFrom(t);

    private static bool IsList(Type t) => t.IsGenericType && t.GetGenericTypeDefinition() == typeof(List<>);
}
