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
        string count = GameConstants.enemyDeadCount.ToString(CultureInfo.InvariantCulture);
        int level = Level;
        var row = Array.Find(WinTable.Rows, r => r.Level == level);
        Label.Content = row.Level == 0
            ? Prefix + count
            : Prefix + count + " / " + row.Target.ToString(CultureInfo.InvariantCulture);
    }
}
