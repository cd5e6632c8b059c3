using System.Globalization;
using IronTide.Engine.Core;
using IronTide.Engine.UI;
using IronTide.Game.Level;
using IronTide.Game.State;

namespace IronTide.Game.Scenes.GamePlay;

/// <summary>Shows how many enemies are destroyed out of a level's target ("ENEMIES 2 / 6").</summary>
public sealed class KillCounterText : Component
{
    public Text? Label { get; set; }

    public string Prefix { get; set; } = "";

    /// <summary>
    /// The level whose target is shown: the one the scene was built for, since completing a level moves the
    /// active level on while its panel still reports on the level just won.
    /// </summary>
    public int Level { get; set; } = GameConstants.activeLevel;

    protected override void Update()
    {
        if (Label is null)
        {
            return;
        }
        int dead = GameConstants.enemyDeadCount;
        int level = Level;
        // The same words as last frame are not built again (the label would get an equal string).
        if (_shown is { } shown && ReferenceEquals(Label.Content, shown) && dead == _shownDead && level == _shownLevel && ReferenceEquals(Prefix, _shownPrefix))
        {
            return;
        }
        Label.Content = Words(dead, level);
        (_shown, _shownDead, _shownLevel, _shownPrefix) = (Label.Content, dead, level, Prefix);
    }

    // Apart from Update: the closure over the level would otherwise be allocated on every frame.
    private string Words(int dead, int level)
    {
        string count = dead.ToString(CultureInfo.InvariantCulture);
        var row = Array.Find(WinTable.Rows, r => r.Level == level);
        return row.Level == 0
            ? Prefix + count
            : Prefix + count + " / " + row.Target.ToString(CultureInfo.InvariantCulture);
    }

    private string? _shown;
    private int _shownDead;
    private int _shownLevel;
    private string? _shownPrefix;
}
