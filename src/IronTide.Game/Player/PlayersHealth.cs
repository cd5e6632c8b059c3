using IronTide.Engine.Core;
using IronTide.Engine.Physics;
using IronTide.Game.Level;

namespace IronTide.Game.Player;

/// <summary>
/// A damage zone: on an object tagged "Action" with a trigger, each entry of the player takes
/// <see cref="hitAmount"/> off the health bar and, at 1 or below, raises the player's death. Staying inside
/// takes nothing more; every entry at low health raises the death again, which the controller shrugs off.
/// </summary>
public sealed class PlayersHealth : Component
{
    public const string ZoneTag = "Action";
    public const string PlayerTag = "Player";

    public GamePlayManager gpm = null!;

    /// <summary>Health taken per entry.</summary>
    public float hitAmount = 5f;

    protected override void OnTriggerEnter(Collider other)
    {
        if (!CompareTag(ZoneTag) || !other.CompareTag(PlayerTag))
        {
            return;
        }
        gpm.healthBar.Value -= hitAmount;
        if (gpm.healthBar.Value <= 1f)
        {
            gpm.death();
        }
    }
}
