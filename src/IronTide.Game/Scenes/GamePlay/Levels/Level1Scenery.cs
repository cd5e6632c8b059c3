namespace IronTide.Game.Scenes.GamePlay.Levels;

/// <summary>Level 1: tropical islands with a fishing boat at anchor and channel buoys.</summary>
public static class Level1Scenery
{
    public static IReadOnlyList<SceneryProp> Props { get; } =
    [
        new(SceneryKind.Island, -190f, 430f, Heading: 20f),
        new(SceneryKind.Island, 280f, 640f, Heading: 200f, Scale: 0.8f),
        new(SceneryKind.FishingBoat, -115f, 330f, Heading: 70f),
        new(SceneryKind.Rocks, 170f, 320f, Scale: 0.45f),
        new(SceneryKind.Buoy, -45f, 160f),
        new(SceneryKind.Buoy, 60f, 200f, Variant: 1),
    ];
}
