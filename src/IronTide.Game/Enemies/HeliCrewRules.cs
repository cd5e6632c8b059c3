namespace IronTide.Game.Enemies;

/// <summary>The helicopter crew rules of every level, in the order a frame evaluates them; levels 4, 5, 7 and 8 have helicopters.</summary>
public static class HeliCrewRules
{
    private static readonly HeliCrewRule[] None = [];

    private static readonly HeliCrewRule[][] ByLevel =
    [
        None,
        None,
        None,
        [new("helicopterLevel4", lm => lm.helicopterLevel4, 15, 18)],
        [new("helicopterLevel5", lm => lm.helicopterLevel5, 15, 18)],
        None,
        [
            new("helicopter1Level7", lm => lm.helicopter1Level7, 11, 20),
            new("helicopter2Level7", lm => lm.helicopter2Level7, 13, 17),
        ],
        [
            new("helicopter1Level8", lm => lm.helicopter1Level8, 11, 20),
            new("helicopter2Level8", lm => lm.helicopter2Level8, 13, 17),
        ],
    ];

    /// <summary>The rules of a level; none outside the levels with helicopters.</summary>
    public static IReadOnlyList<HeliCrewRule> For(int level) => level is >= 1 and <= 8 ? ByLevel[level - 1] : None;

    /// <summary>True for the levels whose helicopters turn their crew towards the player.</summary>
    public static bool AimsCrew(int level) => level is 4 or 5 or 7 or 8;
}
