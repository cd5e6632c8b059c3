using IronTide.Engine.Ads;
using IronTide.Engine.Audio;
using IronTide.Engine.Core;
using IronTide.Engine.Hosting;
using IronTide.Engine.Prefs;
using IronTide.Game.Ads;
using IronTide.Game.State;

namespace IronTide.Game.Tests.Fixtures;

/// <summary>
/// A headless run of the gameplay fixture with a scripted ad SDK, a recording audio backend and the
/// music holder the front end leaves behind. Starts and ends with the shared game state at its initial
/// values and the ad holder unbound, since both are process-wide.
/// </summary>
public sealed class GameTestHost : IDisposable
{
    public const string GamePlay = "GamePlay";
    public const string MainMenu = "MainMenu";
    public const string LevelSelection = "LevelSelection";

    public GameTestHost(GamePlayOptions? options = null, float frameDelta = 1f / 60f, int seed = 12345, IPreferences? prefs = null)
    {
        GameConstants.ResetToInitialValues();
        AdSdk.Clear();
        var catalogue = new SceneCatalogue()
            .Register(GamePlay, world => Scene = GamePlayFixture.Build(world, options))
            .Register(MainMenu, world => world.CreateObject("MainMenu Root"))
            .Register(LevelSelection, world => world.CreateObject("LevelSelection Root"));
        Host = new HeadlessHost(catalogue, new HeadlessHostOptions { FrameDelta = frameDelta, Seed = seed, Prefs = prefs });
        Ads = World.AddSystem(new ScriptedAdMediation());
        AdSdk.Use(World);
        Audio = RecordingAudioBackend.Attach(World);
        Music = GamePlayFixture.BuildMusic(World);
    }

    public HeadlessHost Host { get; }

    public World World => Host.World;

    public ScriptedAdMediation Ads { get; }

    public RecordingAudioBackend Audio { get; }

    public AudioSource Music { get; }

    /// <summary>The objects of the gameplay scene built last.</summary>
    public GamePlayScene Scene { get; private set; } = null!;

    public IPreferences Prefs => Host.Prefs;

    public Log Log => Host.Log;

    public float TimeScale => World.Time.TimeScale;

    /// <summary>Loads the gameplay scene and runs its first frame (the starts).</summary>
    public GamePlayScene Start(int level = 1)
    {
        GameConstants.activeLevel = level;
        Host.LoadScene(GamePlay);
        Host.Step();
        return Scene;
    }

    /// <summary>Starts a level and dismisses its objective dialog, so play runs.</summary>
    public GamePlayScene Play(int level = 1)
    {
        Start(level);
        if (Scene.DialogBox.ActiveInHierarchy)
        {
            Click("DialogOkButton");
        }
        return Scene;
    }

    /// <summary>Clicks a button by its object's name; the click lands in the next frame, which is stepped.</summary>
    public void Click(string name)
    {
        World.System<Engine.UI.UiSystem>().ClickByName(name);
        Host.Step();
    }

    public void Step(int frames = 1) => Host.Step(frames);

    public void StepSeconds(float seconds) => Host.StepSeconds(seconds);

    /// <summary>Steps until the scene named <paramref name="name"/> is active.</summary>
    public void StepUntilScene(string name) =>
        Host.StepUntil(() => World.Scenes.ActiveScene.Name == name, 5, $"Scene \"{name}\"");

    /// <summary>Requests of one kind, as their placement indices, oldest first.</summary>
    public List<int> Placements(AdRequestKind kind) => Ads.RequestsOf(kind).ConvertAll(r => r.Placement);

    /// <summary>How many times the sound on the object named <paramref name="sourceObject"/> was started.</summary>
    public int PlayCount(string sourceObject) =>
        Audio.Started.Count(e => e.SourceObject == sourceObject);

    public void Dispose()
    {
        GameConstants.ResetToInitialValues();
        AdSdk.Clear();
    }
}
