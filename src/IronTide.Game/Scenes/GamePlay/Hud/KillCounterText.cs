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

    /// <summary>
    /// Makes the words for every count now, for a counter on a panel that opens in play (the level's end):
    /// its first picture then shows words made with the scene.
    /// </summary>
    public void MakeWords() => Words(0, Level);

    // The words for every count up to the level's target are made together, the first time they are
    // needed, so that a kill in play shows words made ahead rather than building them.
    private string Words(int dead, int level)
    {
        if (_words is null || level != _wordsLevel || !ReferenceEquals(Prefix, _wordsPrefix))
        {
            var row = FindRow(level);
            _words = new string[(row.Level == 0 ? 0 : row.Target) + 1];
            for (int i = 0; i < _words.Length; i++)
            {
                _words[i] = Build(i, row);
            }
            (_wordsLevel, _wordsPrefix) = (level, Prefix);
        }
        return (uint)dead < (uint)_words.Length ? _words[dead] : Build(dead, FindRow(level));
    }

    private string Build(int dead, WinTable.Row row)
    {
        string count = dead.ToString(CultureInfo.InvariantCulture);
        return row.Level == 0
            ? Prefix + count
            : Prefix + count + " / " + row.Target.ToString(CultureInfo.InvariantCulture);
    }

    private static WinTable.Row FindRow(int level)
    {
        foreach (var row in WinTable.Rows)
        {
            if (row.Level == level)
            {
                return row;
            }
        }
        return default;
    }

    private string[]? _words;
    private int _wordsLevel;
    private string? _wordsPrefix;

    private string? _shown;
    private int _shownDead;
    private int _shownLevel;
    private string? _shownPrefix;
}
