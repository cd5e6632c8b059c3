namespace IronTide.Engine.Core;

/// <summary>
/// Base of everything that lives in a scene and can be destroyed (objects and components).
/// A destroyed thing stays a valid C# reference; game code asks <see cref="EngineObjectExtensions.Alive"/>
/// (false for null and for destroyed) and the engine's lookups never return it.
/// </summary>
public abstract class EngineObject
{
    /// <summary>True once the engine has removed this at the end of the frame in which it was destroyed.</summary>
    public bool IsDestroyed { get; internal set; }

    /// <summary>True from the <c>Destroy</c> call until removal (and after).</summary>
    public bool IsDestroyRequested { get; internal set; }
}
