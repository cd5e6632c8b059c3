namespace IronTide.Game.Autopilot;

/// <summary>What the autopilot does besides fighting: end the run, play on, or only keep its seat.</summary>
public enum AutopilotMode
{
    /// <summary>Plays one level and quits the game at its end: exit code 0 on a win, 1 otherwise.</summary>
    PlaysOneLevel,

    /// <summary>
    /// Plays every level it is given and leaves each end to whoever runs the game: it does not touch the
    /// level-complete panel, and once it gives a level up (<see cref="SeaBattleAutopilot.GaveUp"/>) it
    /// touches nothing at all.
    /// </summary>
    PlaysOn,

    /// <summary>
    /// Takes its seat in the scene and does nothing: a recording of a run it played supplies its inputs, and
    /// the scene holds the same objects as in that run.
    /// </summary>
    Seated,
}
