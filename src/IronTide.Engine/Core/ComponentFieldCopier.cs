using System.Collections.Concurrent;
using System.Reflection;
using System.Reflection.Emit;

namespace IronTide.Engine.Core;

/// <summary>
/// Copies every instance field of one component into another of the same class, as a memberwise clone
/// would into a fresh object: the way a recycled copy takes its template's values again. One method is
/// emitted per class, so a copy reads and writes fields directly, boxing nothing.
/// </summary>
internal static class ComponentFieldCopier
{
    private static readonly ConcurrentDictionary<Type, Action<Component, Component>> Copiers = new();

    /// <summary>Overwrites <paramref name="target"/>'s fields with <paramref name="source"/>'s; both must be of one class.</summary>
    public static void Copy(Component source, Component target)
    {
        var type = source.GetType();
        if (target.GetType() != type)
        {
            throw new ArgumentException($"Cannot copy a {type.Name} into a {target.GetType().Name}.", nameof(target));
        }
        Copiers.GetOrAdd(type, Emit)(source, target);
    }

    /// <summary>Emits the class's method now (once), so that the first recycling of a copy in play emits nothing.</summary>
    public static void Prepare(Type type) => Copiers.GetOrAdd(type, Emit);

    private static Action<Component, Component> Emit(Type type)
    {
        var method = new DynamicMethod("Copy" + type.Name, null, [typeof(Component), typeof(Component)], typeof(ComponentFieldCopier).Module, skipVisibility: true);
        var il = method.GetILGenerator();
        for (var t = type; t is not null && t != typeof(object); t = t.BaseType)
        {
            foreach (var field in t.GetFields(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly))
            {
                il.Emit(OpCodes.Ldarg_1);
                il.Emit(OpCodes.Castclass, type);
                il.Emit(OpCodes.Ldarg_0);
                il.Emit(OpCodes.Castclass, type);
                il.Emit(OpCodes.Ldfld, field);
                il.Emit(OpCodes.Stfld, field);
            }
        }
        il.Emit(OpCodes.Ret);
        return method.CreateDelegate<Action<Component, Component>>();
    }
}
