using IronTide.Engine.Animation;
using IronTide.Engine.Audio;
using IronTide.Engine.Core;

namespace IronTide.Game.Enemies;

/// <summary>What a destroyed vessel or helicopter does to everything on board.</summary>
public static class OnBoard
{
    public const string DeadParameter = "isDead";

    /// <summary>
    /// On <paramref name="root"/> and all its descendants: every animation controller is told "isDead",
    /// every audio source is switched off, and every weapon stops flashing and firing.
    /// </summary>
    public static void Still(GameObject root)
    {
        // Three walks in the order the three kinds are stilled, each depth first; plain class tests and no
        // delegates, so the first vessel to go down makes nothing.
        Still(root, Kind.Animator);
        Still(root, Kind.Audio);
        Still(root, Kind.Weapon);
    }

    private enum Kind
    {
        Animator,
        Audio,
        Weapon,
    }

    private static void Still(GameObject target, Kind kind)
    {
        if (target.IsDestroyed)
        {
            return;
        }
        foreach (var c in target.Components)
        {
            if (c.IsDestroyed)
            {
                continue;
            }
            switch (kind)
            {
                case Kind.Animator when c is Animator animator:
                    animator.SetBool(DeadParameter, true);
                    break;
                case Kind.Audio when c is AudioSource source:
                    source.Enabled = false;
                    break;
                case Kind.Weapon when c is MuzzleFire weapon:
                    weapon.shouldShow = false;
                    break;
            }
        }
        foreach (var child in target.Transform.Children)
        {
            Still(child.GameObject, kind);
        }
    }
}
