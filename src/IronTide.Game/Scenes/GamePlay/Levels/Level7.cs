/*
 * Level 7's two data tables, the scenery and a force of three lifeboats, two big ships, two jets
 * and two helicopters, which LevelContent returns when asked for level 7.
 */
using IronTide.Game.Level;

namespace IronTide.Game.Scenes.GamePlay.Levels;

/// <summary>Level 7: the approach to a harbour: a headland with its light, boats and a freighter.</summary>
public static class Level7
{
    /// <summary>
    /// The two fishing boats lie close together and differ in Heading and Variant, so they do not
    /// look like copies.
    /// </summary>
    public static IReadOnlyList<SceneryProp> Scenery { get; } =
    [
        new(SceneryKind.Lighthouse, -150f, 340f, Heading: 60f),
        new(SceneryKind.Island, -400f, 720f, Scale: 1.2f),
        new(SceneryKind.Freighter, 270f, 540f, Heading: 200f),
        new(SceneryKind.FishingBoat, -70f, 260f, Heading: 30f),
        new(SceneryKind.FishingBoat, -30f, 295f, Heading: 60f, Variant: 1),
        new(SceneryKind.Buoy, 40f, 170f),
        new(SceneryKind.Buoy, 110f, 210f, Variant: 1),
    ];

    /// <summary>
    /// Near must move with the waypoint count, since it is an index into the loop: the first
    /// helicopter has 22 waypoints about 16.4 degrees apart with the close pass at 15, the second
    /// 18 waypoints 20 degrees apart with it at 14. They keep to 30 m and 34 m because neither sets
    /// Dip. Adding or removing a row also means changing the level's objective text, which
    /// announces exactly these nine enemies.
    /// </summary>
    public static IReadOnlyList<EnemyPlan> Forces { get; } =
    [
        new(EnemyKind.LifeBoat, new LoopPath(110f, 60f, 80f, 120f, 0f, 12, Near: 6), Speed: 15f, Crew: 2, RunIn: 100f),
        new(EnemyKind.LifeBoat, new LoopPath(-110f, 60f, 80f, 120f, 0f, 12, Near: 6, Clockwise: true), Speed: 15f, Crew: 2, RunIn: 200f),
        new(EnemyKind.LifeBoat, new LoopPath(70f, 125f, 45f, 115f, 0f, 12, Near: 6), Speed: 15f, Crew: 2, RunIn: 380f),
        new(EnemyKind.BigShip, new LoopPath(150f, 40f, 110f, 110f, 0f, 12, Near: 6), Speed: 7f, Crew: 4, RunIn: 60f),
        new(EnemyKind.BigShip, new LoopPath(-150f, 50f, 110f, 95f, 0f, 12, Near: 6, Clockwise: true), Speed: 7f, Crew: 4, RunIn: 220f),
        new(EnemyKind.JetFighter, new LoopPath(60f, 230f, 320f, 210f, 70f, 12, Near: 8, Dip: 30f), Speed: 44f, RunIn: 800f, LoaderField: nameof(LevelManager.fighterJet1Level7)),
        new(EnemyKind.JetFighter, new LoopPath(-60f, 250f, 340f, 230f, 85f, 18, Near: 16, Clockwise: true, Dip: 40f), Speed: 44f, RunIn: 1300f, LoaderField: nameof(LevelManager.fighterJet2Level7)),
        new(EnemyKind.Helicopter, new LoopPath(70f, 110f, 55f, 70f, 30f, 22, Near: 15), Speed: 12f, RunIn: 450f, LoaderField: nameof(LevelManager.helicopter1Level7)),
        new(EnemyKind.Helicopter, new LoopPath(-70f, 100f, 55f, 65f, 34f, 18, Near: 14, Clockwise: true), Speed: 12f, RunIn: 700f, LoaderField: nameof(LevelManager.helicopter2Level7)),
    ];
}
