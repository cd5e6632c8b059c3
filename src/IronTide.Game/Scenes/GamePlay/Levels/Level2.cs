/*
 * Level 2's two data tables, the scenery and the four lifeboats it sends, which LevelContent
 * returns when asked for level 2.
 */
using IronTide.Game.Level;

namespace IronTide.Game.Scenes.GamePlay.Levels;

/// <summary>Level 2: a rocky coast under a lighthouse.</summary>
public static class Level2
{
    /// <summary>
    /// Filled once, when the class is first used; later reads get the same list.
    /// </summary>
    public static IReadOnlyList<SceneryProp> Scenery { get; } =
    [
        new(SceneryKind.Lighthouse, 130f, 380f, Heading: 30f),
        new(SceneryKind.Rocks, -150f, 300f, Heading: 30f),
        new(SceneryKind.Rocks, -270f, 540f, Heading: 100f, Scale: 1.3f, Variant: 1),
        new(SceneryKind.Rocks, 40f, 500f, Heading: 200f, Scale: 0.7f),
        new(SceneryKind.Buoy, -30f, 190f),
        new(SceneryKind.Buoy, 80f, 240f, Variant: 1),
    ];

    /// <summary>
    /// Loops centred at negative X run clockwise and the others do not, so on both sides the
    /// waypoints pass the hull from bow towards stern.
    /// </summary>
    public static IReadOnlyList<EnemyPlan> Forces { get; } =
    [
        new(EnemyKind.LifeBoat, new LoopPath(110f, 60f, 80f, 120f, 0f, 12, Near: 6), Speed: 12f, Crew: 1, RunIn: 100f),
        new(EnemyKind.LifeBoat, new LoopPath(-110f, 80f, 80f, 140f, 0f, 12, Near: 6, Clockwise: true), Speed: 12f, Crew: 1, RunIn: 250f),
        new(EnemyKind.LifeBoat, new LoopPath(70f, 125f, 45f, 115f, 0f, 12, Near: 6), Speed: 12f, Crew: 2, RunIn: 450f),
        new(EnemyKind.LifeBoat, new LoopPath(-90f, 40f, 60f, 100f, 0f, 12, Near: 6, Clockwise: true), Speed: 12f, Crew: 2, RunIn: 650f),
    ];
}
