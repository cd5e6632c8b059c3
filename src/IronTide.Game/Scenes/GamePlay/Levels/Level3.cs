/*
 * Level 3's two data tables, the scenery and a force of four lifeboats and two big ships, which
 * LevelContent returns when asked for level 3.
 */
using IronTide.Game.Level;

namespace IronTide.Game.Scenes.GamePlay.Levels;

/// <summary>Level 3: a shipping lane with freighters under way and a far island.</summary>
public static class Level3
{
    /// <summary>
    /// Arguments a row leaves out, such as Heading on the buoys, take the defaults SceneryProp
    /// declares.
    /// </summary>
    public static IReadOnlyList<SceneryProp> Scenery { get; } =
    [
        new(SceneryKind.Freighter, -220f, 560f, Heading: 80f),
        new(SceneryKind.Freighter, 330f, 900f, Heading: 260f, Variant: 1),
        new(SceneryKind.Island, 560f, 1150f, Scale: 1.6f),
        new(SceneryKind.Buoy, -60f, 200f),
        new(SceneryKind.Buoy, 60f, 230f, Variant: 1),
        new(SceneryKind.Buoy, -130f, 330f),
    ];

    /// <summary>
    /// The first big ship's loop is a circle of radius 110 centred about 151 m from the stem end of
    /// the keel line, so its near waypoint, index 6, comes within about 41 m.
    /// </summary>
    public static IReadOnlyList<EnemyPlan> Forces { get; } =
    [
        new(EnemyKind.LifeBoat, new LoopPath(110f, 60f, 80f, 120f, 0f, 12, Near: 6), Speed: 13f, Crew: 1, RunIn: 100f),
        new(EnemyKind.LifeBoat, new LoopPath(-110f, 70f, 80f, 120f, 0f, 12, Near: 6, Clockwise: true), Speed: 13f, Crew: 2, RunIn: 220f),
        new(EnemyKind.LifeBoat, new LoopPath(70f, 125f, 45f, 115f, 0f, 12, Near: 6), Speed: 13f, Crew: 2, RunIn: 420f),
        new(EnemyKind.LifeBoat, new LoopPath(-85f, 30f, 55f, 90f, 0f, 12, Near: 6, Clockwise: true), Speed: 13f, Crew: 2, RunIn: 560f),
        new(EnemyKind.BigShip, new LoopPath(150f, 40f, 110f, 110f, 0f, 12, Near: 6), Speed: 5.5f, Crew: 3, RunIn: 60f),
        new(EnemyKind.BigShip, new LoopPath(-145f, 60f, 110f, 100f, 0f, 12, Near: 6, Clockwise: true), Speed: 5.5f, Crew: 3, RunIn: 260f),
    ];
}
