using IronTide.Engine.Core;

namespace IronTide.Engine.UI;

/// <summary>Runs a widget's listener list in order, each guarded like a component hook (an error is logged and the rest still run).</summary>
internal static class UiActions
{
    public static void Run(Component owner, List<Action> listeners, string what)
    {
        foreach (var listener in listeners.ToArray())
        {
            owner.World.Lifecycle.Guard(owner, what, listener, static (_, call) => call());
        }
    }

    public static void Run<T>(Component owner, List<Action<T>> listeners, T value, string what)
    {
        // The listener and value go in as the hook's state: a lambda holding them would be made on every
        // change, listeners or none (a health bar changes at each hit).
        foreach (var listener in listeners.ToArray())
        {
            owner.World.Lifecycle.Guard(owner, what, (listener, value), static (_, s) => s.listener(s.value));
        }
    }
}
