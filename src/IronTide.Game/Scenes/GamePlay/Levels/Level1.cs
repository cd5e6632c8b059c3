/*
 * Holds level 1's content purely as data: two lists, filled once when the class is first used,
 * place the scenery and describe the enemies.
 */
using IronTide.Game.Level;

namespace IronTide.Game.Scenes.GamePlay.Levels;

/// <summary>Level 1: tropical islands with a fishing boat at anchor and channel buoys.</summary>
public static class Level1
{
    /// <summary>
    /// Entries that leave out Heading, Scale or Variant take SceneryProp's defaults, so changing a
    /// default there alters these props too.
    /// </summary>
    public static IReadOnlyList<SceneryProp> Scenery { get; } =
    [
        new(SceneryKind.Island, -190f, 430f, Heading: 20f),
        new(SceneryKind.Island, 280f, 640f, Heading: 200f, Scale: 0.8f),
        new(SceneryKind.FishingBoat, -115f, 330f, Heading: 70f),
        new(SceneryKind.Rocks, 170f, 320f, Scale: 0.45f),
        new(SceneryKind.Buoy, -45f, 160f),
        new(SceneryKind.Buoy, 60f, 200f, Variant: 1),
    ];

    /// <summary>
    /// RunIn over Speed gives each run-in time: about 11 s for the boat (120 / 11), 12 s for the
    /// ship (60 / 5), 25 s for the jet (900 / 36). Only the jet names a loader field, through
    /// nameof so a rename cannot leave a stale string.
    /// </summary>
    public static IReadOnlyList<EnemyPlan> Forces { get; } =
    [
        new(EnemyKind.LifeBoat, new LoopPath(110f, 60f, 80f, 120f, 0f, 12, Near: 6), Speed: 11f, Crew: 2, RunIn: 120f),
        new(EnemyKind.BigShip, new LoopPath(-130f, 70f, 95f, 110f, 0f, 12, Near: 6, Clockwise: true), Speed: 5f, Crew: 3, RunIn: 60f),
        new(EnemyKind.JetFighter, new LoopPath(60f, 230f, 320f, 210f, 70f, 18, Near: 14, Dip: 30f), Speed: 36f, RunIn: 900f, LoaderField: nameof(LevelManager.fighterJetLevel1)),
    ];
}
