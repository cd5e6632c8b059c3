namespace IronTide.Desktop.Tests.CommandLine;

/// <summary>The game's state is process-wide: tests that run it in this process run one at a time, apart from all others.</summary>
[CollectionDefinition(Name, DisableParallelization = true)]
public sealed class GameRunCollection
{
    public const string Name = "Game run";
}
