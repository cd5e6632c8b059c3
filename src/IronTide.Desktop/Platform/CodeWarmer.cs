using System.Reflection;
using System.Runtime.CompilerServices;

namespace IronTide.Desktop.Platform;

/// <summary>
/// Compiles the game's code ahead of its first use on a background thread, so that building a scene for
/// the first time (the sea battle, say, once the window is open or while the menu shows) does not wait
/// for the just-in-time compiler. Runs no code of the game: methods are only compiled, type initialisers
/// are left alone.
/// </summary>
internal static class CodeWarmer
{
    /// <summary>Starts compiling the methods of <paramref name="assemblies"/> on a background thread of low priority.</summary>
    public static Thread Start(params Assembly[] assemblies)
    {
        var thread = new Thread(() => Warm(assemblies)) { IsBackground = true, Priority = ThreadPriority.BelowNormal, Name = "Code warmer" };
        thread.Start();
        return thread;
    }

    /// <summary>Compiles every method with a body of the assemblies' non-generic types now; returns how many.</summary>
    public static int Warm(IEnumerable<Assembly> assemblies)
    {
        int compiled = 0;
        foreach (var assembly in assemblies)
        {
            foreach (var type in TypesOf(assembly))
            {
                if (type.ContainsGenericParameters)
                {
                    continue;
                }
                foreach (var method in type.GetMethods(Declared))
                {
                    compiled += Prepare(method) ? 1 : 0;
                }
                foreach (var constructor in type.GetConstructors(Declared))
                {
                    compiled += Prepare(constructor) ? 1 : 0;
                }
            }
        }
        return compiled;
    }

    private const BindingFlags Declared = BindingFlags.DeclaredOnly | BindingFlags.Instance | BindingFlags.Static | BindingFlags.Public | BindingFlags.NonPublic;

    private static bool Prepare(MethodBase method)
    {
        if (method.IsAbstract || method.ContainsGenericParameters || method.IsConstructor && method.IsStatic
            || (method.Attributes & MethodAttributes.PinvokeImpl) != 0 || method.GetMethodBody() is null)
        {
            return false;
        }
        try
        {
            RuntimeHelpers.PrepareMethod(method.MethodHandle);
            return true;
        }
        catch (Exception ex) when (ex is ArgumentException or TypeLoadException or BadImageFormatException or MissingMethodException or InvalidOperationException)
        {
            // Compiled on first use instead.
            return false;
        }
    }

    private static Type[] TypesOf(Assembly assembly)
    {
        try
        {
            return assembly.GetTypes();
        }
        catch (ReflectionTypeLoadException ex)
        {
            return ex.Types.OfType<Type>().ToArray();
        }
    }
}
