/*
 * A separate list of the same six props as Level6.Scenery, which is the list LevelContent returns
 * for level 6.
 */
namespace IronTide.Game.Scenes.GamePlay.Levels;

/// <summary>Level 6: shoals where wrecks lie among the rocks.</summary>
public static class Level6Scenery
{
    /// <summary>
    /// Roll and Sink are repeated here as well, so a wreck's pose is written down in both tables.
    /// </summary>
    public static IReadOnlyList<SceneryProp> Props { get; } =
    [
        new(SceneryKind.Wreck, -95f, 280f, Heading: 30f, Roll: 18f, Sink: 1.5f),
        new(SceneryKind.Wreck, 175f, 430f, Heading: 110f, Roll: -12f, Sink: 1f),
        new(SceneryKind.Rocks, -250f, 450f, Scale: 0.9f, Variant: 1),
        new(SceneryKind.Rocks, 60f, 630f, Heading: 90f, Scale: 1.2f),
        new(SceneryKind.Buoy, 20f, 170f),
        new(SceneryKind.Buoy, -35f, 220f, Variant: 1),
    ];
}
