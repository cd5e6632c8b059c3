using System.Globalization;
using IronTide.Engine.Core;
using IronTide.Game.Level;
using IronTide.Game.Missions.Race;
using IronTide.Game.State;

namespace IronTide.Game.Scenes.Missions;

/// <summary>
/// Reports how the race stood when the application quit, in one line for people and scripts:
/// <c>result: race outcome=won|lost|racing time=T laps=L/2</c>, T the game time since the start, one decimal,
/// and L the laps the player has finished. Won and lost are read off the end panels, as a player sees them.
/// </summary>
public sealed class RaceReport : Component
{
    public GamePlayManager gpm = null!;

    private float _startTime;

    protected override void Start() => _startTime = Time.Time;

    protected override void OnApplicationQuit() => Platform.Report(Line());

    public string Line()
    {
        string outcome = gpm.levelCompletePanel.ActiveSelf ? "won" : gpm.levelFailPanel.ActiveSelf ? "lost" : "racing";
        return string.Create(CultureInfo.InvariantCulture,
            $"result: race outcome={outcome} time={Time.Time - _startTime:0.0} laps={GameConstants.hitCount}/{CheckPoints.Laps}");
    }
}
