/*
 * A separate list of the same six props as Level2.Scenery, which is the list LevelContent returns
 * for level 2.
 */
namespace IronTide.Game.Scenes.GamePlay.Levels;

/// <summary>Level 2: a rocky coast under a lighthouse.</summary>
public static class Level2Scenery
{
    /// <summary>
    /// The two tables share no data, so a change made here does not reach Level2.Scenery.
    /// </summary>
    public static IReadOnlyList<SceneryProp> Props { get; } =
    [
        new(SceneryKind.Lighthouse, 130f, 380f, Heading: 30f),
        new(SceneryKind.Rocks, -150f, 300f, Heading: 30f),
        new(SceneryKind.Rocks, -270f, 540f, Heading: 100f, Scale: 1.3f, Variant: 1),
        new(SceneryKind.Rocks, 40f, 500f, Heading: 200f, Scale: 0.7f),
        new(SceneryKind.Buoy, -30f, 190f),
        new(SceneryKind.Buoy, 80f, 240f, Variant: 1),
    ];
}
