namespace IronTide.Engine.Core;

/// <summary>
/// One shared empty array per element type, like the runtime's own, but defined here: the runtime's is
/// generic code of its library, which the ahead-of-time compiler cannot make for the engine's value types,
/// so each first use of it over one of them waited for the JIT.
/// </summary>
internal static class Empty<T>
{
#pragma warning disable CA1825 // The runtime's empty array is the thing this stands in for.
    public static readonly T[] Items = new T[0];
#pragma warning restore CA1825
}
