using IronTide.Engine.Core;
using IronTide.Engine.Prefs;
using IronTide.Game.Ads;
using IronTide.Game.Autopilot;
using IronTide.Game.State;

namespace IronTide.Game;

/// <summary>What the host's launcher hands the game from its command line before the first scene loads.</summary>
public static class GameLaunch
{
    /// <summary>The skill the autopilot plays with, or null when a person plays.</summary>
    public static AutopilotSkill? Autoplay { get; private set; }

    /// <summary>What the autopilot does besides fighting, when it plays.</summary>
    public static AutopilotMode AutopilotMode { get; private set; }

    /// <summary>
    /// Applies the launch choices: <paramref name="level"/>, when given, becomes the level the gameplay scene
    /// plays (as if it had been chosen on the level-selection screen); null leaves the choice as it is.
    /// <paramref name="autoplay"/>, when given, puts the autopilot at the gun of every sea battle, doing
    /// what <paramref name="mode"/> says.
    /// </summary>
    public static void Configure(int? level, AutopilotSkill? autoplay = null, AutopilotMode mode = AutopilotMode.PlaysOneLevel)
    {
        if (level is { } chosen)
        {
            GameConstants.activeLevel = chosen;
        }
        Autoplay = autoplay;
        AutopilotMode = mode;
    }

    /// <summary>
    /// Puts the process-wide game state back as it is when the process starts (no launch choices, no ad SDK
    /// bound), so that a run started in a process that has run the game before (a test, a relaunch by the
    /// exerciser) starts like the first.
    /// </summary>
    public static void FreshStart()
    {
        GameConstants.ResetToInitialValues();
        AdSdk.Clear();
        Configure(null);
    }

    /// <summary>
    /// Puts what the launch choices need into <paramref name="world"/> before its first scene: the player's
    /// options, checked and applied; with the autopilot on, a pilot that lives across scene loads and walks
    /// the front end to the chosen level.
    /// </summary>
    public static void Attach(World world)
    {
        ArgumentNullException.ThrowIfNull(world);
        world.System<Options.GameOptions>();
        // In a replay the pilot is there too, so the world holds the same objects as the recorded run, but it
        // only keeps its seat: the recording supplies its clicks.
        if (Autoplay is null)
        {
            return;
        }
        var pilot = world.CreateObject("FrontEndAutopilot");
        pilot.AddComponent<FrontEndAutopilot>().Level = Math.Clamp(GameConstants.activeLevel, 1, 8);
        world.Scenes.DontDestroyOnLoad(pilot);
    }

    /// <summary>
    /// What the game declares about its saved keys, for the host to hand the preference store it opens
    /// before the file is loaded: the counts of <see cref="SavedCounts"/>.
    /// </summary>
    public static PreferenceRules PreferenceRules() => SavedCounts.Register(new PreferenceRules());
}
