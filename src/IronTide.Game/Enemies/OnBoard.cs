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
        root.ForEachComponentInChildren<Animator>(static animator => animator.SetBool(DeadParameter, true), includeInactive: true);
        root.ForEachComponentInChildren<AudioSource>(static source => source.Enabled = false, includeInactive: true);
        root.ForEachComponentInChildren<MuzzleFire>(static weapon => weapon.shouldShow = false, includeInactive: true);
    }
}
