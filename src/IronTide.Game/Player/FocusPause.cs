using IronTide.Engine.Core;
using IronTide.Game.Level;

namespace IronTide.Game.Player;

/// <summary>
/// Pauses a running battle (through the level controller's own pause) when the window loses the focus,
/// unless the saved switch <see cref="PrefKey"/> is 0. A battle already paused, behind a dialog or
/// ended is left as it is.
/// </summary>
public sealed class FocusPause : Component
{
    public const string PrefKey = "pauseOnFocusLoss";

    public GamePlayManager gpm = null!;

    private bool _hadFocus = true;

    protected override void Update()
    {
        bool lost = _hadFocus && !Input.HasFocus;
        _hadFocus = Input.HasFocus;
        if (lost && Prefs.GetInt(PrefKey, 1) != 0 && PlayState.IsRunning(gpm))
        {
            gpm.pauseGame();
        }
    }
}
