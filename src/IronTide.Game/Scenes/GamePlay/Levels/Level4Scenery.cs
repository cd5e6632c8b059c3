/*
 * A separate list of the same five props as Level4.Scenery, which is the list LevelContent returns
 * for level 4.
 */
namespace IronTide.Game.Scenes.GamePlay.Levels;

/// <summary>Level 4: an oil field with a supply boat.</summary>
public static class Level4Scenery
{
    /// <summary>
    /// Nothing links the two tables, so each has to be edited by itself.
    /// </summary>
    public static IReadOnlyList<SceneryProp> Props { get; } =
    [
        new(SceneryKind.OilRig, -170f, 460f, Heading: 20f),
        new(SceneryKind.OilRig, 320f, 820f, Heading: 60f),
        new(SceneryKind.FishingBoat, -70f, 300f, Heading: 120f, Variant: 2),
        new(SceneryKind.Freighter, -520f, 1000f, Heading: 90f, Variant: 1),
        new(SceneryKind.Buoy, 45f, 180f, Variant: 1),
    ];
}
