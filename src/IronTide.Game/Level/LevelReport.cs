using System.Globalization;
using IronTide.Engine.Core;
using IronTide.Game.State;

namespace IronTide.Game.Level;

/// <summary>
/// Reports how the sea battle stood when the application quit, in one line for people and scripts:
/// <c>result: level=N outcome=complete|failed|playing time=T health=H destroyed=D/TARGET</c>, where T is
/// the game time since the level began, one decimal, and H the health bar's value, whole. It sits on an
/// object created after the level controller's, so its line follows the controller's "min: …" line.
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
        int target = WinTable.TargetOf(level);
        return string.Create(c,
            $"result: level={level} outcome={Outcome()} time={time:0.0} health={MathF.Round(gpm.healthBar.Value):0} destroyed={GameConstants.enemyDeadCount}/{target}");
    }

    private static string Outcome()
    {
        if (GameConstants.isLevelFail)
        {
            return "failed";
        }
        return GameConstants.isLevelComplete ? "complete" : "playing";
    }
}
