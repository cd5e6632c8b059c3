using System.Reflection;
using System.Reflection.Metadata;
using System.Reflection.Metadata.Ecma335;
using System.Reflection.PortableExecutable;
using System.Runtime.CompilerServices;

namespace IronTide.Desktop.Platform;

/// <summary>
/// Prepares the game's code ahead of its first use on a background thread, so that building a scene for
/// the first time (the sea battle, say, once the window is open or while the menu shows) waits less for
/// the runtime: IL-only methods are compiled by the JIT, precompiled (ReadyToRun) ones have their types
/// loaded and their native code bound. Runs no code of the game: methods are only prepared, type
/// initialisers are left alone. The methods are found in the assemblies' metadata tables rather than
/// through reflection, so warming leaves no reflection object per method behind. The game's window starts
/// it for IL-only builds alone: with precompiled assemblies (Release) the first scene was built no faster
/// with the warmer beside it, and the types it loaded ahead held some 5 MB more in play.
/// </summary>
internal static class CodeWarmer
{
    /// <summary>
    /// Starts preparing the methods of those <paramref name="assemblies"/> that are not precompiled on a
    /// background thread of low priority; returns the thread, or null when every one is precompiled.
    /// </summary>
    public static Thread? StartForIlOnly(params Assembly[] assemblies)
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

    /// <summary>Prepares every method with a body of the assemblies' non-generic types now; returns how many.</summary>
    public static int Warm(IEnumerable<Assembly> assemblies)
    {
        int prepared = 0;
        foreach (var assembly in assemblies)
        {
            // An assembly with no file (loaded from bytes, or bundled into one file) is left to the JIT.
            if (string.IsNullOrEmpty(assembly.Location))
            {
                continue;
            }
            try
            {
                using var file = File.OpenRead(assembly.Location);
                using var pe = new PEReader(file);
                prepared += Warm(pe.GetMetadataReader(), assembly.ManifestModule.ModuleHandle);
            }
            catch (Exception ex) when (ex is IOException or UnauthorizedAccessException or BadImageFormatException or InvalidOperationException)
            {
                // Unreadable here: its methods are compiled on first use instead.
            }
        }
        return prepared;
    }

    private static int Warm(MetadataReader metadata, ModuleHandle module)
    {
        int prepared = 0;
        foreach (var typeHandle in metadata.TypeDefinitions)
        {
            // A nested type of a generic type repeats its parameters, so this leaves out those too.
            var type = metadata.GetTypeDefinition(typeHandle);
            if (type.GetGenericParameters().Count > 0)
            {
                continue;
            }
            foreach (var methodHandle in type.GetMethods())
            {
                var method = metadata.GetMethodDefinition(methodHandle);
                // No IL body (abstract, extern, runtime-implemented), generic, or a type initialiser.
                if (method.RelativeVirtualAddress == 0 || method.GetGenericParameters().Count > 0
                    || metadata.StringComparer.Equals(method.Name, ".cctor"))
                {
                    continue;
                }
                prepared += Prepare(module, MetadataTokens.GetToken(methodHandle)) ? 1 : 0;
            }
        }
        return prepared;
    }

    private static bool Prepare(ModuleHandle module, int token)
    {
        try
        {
            RuntimeHelpers.PrepareMethod(module.ResolveMethodHandle(token));
            return true;
        }
        catch (Exception ex) when (ex is ArgumentException or TypeLoadException or BadImageFormatException or MissingMethodException or InvalidOperationException or FileNotFoundException)
        {
            // Prepared on first use instead.
            return false;
        }
    }
}
