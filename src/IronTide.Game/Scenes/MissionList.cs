using IronTide.Engine.Core;

namespace IronTide.Game.Scenes;

/// <summary>
/// The mission scenes the MISSIONS screen offers, in order, each with its title and one line about it.
/// A mission is added with one row; a row whose scene the catalogue does not hold at run time is left out.
/// <see cref="Entry.Levels"/> are the level numbers the mission can be played at (its rules are tables keyed by
/// the active level); the screen lets the player pick one, and starting the mission sets it as the active level.
/// </summary>
public static class MissionList
{
    public readonly record struct Entry(string Scene, string Title, string Line, int[] Levels);

    public static readonly Entry[] Entries =
    [
        new(SceneNames.ObstacleCourse, "OBSTACLE COURSE", "Weave up the high street past the barriers and smash what stands in the way.", [1]),
        new(SceneNames.Race, "HARBOUR RACE", "Two laps of the town block against a rival car, checkpoint by checkpoint.", [1]),
        new(SceneNames.GarbageRun, "GARBAGE RUN", "Pick up a trash can in the garbage truck and take it to the junk yard.", [1, 3, 5, 2]),
        new(SceneNames.Firefighting, "FIREFIGHTING", "Race the fire engine to a burning shop and put the fire out with the water cannon.", [1, 2, 5, 7, 8]),
        new("Rampage", "RAMPAGE", "Let the beast loose in the town.", [1, 2, 3, 4, 5, 6, 7, 8]),
    ];

    /// <summary>The entries whose scenes <paramref name="catalogue"/> can load.</summary>
    public static IReadOnlyList<Entry> Available(SceneCatalogue catalogue) => Array.FindAll(Entries, e => catalogue.Contains(e.Scene));

    /// <summary>Whether <paramref name="scene"/> is one of the listed missions.</summary>
    public static bool Lists(string scene) => Array.Exists(Entries, e => e.Scene == scene);
}
