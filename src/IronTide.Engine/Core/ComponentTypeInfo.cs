using System.Collections.Concurrent;
using System.Reflection;

namespace IronTide.Engine.Core;

/// <summary>What the engine needs to know about a component class, looked up once per class.</summary>
internal sealed class ComponentTypeInfo
{
    private static readonly ConcurrentDictionary<Type, ComponentTypeInfo> Cache = new();
    private readonly ConcurrentDictionary<string, Action<Component>?> _methods = new();
    // The class, its base classes and the interfaces it implements: every type a component of it is.
    private readonly Type[] _kinds;

    // The hooks a class overrides are read off one of its components (its calls bound to it), not looked up
    // among the class's methods by name.
    private ComponentTypeInfo(Type type, Component sample)
    {
        Type = type;
        _kinds = [.. Classes(type), .. type.GetInterfaces()];
        Order = type.GetCustomAttribute<ExecutionOrderAttribute>(inherit: true)?.Order ?? 0;
        HasUpdate = sample.OverridesUpdate;
        HasFixedUpdate = sample.OverridesFixedUpdate;
        HasLateUpdate = sample.OverridesLateUpdate;
    }

    public Type Type { get; }

    public int Order { get; }

    public bool HasUpdate { get; }

    public bool HasFixedUpdate { get; }

    public bool HasLateUpdate { get; }

    /// <summary>
    /// Whether a component of this class is a <paramref name="kind"/>. The lookups by type ask this rather
    /// than cast: a cast in shared generic code goes through the runtime's table of cast answers, which
    /// the runtime drops at a collection and grows again, allocating, as casts come in.
    /// </summary>
    public bool Is(Type kind)
    {
        foreach (var k in _kinds)
        {
            if (ReferenceEquals(k, kind))
            {
                return true;
            }
        }
        return false;
    }

    private static IEnumerable<Type> Classes(Type type)
    {
        for (var t = type; t is not null; t = t.BaseType)
        {
            yield return t;
        }
    }

    /// <summary>What is known of <paramref name="component"/>'s class, found out from it the first time.</summary>
    public static ComponentTypeInfo Of(Component component) =>
        Cache.GetOrAdd(component.GetType(), static (t, sample) => new ComponentTypeInfo(t, sample), component);

    /// <summary>
    /// A call of the parameterless instance method of that name (any visibility, own or inherited) on a
    /// component of this class, or null when there is none; made once per name.
    /// </summary>
    public Action<Component>? FindParameterless(string name) => _methods.GetOrAdd(name, static (n, self) => self.MakeCall(n), this);

    private Action<Component>? MakeCall(string name)
    {
        for (var t = Type; t is not null && t != typeof(Component); t = t.BaseType)
        {
            var m = t.GetMethod(name, BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly, Type.EmptyTypes);
            if (m is not null && m.ReturnType != typeof(void))
            {
                return c => Unwrapped(m, c);
            }
            if (m is not null)
            {
                var open = Delegate.CreateDelegate(typeof(Action<>).MakeGenericType(m.DeclaringType!), m);
                return (Action<Component>)typeof(ComponentTypeInfo).GetMethod(nameof(Widen), BindingFlags.NonPublic | BindingFlags.Static)!
                    .MakeGenericMethod(m.DeclaringType!).Invoke(null, [open])!;
            }
        }
        return null;
    }

    private static void Unwrapped(MethodInfo method, Component c)
    {
        try
        {
            method.Invoke(c, null);
        }
        catch (TargetInvocationException tie) when (tie.InnerException is not null)
        {
            System.Runtime.ExceptionServices.ExceptionDispatchInfo.Capture(tie.InnerException).Throw();
        }
    }

    // A method of a component class as a call on any component (the scheduler holds them as one type).
    private static Action<Component> Widen<T>(Action<T> call) where T : Component => c => call((T)c);
}
