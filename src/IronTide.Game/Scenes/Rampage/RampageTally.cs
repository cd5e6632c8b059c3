using System.Globalization;
using IronTide.Engine.Core;
using IronTide.Engine.UI;
using IronTide.Game.Missions.Bear;
using IronTide.Game.State;

namespace IronTide.Game.Scenes.Rampage;

/// <summary>
/// The count a player follows where the enemy count means nothing: in the free rampage the buildings down
/// against the goal ("BUILDINGS 2 / 3"); in the bear fight the blows landed on the bear standing, out of the
/// six that beat it, and with more than one bear which of them it is ("BEAR 1/2 · BLOWS 3/6").
/// </summary>
public sealed class RampageTally : Component
{
    public Text label = null!;

    /// <summary>The free rampage's goal, or null.</summary>
    public DemolitionGoal? goal;

    /// <summary>The bear fight's bears, in the order they come.</summary>
    public IReadOnlyList<BearAnimator> bears = [];

    private (int, int, int)? _shown;

    /// <summary>The words for the state as it is now.</summary>
    public string Words()
    {
        var (down, beaten, blows) = State();
        var c = CultureInfo.InvariantCulture;
        if (goal is not null)
        {
            return string.Create(c, $"BUILDINGS {Math.Min(down, goal.target)} / {goal.target}");
        }
        if (beaten == bears.Count)
        {
            return bears.Count > 1 ? "BEARS BEATEN" : "BEAR BEATEN";
        }
        string count = string.Create(c, $"BLOWS {blows}/{BearAnimator.BlowsToKill}");
        return bears.Count > 1 ? string.Create(c, $"BEAR {beaten + 1}/{bears.Count} · {count}") : count;
    }

    protected override void Update()
    {
        // Words are built only when what they say has changed, so a steady frame makes no new string.
        var state = State();
        if (state != _shown)
        {
            label.Content = Words();
            _shown = state;
        }
    }

    private (int Down, int Beaten, int Blows) State()
    {
        int beaten = 0;
        foreach (var bear in bears)
        {
            if (bear.bearDead)
            {
                beaten++;
            }
        }
        return (goal?.Demolished ?? 0, beaten, GameConstants.hitCount);
    }
}
