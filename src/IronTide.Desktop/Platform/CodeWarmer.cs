using System.Reflection;
using System.Reflection.PortableExecutable;
using System.Runtime.CompilerServices;

namespace IronTide.Desktop.Platform;

/// <summary>
/// Compiles the game's code ahead of its first use on a background thread, so that building a scene for
/// the first time (the sea battle, say, once the window is open or while the menu shows) does not wait
/// for the just-in-time compiler. Runs no code of the game: methods are only compiled, type initialisers
/// are left alone. Assemblies that already carry native code (a Release build or a publish, compiled
/// ReadyToRun) are left out: the runtime takes their code as it is, and warming them would only hold
/// memory (the reflection objects of every method) for no gain.
/// </summary>
internal static class CodeWarmer
{
    /// <summary>
    /// Starts compiling the methods of those <paramref name="assemblies"/> that are not precompiled on a
    /// background thread of low priority; returns the thread, or null when every one is precompiled.
    /// </summary>
    public static Thread? Start(params Assembly[] assemblies)
    {
        var toWarm = assemblies.Where(a => !IsPrecompiled(a)).ToArray();
        if (toWarm.Length == 0)
        {
            return null;
        }
        var thread = new Thread(() => Warm(toWarm)) { IsBackground = true, Priority = ThreadPriority.BelowNormal, Name = "Code warmer" };
        thread.Start();
        return thread;
    }

    /// <summary>True when the file of <paramref name="assembly"/> holds ReadyToRun native code beside its IL.</summary>
    public static bool IsPrecompiled(Assembly assembly)
    {
        if (string.IsNullOrEmpty(assembly.Location))
        {
            return false;
        }
        try
        {
            using var file = File.OpenRead(assembly.Location);
            using var pe = new PEReader(file);
            return pe.PEHeaders.CorHeader is { ManagedNativeHeaderDirectory.Size: > 0 };
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException or BadImageFormatException)
        {
            return false;
        }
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
