namespace IronTide.Game.Scenes.Rampage;

/// <summary>
/// What each level of the ape's missions puts on the street. The bear fight and the terrorist escape share
/// one table keyed by the level: bears, terrorists who make for the main gate when the alarm goes, and
/// runners who flee up the street, with the briefing. The terrorists and runners of a level are as many as
/// the level controller's target for it, so knocking all of them out wins; on level 2 the bear's death wins,
/// on level 8 the first bear's death clears the first objective and the second's wins. The free rampage has
/// its own table: how many buildings bring the level to its end.
/// </summary>
public static class RampageLevels
{
    public readonly record struct Row(int Level, int Bears, int Terrorists, int Runners, string Briefing);

    public readonly record struct DemolitionRow(int Level, int Buildings, string Briefing);

    public static readonly Row[] Rows =
    [
        new(1, 0, 3, 0, "Terrorists are hiding on this street. Stomp up it to raise the alarm, then knock out all 3 before one slips out through the main gate!"),
        new(2, 1, 0, 0, "A giant bear guards this street. Beat it with six blows - it bites back!"),
        new(3, 0, 0, 6, "Six gunmen stand on the street. Sound the alarm and knock them all out before one reaches the main gate!"),
        new(4, 0, 0, 6, "Six gunmen patrol the street. Sound the alarm and knock them all out before one reaches the main gate!"),
        new(5, 0, 4, 3, "Four terrorists and three gunmen are on this street. Knock out all seven before one gets through the main gate!"),
        new(6, 0, 0, 5, "Five gunmen patrol the street. They run fast once the alarm goes - knock them all out before the main gate!"),
        new(7, 0, 4, 5, "The whole cell is here: four terrorists and five gunmen. Knock out all nine - let none through the main gate!"),
        new(8, 2, 0, 0, "Two giant bears roam this street. Beat the first, then the second, six blows each!"),
    ];

    public static readonly DemolitionRow[] DemolitionRows =
    [
        new(1, 3, "Go on a rampage! Punch the towers of the block until they shake - bring down 3 of them!"),
        new(2, 6, "The whole block must go! Bring down 6 towers - four blows fell one!"),
    ];

    /// <summary>The levels <paramref name="mission"/> is played at, in order.</summary>
    public static int[] LevelsOf(RampageMission mission) => mission switch
    {
        RampageMission.Free => Array.ConvertAll(DemolitionRows, r => r.Level),
        RampageMission.BearFight => Array.ConvertAll(Array.FindAll(Rows, r => r.Bears > 0), r => r.Level),
        _ => Array.ConvertAll(Array.FindAll(Rows, r => r.Terrorists + r.Runners > 0), r => r.Level),
    };

    /// <summary>The street's row for <paramref name="level"/>; an empty street for a level without one.</summary>
    public static Row For(int level) => Array.Find(Rows, r => r.Level == level) is { Level: > 0 } row ? row : new Row(level, 0, 0, 0, "");

    /// <summary>The free rampage's row for <paramref name="level"/>; the first row for a level without one.</summary>
    public static DemolitionRow DemolitionFor(int level) => Array.Find(DemolitionRows, r => r.Level == level) is { Level: > 0 } row ? row : DemolitionRows[0];
}
