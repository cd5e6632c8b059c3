using IronTide.Engine.Core;
using IronTide.Game.Scenes.Rampage;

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
        new(SceneNames.WorkMachines, "WORK MACHINES", "Cutter, hammer, excavator or basket truck: work the arm to get the job done.", [1]),
        new(SceneNames.Rampage, "RAMPAGE", "Let the giant ape loose on the city block: punch its towers down.", RampageLevels.LevelsOf(RampageMission.Free)),
        new(SceneNames.BearFight, "BEAR FIGHT", "The ape against the giant bears of the street, six blows a bear.", RampageLevels.LevelsOf(RampageMission.BearFight)),
        new(SceneNames.TerroristEscape, "TERRORIST ESCAPE", "Raise the alarm and knock out the terrorists before they reach the gate.",
            RampageLevels.LevelsOf(RampageMission.TerroristEscape)),
        new(SceneNames.GarbageRun, "GARBAGE RUN", "Pick up a trash can in the garbage truck and take it to the junk yard.", [1, 3, 5, 2]),
        new(SceneNames.Firefighting, "FIREFIGHTING", "Race the fire engine to a burning shop and put the fire out with the water cannon.", [1, 2, 5, 7, 8]),
    ];

    /// <summary>The entries whose scenes <paramref name="catalogue"/> can load.</summary>
    public static IReadOnlyList<Entry> Available(SceneCatalogue catalogue) => Array.FindAll(Entries, e => catalogue.Contains(e.Scene));

    /// <summary>Whether <paramref name="scene"/> is one of the listed missions.</summary>
    public static bool Lists(string scene) => Array.Exists(Entries, e => e.Scene == scene);
}
