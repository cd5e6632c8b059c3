using IronTide.Engine.Core;
using IronTide.Engine.UI;
using IronTide.Game.Level;

namespace IronTide.Game.Autopilot;

/// <summary>
/// The panels of a mission as its pilot meets them: the complete panel ends the run with 0, the fail panel
/// (or its revive offer) with 1, the briefing is dismissed and the pause menu resumed by their buttons, a
/// click at most every 0.6 s of real time, as a person would.
/// </summary>
public sealed class MissionPanels
{
    private readonly World _world;
    private readonly GamePlayManager _gpm;
    private float _nextClick;

    public MissionPanels(World world, GamePlayManager gpm)
    {
        _world = world;
        _gpm = gpm;
    }

    /// <summary>True while a panel is up (or the run is over), so that the pilot leaves the controls alone.</summary>
    public bool Handle()
    {
        if (_gpm.levelCompletePanel.ActiveInHierarchy)
        {
            _world.Platform.Quit(0);
            return true;
        }
        if (_gpm.levelFailPanel.ActiveInHierarchy || _gpm.confirmPanel.ActiveInHierarchy)
        {
            _world.Platform.Quit(1);
            return true;
        }
        if (_gpm.dialogScript.GameObject.ActiveInHierarchy)
        {
            ClickSoon("DismissButton");
            return true;
        }
        if (_gpm.pausePanel.ActiveInHierarchy)
        {
            ClickSoon("ResumeButton");
            return true;
        }
        return false;
    }

    private void ClickSoon(string button)
    {
        if (_world.Time.UnscaledTime < _nextClick)
        {
            return;
        }
        _nextClick = _world.Time.UnscaledTime + 0.6f;
        _world.System<UiSystem>().TryClickByName(button, out _);
    }
}
