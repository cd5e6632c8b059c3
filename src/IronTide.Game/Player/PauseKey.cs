using IronTide.Engine.Core;
using IronTide.Game.Level;

namespace IronTide.Game.Player;

/// <summary>
/// The pause key bound in the options (the input button <see cref="WeaponBindings.Pause"/>): pauses a
/// running battle and, from the pause menu with nothing open over it, resumes it, as the back key does.
/// </summary>
public sealed class PauseKey : Component
{
    public GamePlayManager gpm = null!;

    /// <summary>Panels that open over the pause menu (the settings); while one is shown the key does nothing.</summary>
    public GameObject[] Over { get; set; } = [];

    protected override void Update()
    {
        if (!Input.GetButtonDown(WeaponBindings.Pause))
        {
            return;
        }
        if (PlayState.IsRunning(gpm))
        {
            gpm.pauseGame();
        }
        else if (gpm.pausePanel.ActiveInHierarchy && !Array.Exists(Over, p => p.ActiveInHierarchy))
        {
            gpm.resumeGame();
        }
    }
}
