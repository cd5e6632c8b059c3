namespace IronTide.Game.Scenes.Rampage;

/// <summary>
/// What each level of the rampage puts on the street: bears, terrorists who make for the main gate when
/// the alarm goes, and runners who flee up the street, with the briefing. The terrorists and runners of a
/// level are as many as the level controller's target for it, so knocking all of them out wins; on level 2
/// the bear's death wins, on level 8 the first bear's death clears the first objective and the second's wins.
/// Levels without a row are a free rampage among the buildings.
/// </summary>
public static class RampageLevels
{
    public readonly record struct Row(int Level, int Bears, int Terrorists, int Runners, string Briefing);

    public static readonly Row[] Rows =
    [
        new(1, 0, 3, 0, "Terrorists are hiding on this street. Stomp up it to raise the alarm, then knock out all 3 before they reach the main gate!"),
        new(2, 1, 0, 0, "A giant bear guards this street. Beat it with six blows - it bites back!"),
        new(3, 0, 0, 6, "Six gunmen stand on the street. Sound the alarm and knock them all out as they run!"),
        new(4, 0, 0, 6, "Six gunmen patrol the street. Sound the alarm and knock them all out as they run!"),
        new(5, 0, 4, 3, "Four terrorists and three gunmen are on this street. Knock out all seven!"),
        new(6, 0, 0, 5, "Five gunmen patrol the street. They run fast once the alarm goes - knock them all out!"),
        new(7, 0, 4, 5, "The whole cell is here: four terrorists and five gunmen. Knock out all nine!"),
        new(8, 2, 0, 0, "Two giant bears roam this street. Beat the first, then the second, six blows each!"),
    ];

    public static Row For(int level) =>
        Array.Find(Rows, r => r.Level == level) is { Level: > 0 } row ? row : new Row(level, 0, 0, 0, "Go on a rampage: smash the buildings of the block!");
}
