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
        foreach (var animator in root.GetComponentsInChildren<Animator>(includeInactive: true))
        {
            animator.SetBool(DeadParameter, true);
        }
        foreach (var source in root.GetComponentsInChildren<AudioSource>(includeInactive: true))
        {
            source.Enabled = false;
        }
        foreach (var weapon in root.GetComponentsInChildren<MuzzleFire>(includeInactive: true))
        {
            weapon.shouldShow = false;
        }
    }
}
