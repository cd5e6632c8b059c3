using System.Diagnostics.CodeAnalysis;

namespace IronTide.Engine.Core;

public static class EngineObjectExtensions
{
    /// <summary>The one test for "is it still there": false for null and for destroyed objects and components.</summary>
    public static bool Alive([NotNullWhen(true)] this EngineObject? obj) => obj is not null && !obj.IsDestroyed;
}
