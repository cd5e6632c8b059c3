namespace IronTide.Game.Scenes.GamePlay.Levels;

/// <summary>Level 3: a shipping lane with freighters under way and a far island.</summary>
public static class Level3Scenery
{
    public static IReadOnlyList<SceneryProp> Props { get; } =
    [
        new(SceneryKind.Freighter, -220f, 560f, Heading: 80f),
        new(SceneryKind.Freighter, 330f, 900f, Heading: 260f, Variant: 1),
        new(SceneryKind.Island, 560f, 1150f, Scale: 1.6f),
        new(SceneryKind.Buoy, -60f, 200f),
        new(SceneryKind.Buoy, 60f, 230f, Variant: 1),
        new(SceneryKind.Buoy, -130f, 330f),
    ];
}
