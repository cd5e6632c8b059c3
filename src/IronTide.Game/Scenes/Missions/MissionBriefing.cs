using IronTide.Engine.Core;
using IronTide.Game.Level;

namespace IronTide.Game.Scenes.Missions;

/// <summary>
/// Puts the mission's instruction up in the objective dialog when the scene starts, with game time
/// stopped until the player dismisses it. Starts after the level controller, which sets the time scale to 1.
/// </summary>
[ExecutionOrder(LevelManager.StartOrder)]
public sealed class MissionBriefing : Component
{
    public GamePlayManager gpm = null!;

    public string objective = "";

    protected override void Start()
    {
        gpm.dialogScript.showObjBox(objective);
        gpm.miniMapCanvas.SetActive(false);
        Time.TimeScale = 0f;
    }
}
