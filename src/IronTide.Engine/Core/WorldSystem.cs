namespace IronTide.Engine.Core;

/// <summary>
/// A service that takes part in the frame of a <see cref="World"/> (physics, UI, tweens, animation …).
/// Systems run in ascending <see cref="Order"/>; each pass is called once per frame except
/// <see cref="FixedStep"/>, which runs once per 0.02 s step after the components' FixedUpdate.
/// </summary>
public abstract class WorldSystem
{
    public World World { get; internal set; } = null!;

    /// <summary>Lower runs first within each pass.</summary>
    public virtual int Order => 0;

    /// <summary>Called once, when added to the world.</summary>
    protected internal virtual void Attached() { }

    /// <summary>After the host wrote this frame's input, before any fixed step.</summary>
    protected internal virtual void BeforeFrame() { }

    /// <summary>One fixed step, after every FixedUpdate of that step.</summary>
    protected internal virtual void FixedStep() { }

    /// <summary>After LateUpdate.</summary>
    protected internal virtual void AfterUpdate() { }

    /// <summary>A component is being removed (its OnDestroy has run).</summary>
    protected internal virtual void ComponentDestroyed(Component component) { }

    /// <summary>After destroyed objects were removed and a pending scene load was carried out.</summary>
    protected internal virtual void EndFrame() { }
}
