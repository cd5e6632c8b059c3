using IronTide.Engine.Core;
using IronTide.Game.Level;
using IronTide.Game.Options;

namespace IronTide.Game.Player;

/// <summary>
/// Pauses a running battle (through the level controller's own pause) when the window loses the focus,
/// unless the option <see cref="GameOptions.PauseOnFocusLoss"/> (saved as <see cref="PrefKey"/>) is off. A battle already paused, behind a dialog or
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
        if (lost && World.System<GameOptions>().PauseOnFocusLoss && PlayState.IsRunning(gpm))
        {
            gpm.pauseGame();
        }
    }
}
