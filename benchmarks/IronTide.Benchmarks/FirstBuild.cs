namespace IronTide.Benchmarks;

/// <summary>What a fresh process does before it builds the gameplay scene for the first time.</summary>
internal enum FirstBuild
{
    /// <summary>Nothing: the scene is the process's first.</summary>
    Cold,

    /// <summary>The code warmer compiles the game's code first.</summary>
    Warmed,

    /// <summary>The main menu is built and played for a while first, as the game reaches the sea battle.</summary>
    AfterMenu,
}
