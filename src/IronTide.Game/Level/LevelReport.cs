using System.Globalization;
using IronTide.Engine.Core;
using IronTide.Game.State;

namespace IronTide.Game.Level;

/// <summary>
/// Reports how the level stood when the application quit, in one line for people and scripts: for a sea
/// battle <c>result: level=N outcome=complete|failed|playing time=T health=H destroyed=D/TARGET</c>, for a
/// mission (<see cref="GamePlayManager.isMission"/>) <c>result: mission=SCENE level=N outcome=… time=T health=H</c>,
/// where T is the game time since the level began, one decimal, and H the health bar's value, whole. A
/// mission's outcome is read off its end panels as well, since a mission may end its level through
/// <c>GameOver</c> alone. It sits on an object created after the level controller's, so its line follows the
/// controller's "min: …" line.
/// </summary>
public sealed class LevelReport : Component
{
    public GamePlayManager gpm = null!;

    private int _level;
    private float _startTime;
    private bool _started;

    /// <summary>The level being played, as it was when the scene started (a completion advances the active level).</summary>
    public int Level => _level;

    protected override void Start()
    {
        _level = GameConstants.activeLevel;
        _startTime = Time.Time;
        _started = true;
    }

    protected override void OnApplicationQuit() => Platform.Report(Line());

    /// <summary>The line as it would be reported now.</summary>
    public string Line()
    {
        var c = CultureInfo.InvariantCulture;
        int level = _started ? _level : GameConstants.activeLevel;
        float time = _started ? Time.Time - _startTime : 0f;
        float health = MathF.Round(gpm.healthBar.Value);
        if (gpm.isMission)
        {
            return string.Create(c, $"result: mission={World.Scenes.ActiveScene.Name} level={level} outcome={Outcome()} time={time:0.0} health={health:0}");
        }
        int target = WinTable.TargetOf(level);
        return string.Create(c,
            $"result: level={level} outcome={Outcome()} time={time:0.0} health={health:0} destroyed={GameConstants.enemyDeadCount}/{target}");
    }

    private string Outcome()
    {
        if (GameConstants.isLevelFail || (gpm.isMission && gpm.levelFailPanel.ActiveSelf))
        {
            return "failed";
        }
        return GameConstants.isLevelComplete || (gpm.isMission && gpm.levelCompletePanel.ActiveSelf) ? "complete" : "playing";
    }
}
