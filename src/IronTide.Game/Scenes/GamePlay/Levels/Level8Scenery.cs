namespace IronTide.Game.Scenes.GamePlay.Levels;

/// <summary>Level 8: the last stand by an oil rig, with wrecks of earlier battles.</summary>
public static class Level8Scenery
{
    public static IReadOnlyList<SceneryProp> Props { get; } =
    [
        new(SceneryKind.OilRig, 230f, 430f, Heading: 40f),
        new(SceneryKind.Rocks, -210f, 370f, Scale: 1.4f, Variant: 1),
        new(SceneryKind.Island, -70f, 920f, Scale: 1.8f),
        new(SceneryKind.Wreck, 60f, 300f, Heading: 80f, Roll: 20f, Sink: 1.5f),
        new(SceneryKind.Freighter, -430f, 780f, Heading: 60f, Variant: 1),
    ];
}
