/*
 * Level 5's two data tables, the scenery and a force of three lifeboats, two big ships, a jet and
 * a helicopter, which LevelContent returns when asked for level 5.
 */
using IronTide.Game.Level;

namespace IronTide.Game.Scenes.GamePlay.Levels;

/// <summary>Level 5: an archipelago with a light on its nearest rock.</summary>
public static class Level5
{
    /// <summary>
    /// The three islands share one kind and are told apart by Heading and Scale alone.
    /// </summary>
    public static IReadOnlyList<SceneryProp> Scenery { get; } =
    [
        new(SceneryKind.Island, -270f, 390f, Scale: 0.8f),
        new(SceneryKind.Island, 210f, 540f, Heading: 90f, Scale: 1.1f),
        new(SceneryKind.Island, -30f, 880f, Heading: 45f, Scale: 1.4f),
        new(SceneryKind.Lighthouse, 95f, 300f, Heading: 200f, Scale: 0.8f),
        new(SceneryKind.FishingBoat, -125f, 250f, Heading: 200f, Variant: 1),
    ];

    /// <summary>
    /// Only the aircraft rows set LoaderField. It carries the name of a LevelManager field as text,
    /// and nameof makes the build fail if that field is renamed here or there alone. The jet's loop
    /// crosses the keel line near the bow, at 75 - 35 = 40 m.
    /// </summary>
    public static IReadOnlyList<EnemyPlan> Forces { get; } =
    [
        new(EnemyKind.LifeBoat, new LoopPath(110f, 60f, 80f, 120f, 0f, 12, Near: 6), Speed: 14f, Crew: 2, RunIn: 100f),
        new(EnemyKind.LifeBoat, new LoopPath(-110f, 70f, 80f, 130f, 0f, 12, Near: 6, Clockwise: true), Speed: 14f, Crew: 2, RunIn: 220f),
        new(EnemyKind.LifeBoat, new LoopPath(70f, 125f, 45f, 115f, 0f, 12, Near: 6), Speed: 14f, Crew: 2, RunIn: 420f),
        new(EnemyKind.BigShip, new LoopPath(150f, 40f, 110f, 110f, 0f, 12, Near: 6), Speed: 6f, Crew: 4, RunIn: 60f),
        new(EnemyKind.BigShip, new LoopPath(-145f, 60f, 110f, 100f, 0f, 12, Near: 6, Clockwise: true), Speed: 6f, Crew: 3, RunIn: 240f),
        new(EnemyKind.JetFighter, new LoopPath(50f, 240f, 320f, 220f, 75f, 18, Near: 14, Dip: 35f), Speed: 40f, RunIn: 900f, LoaderField: nameof(LevelManager.fighterJetLevel5)),
        new(EnemyKind.Helicopter, new LoopPath(-70f, 110f, 55f, 70f, 30f, 20, Near: 16, Clockwise: true), Speed: 11f, RunIn: 450f, LoaderField: nameof(LevelManager.helicopterLevel5)),
    ];
}
