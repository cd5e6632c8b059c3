using System.Numerics;
using IronTide.Engine.Core;
using IronTide.Engine.Hosting;
using IronTide.Engine.UI;
using IronTide.Game.Ads;
using IronTide.Game.Autopilot;
using IronTide.Game.Level;
using IronTide.Game.Scenes;
using IronTide.Game.State;

namespace IronTide.Game.Tests.Scenes;

/// <summary>
/// A headless run of the real gameplay scene from the game's catalogue, started the way the host starts
/// it (<see cref="GameLaunch.Configure"/> with a level, then the scene by name). Leaves the process-wide
/// game state and ad holder as it found them.
/// </summary>
public sealed class GamePlaySceneRun : IDisposable
{
    public GamePlaySceneRun(int level, Vector2? screen = null, float frameDelta = 1f / 60f, bool keepCharacter = false, int seed = 2024, AutopilotSkill? autoplay = null, int rockets = 0)
    {
        int character = GameConstants.activeCharacter;
        GameConstants.ResetToInitialValues();
        if (keepCharacter)
        {
            GameConstants.activeCharacter = character;
        }
        AdSdk.Clear();
        Host = new HeadlessHost(GameCatalogue.Create(), new HeadlessHostOptions { Seed = seed, FrameDelta = frameDelta });
        if (screen is { } size)
        {
            Host.Input.ScreenSize = size;
        }
        Host.Prefs.SetInt(GameConstants.rocketCount, rockets);
        GameLaunch.Configure(level, autoplay);
        Host.LoadScene(SceneNames.GamePlay);
        Host.Step();
    }

    public HeadlessHost Host { get; }

    public World World => Host.World;

    public GamePlayManager Manager => World.FindObjectOfType<GamePlayManager>()!;

    public LevelManager Loader => World.FindObjectOfType<LevelManager>()!;

    public UiSystem Ui => World.System<UiSystem>();

    public float TimeScale => World.Time.TimeScale;

    /// <summary>Clicks a button by its object's name; the click lands in the next frame, which is stepped.</summary>
    public void Click(string name)
    {
        Ui.ClickByName(name);
        Host.Step();
    }

    /// <summary>Presses an input button for one frame, the way a scripted run reaches the debug outcomes.</summary>
    public void PressInput(string name)
    {
        World.System<InputPresses>().Press(name);
        Host.Step(2);
    }

    public void StepSeconds(float seconds) => Host.StepSeconds(seconds);

    /// <summary>Steps until <paramref name="panel"/> is shown, at most 10 s of frames.</summary>
    public void StepUntilShown(GameObject panel) =>
        Host.StepUntil(() => panel.ActiveInHierarchy, 600, panel.Name + " shown");

    /// <summary>Hands the pointer back in play without pausing, as a host that cannot hold the pointer would; a click on the sea takes it again.</summary>
    public void FreePointer()
    {
        World.Platform.PointerCaptured = false;
        Host.Step();
    }

    /// <summary>Starts play: dismisses the level's objective dialog.</summary>
    public void Play() => Click("DismissButton");

    public void Dispose()
    {
        GameLaunch.Configure(null);
        GameConstants.ResetToInitialValues();
        AdSdk.Clear();
    }
}
