using IronTide.Engine.Core;

namespace IronTide.Engine.UI;

/// <summary>Runs a widget's listener list in order, each guarded like a component hook (an error is logged and the rest still run).</summary>
internal static class UiActions
{
    public static void Run(Component owner, List<Action> listeners, string what)
    {
        foreach (var listener in listeners.ToArray())
        {
            owner.World.Lifecycle.Guard(owner, what, _ => listener());
        }
    }

    public static void Run<T>(Component owner, List<Action<T>> listeners, T value, string what)
    {
        foreach (var listener in listeners.ToArray())
        {
            owner.World.Lifecycle.Guard(owner, what, _ => listener(value));
        }
    }
}
