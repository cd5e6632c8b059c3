using IronTide.Engine.Core;
using IronTide.Game.Level;
using IronTide.Game.State;

namespace IronTide.Game.Scenes.GamePlay;

/// <summary>
/// Lets a scripted run reach the ends of a level before enemies exist to win or lose against: the input
/// button <see cref="LoseButton"/> sinks the player's ship (the health bar to 0 and the controller's
/// death), <see cref="WinButton"/> counts the level's target of enemies as destroyed. No key or pad button
/// is mapped to either; only a scripted press (<c>--press DebugWin@120</c>) or a test reaches them. The
/// controller's own watch then runs the game-over or level-complete sequence as in play.
/// </summary>
public sealed class DebugOutcomes : Component
{
    public const string LoseButton = "DebugLose";

    public const string WinButton = "DebugWin";

    public GamePlayManager? Manager { get; set; }

    protected override void OnEnable()
    {
        Input.RegisterVirtualButton(LoseButton);
        Input.RegisterVirtualButton(WinButton);
    }

    protected override void Update()
    {
        if (Manager is null)
        {
            return;
        }
        if (Input.GetButtonDown(LoseButton))
        {
            Manager.healthBar.Value = 0f;
            Manager.death();
        }
        if (Input.GetButtonDown(WinButton))
        {
            var row = Array.Find(WinTable.Rows, r => r.Level == GameConstants.activeLevel);
            if (row.Level != 0)
            {
                GameConstants.enemyDeadCount = row.Target;
            }
        }
    }
}
