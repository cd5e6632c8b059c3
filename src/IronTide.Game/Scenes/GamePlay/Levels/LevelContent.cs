namespace IronTide.Game.Scenes.GamePlay.Levels;

/// <summary>The eight sea-battle levels' tables: the scenery each is dressed with and the enemies each sends.</summary>
public static class LevelContent
{
    public const int LevelCount = 8;

    /// <summary>The scenery of a level, 1 to 8.</summary>
    public static IReadOnlyList<SceneryProp> Scenery(int level) => level switch
    {
        1 => Level1.Scenery,
        2 => Level2.Scenery,
        3 => Level3.Scenery,
        4 => Level4.Scenery,
        5 => Level5.Scenery,
        6 => Level6.Scenery,
        7 => Level7.Scenery,
        8 => Level8.Scenery,
        _ => throw OutOfRange(level),
    };

    /// <summary>The enemies of a level, 1 to 8: exactly those its objective text announces.</summary>
    public static IReadOnlyList<EnemyPlan> Forces(int level) => level switch
    {
        1 => Level1.Forces,
        2 => Level2.Forces,
        3 => Level3.Forces,
        4 => Level4.Forces,
        5 => Level5.Forces,
        6 => Level6.Forces,
        7 => Level7.Forces,
        8 => Level8.Forces,
        _ => throw OutOfRange(level),
    };

    private static ArgumentOutOfRangeException OutOfRange(int level) => new(nameof(level), level, "Levels are numbered 1 to 8.");
}
