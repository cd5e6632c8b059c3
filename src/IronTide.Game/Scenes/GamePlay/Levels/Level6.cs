/*
 * Level 6's two data tables, the scenery and a force of one lifeboat, two big ships and two jets,
 * which LevelContent returns when asked for level 6.
 */
using IronTide.Game.Level;

namespace IronTide.Game.Scenes.GamePlay.Levels;

/// <summary>Level 6: shoals where wrecks lie among the rocks.</summary>
public static class Level6
{
    /// <summary>
    /// The wrecks are the only rows with Roll and Sink; their rolls have opposite signs, so they
    /// lean opposite ways.
    /// </summary>
    public static IReadOnlyList<SceneryProp> Scenery { get; } =
    [
        new(SceneryKind.Wreck, -95f, 280f, Heading: 30f, Roll: 18f, Sink: 1.5f),
        new(SceneryKind.Wreck, 175f, 430f, Heading: 110f, Roll: -12f, Sink: 1f),
        new(SceneryKind.Rocks, -250f, 450f, Scale: 0.9f, Variant: 1),
        new(SceneryKind.Rocks, 60f, 630f, Heading: 90f, Scale: 1.2f),
        new(SceneryKind.Buoy, 20f, 170f),
        new(SceneryKind.Buoy, -35f, 220f, Variant: 1),
    ];

    /// <summary>
    /// Each jet names its own LevelManager field. Their loops turn opposite ways and are lowest at
    /// different heights: 70 - 30 = 40 m at waypoint 8 for the first, 85 - 40 = 45 m at waypoint 16
    /// for the second.
    /// </summary>
    public static IReadOnlyList<EnemyPlan> Forces { get; } =
    [
        new(EnemyKind.LifeBoat, new LoopPath(110f, 60f, 80f, 120f, 0f, 12, Near: 6), Speed: 15f, Crew: 2, RunIn: 100f),
        new(EnemyKind.BigShip, new LoopPath(150f, 40f, 110f, 110f, 0f, 12, Near: 6), Speed: 6.5f, Crew: 4, RunIn: 60f),
        new(EnemyKind.BigShip, new LoopPath(-140f, 50f, 100f, 95f, 0f, 12, Near: 6, Clockwise: true), Speed: 6.5f, Crew: 4, RunIn: 180f),
        new(EnemyKind.JetFighter, new LoopPath(60f, 230f, 320f, 210f, 70f, 12, Near: 8, Dip: 30f), Speed: 42f, RunIn: 800f, LoaderField: nameof(LevelManager.fighterJet1Level6)),
        new(EnemyKind.JetFighter, new LoopPath(-60f, 250f, 340f, 230f, 85f, 18, Near: 16, Clockwise: true, Dip: 40f), Speed: 42f, RunIn: 1300f, LoaderField: nameof(LevelManager.fighterJet2Level6)),
    ];
}
