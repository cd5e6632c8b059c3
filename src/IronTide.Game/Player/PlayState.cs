using IronTide.Game.Level;

namespace IronTide.Game.Player;

/// <summary>
/// Whether the player is in the fight: game time runs and the HUD is up. Pause, the store, the objective
/// and mission dialogs and the end-of-level panels each stop time or hide the HUD while they take over.
/// </summary>
public static class PlayState
{
    public static bool IsRunning(GamePlayManager gpm) =>
        gpm.Time.TimeScale > 0f && gpm.mainCanvas is { ActiveInHierarchy: true };
}
