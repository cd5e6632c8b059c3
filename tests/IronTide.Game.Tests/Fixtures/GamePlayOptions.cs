namespace IronTide.Game.Tests.Fixtures;

/// <summary>Variations of the gameplay fixture.</summary>
public sealed class GamePlayOptions
{
    /// <summary>Adds a countdown timer on the HUD (wired as the controller's <c>time</c>).</summary>
    public bool WithTimer { get; init; }

    /// <summary>The level loader's test switch and the level it plays.</summary>
    public bool LevelTest { get; init; }

    public int TestLevel { get; init; } = 1;
}
