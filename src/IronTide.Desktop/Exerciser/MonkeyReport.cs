namespace IronTide.Desktop.Exerciser;

/// <summary>What an exerciser run found.</summary>
internal sealed record MonkeyReport
{
    public required int Events { get; init; }

    /// <summary>Errors the game logged (an exception in a component's callback among them) and frames that took too long to simulate.</summary>
    public required int Errors { get; init; }

    public required int Softlocks { get; init; }

    /// <summary>The scenes the run went through, in the order it first reached them.</summary>
    public required IReadOnlyList<string> Scenes { get; init; }

    /// <summary>The levels a sea battle was played at, ascending.</summary>
    public required IReadOnlyList<int> Levels { get; init; }

    public required long Frames { get; init; }

    /// <summary>Times the game was started again: after it quit, or after a softlock.</summary>
    public required int Relaunches { get; init; }

    /// <summary>Every error and softlock, as logged: the frame, the scene and the events before it.</summary>
    public required IReadOnlyList<string> Incidents { get; init; }

    public bool Clean => Errors == 0 && Softlocks == 0;

    /// <summary>How far the run went, for the log.</summary>
    public string Reach() => $"Exerciser: {Frames} frames, {Relaunches} relaunches, sea battles at levels {string.Join(",", Levels)}";

    /// <summary>The summary line the run prints on the standard output.</summary>
    public string Line() => $"monkey: events={Events} errors={Errors} softlocks={Softlocks} scenes={string.Join(",", Scenes)}";
}
