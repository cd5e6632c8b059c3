/*
 * A separate list of the same five props as Level5.Scenery, which is the list LevelContent returns
 * for level 5.
 */
namespace IronTide.Game.Scenes.GamePlay.Levels;

/// <summary>Level 5: an archipelago with a light on its nearest rock.</summary>
public static class Level5Scenery
{
    /// <summary>
    /// It holds its own SceneryProp values, so moving an island here leaves Level5.Scenery as it
    /// was.
    /// </summary>
    public static IReadOnlyList<SceneryProp> Props { get; } =
    [
        new(SceneryKind.Island, -270f, 390f, Scale: 0.8f),
        new(SceneryKind.Island, 210f, 540f, Heading: 90f, Scale: 1.1f),
        new(SceneryKind.Island, -30f, 880f, Heading: 45f, Scale: 1.4f),
        new(SceneryKind.Lighthouse, 95f, 300f, Heading: 200f, Scale: 0.8f),
        new(SceneryKind.FishingBoat, -125f, 250f, Heading: 200f, Variant: 1),
    ];
}
