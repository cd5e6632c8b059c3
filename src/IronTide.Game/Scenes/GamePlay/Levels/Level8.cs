/*
 * Level 8's two data tables, the scenery and a force of three lifeboats, one big ship, two jets
 * and two helicopters, which LevelContent returns when asked for level 8.
 */
using IronTide.Game.Level;

namespace IronTide.Game.Scenes.GamePlay.Levels;

/// <summary>Level 8: the last stand by an oil rig, with wrecks of earlier battles.</summary>
public static class Level8
{
    /// <summary>
    /// The one wreck alone sets Roll and Sink; the other props keep SceneryProp's defaults for
    /// both.
    /// </summary>
    public static IReadOnlyList<SceneryProp> Scenery { get; } =
    [
        new(SceneryKind.OilRig, 230f, 430f, Heading: 40f),
        new(SceneryKind.Rocks, -210f, 370f, Scale: 1.4f, Variant: 1),
        new(SceneryKind.Island, -70f, 920f, Scale: 1.8f),
        new(SceneryKind.Wreck, 60f, 300f, Heading: 80f, Roll: 20f, Sink: 1.5f),
        new(SceneryKind.Freighter, -430f, 780f, Heading: 60f, Variant: 1),
    ];

    /// <summary>
    /// The four aircraft each name a different LevelManager field, so a row copied from another
    /// level needs its LoaderField changed too. Vessel loops have altitude 0 and no dip, which puts
    /// their waypoints at y = 0. Both jets pass almost over the bow, the first at 40 m and the
    /// second at 45 m, so the two close passes are 5 m apart in height.
    /// </summary>
    public static IReadOnlyList<EnemyPlan> Forces { get; } =
    [
        new(EnemyKind.LifeBoat, new LoopPath(110f, 60f, 80f, 120f, 0f, 12, Near: 6), Speed: 16f, Crew: 2, RunIn: 100f),
        new(EnemyKind.LifeBoat, new LoopPath(-110f, 60f, 80f, 120f, 0f, 12, Near: 6, Clockwise: true), Speed: 16f, Crew: 2, RunIn: 180f),
        new(EnemyKind.LifeBoat, new LoopPath(-85f, 30f, 55f, 90f, 0f, 12, Near: 6, Clockwise: true), Speed: 16f, Crew: 2, RunIn: 340f),
        new(EnemyKind.BigShip, new LoopPath(150f, 40f, 110f, 110f, 0f, 12, Near: 6), Speed: 7f, Crew: 4, RunIn: 60f),
        new(EnemyKind.JetFighter, new LoopPath(60f, 230f, 320f, 210f, 70f, 12, Near: 8, Dip: 30f), Speed: 46f, RunIn: 700f, LoaderField: nameof(LevelManager.fighterJet1Level8)),
        new(EnemyKind.JetFighter, new LoopPath(-60f, 250f, 340f, 230f, 85f, 18, Near: 16, Clockwise: true, Dip: 40f), Speed: 46f, RunIn: 1100f, LoaderField: nameof(LevelManager.fighterJet2Level8)),
        new(EnemyKind.Helicopter, new LoopPath(70f, 110f, 55f, 70f, 30f, 22, Near: 15), Speed: 13f, RunIn: 400f, LoaderField: nameof(LevelManager.helicopter1Level8)),
        new(EnemyKind.Helicopter, new LoopPath(-70f, 100f, 55f, 65f, 34f, 18, Near: 14, Clockwise: true), Speed: 13f, RunIn: 600f, LoaderField: nameof(LevelManager.helicopter2Level8)),
    ];
}
