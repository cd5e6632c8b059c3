namespace IronTide.Game.Scenes.GamePlay.Levels;

/// <summary>Level 7: the approach to a harbour: a headland with its light, boats and a freighter.</summary>
public static class Level7Scenery
{
    public static IReadOnlyList<SceneryProp> Props { get; } =
    [
        new(SceneryKind.Lighthouse, -150f, 340f, Heading: 60f),
        new(SceneryKind.Island, -400f, 720f, Scale: 1.2f),
        new(SceneryKind.Freighter, 270f, 540f, Heading: 200f),
        new(SceneryKind.FishingBoat, -70f, 260f, Heading: 30f),
        new(SceneryKind.FishingBoat, -30f, 295f, Heading: 60f, Variant: 1),
        new(SceneryKind.Buoy, 40f, 170f),
        new(SceneryKind.Buoy, 110f, 210f, Variant: 1),
    ];
}
