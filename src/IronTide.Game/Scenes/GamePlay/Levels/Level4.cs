/*
 * Level 4's two data tables, the scenery and a force of two lifeboats, two big ships, a jet and a
 * helicopter, which LevelContent returns when asked for level 4.
 */
using IronTide.Game.Level;

namespace IronTide.Game.Scenes.GamePlay.Levels;

/// <summary>Level 4: an oil field with a supply boat.</summary>
public static class Level4
{
    /// <summary>
    /// The supply boat is the FishingBoat row with Variant 2.
    /// </summary>
    public static IReadOnlyList<SceneryProp> Scenery { get; } =
    [
        new(SceneryKind.OilRig, -170f, 460f, Heading: 20f),
        new(SceneryKind.OilRig, 320f, 820f, Heading: 60f),
        new(SceneryKind.FishingBoat, -70f, 300f, Heading: 120f, Variant: 2),
        new(SceneryKind.Freighter, -520f, 1000f, Heading: 90f, Variant: 1),
        new(SceneryKind.Buoy, 45f, 180f, Variant: 1),
    ];

    /// <summary>
    /// The jet flies at 75 m and dips by 35 at waypoint 14, so it is at 40 m there and back at 75 m
    /// at waypoint 5, half a loop away. The helicopter has no dip and stays at 30 m.
    /// </summary>
    public static IReadOnlyList<EnemyPlan> Forces { get; } =
    [
        new(EnemyKind.LifeBoat, new LoopPath(110f, 60f, 80f, 120f, 0f, 12, Near: 6), Speed: 13f, Crew: 2, RunIn: 100f),
        new(EnemyKind.LifeBoat, new LoopPath(-110f, 70f, 80f, 130f, 0f, 12, Near: 6, Clockwise: true), Speed: 13f, Crew: 2, RunIn: 300f),
        new(EnemyKind.BigShip, new LoopPath(150f, 40f, 110f, 110f, 0f, 12, Near: 6), Speed: 6f, Crew: 3, RunIn: 60f),
        new(EnemyKind.BigShip, new LoopPath(-145f, 60f, 110f, 100f, 0f, 12, Near: 6, Clockwise: true), Speed: 6f, Crew: 4, RunIn: 200f),
        new(EnemyKind.JetFighter, new LoopPath(-40f, 240f, 330f, 220f, 75f, 18, Near: 14, Clockwise: true, Dip: 35f), Speed: 38f, RunIn: 1000f, LoaderField: nameof(LevelManager.fighterJetLevel4)),
        new(EnemyKind.Helicopter, new LoopPath(70f, 110f, 55f, 70f, 30f, 20, Near: 16), Speed: 10f, RunIn: 500f, LoaderField: nameof(LevelManager.helicopterLevel4)),
    ];
}
