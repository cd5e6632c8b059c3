using IronTide.Engine.Prefs;

namespace IronTide.Game.State;

/// <summary>
/// The saved keys that hold counts the game keeps: levels unlocked, rockets, health packs, currency.
/// Each is a whole number from 0 up; a stored value outside that is damaged (the weapons test a count
/// against 0, so a negative one would never run out), and the store loading the file drops it.
/// </summary>
public static class SavedCounts
{
    /// <summary>The keys, as <see cref="GameConstants"/> names them.</summary>
    public static IReadOnlyList<string> Keys =>
        [GameConstants.unlockedLevels, GameConstants.rocketCount, GameConstants.healthPacks, GameConstants.currency];

    /// <summary>Declares every count to <paramref name="rules"/>; returns them.</summary>
    public static PreferenceRules Register(PreferenceRules rules)
    {
        ArgumentNullException.ThrowIfNull(rules);
        foreach (string key in Keys)
        {
            rules.DeclareCount(key);
        }
        return rules;
    }
}
