using IronTide.Engine.Core;
using IronTide.Engine.Hosting;
using IronTide.Engine.UI;
using IronTide.Game.Ads;
using IronTide.Game.Level;
using IronTide.Game.Scenes;
using IronTide.Game.State;

namespace IronTide.Game.Tests.Missions;

/// <summary>A mission scene from the game's catalogue on the headless host, its briefing dismissed, play running.</summary>
public sealed class MissionSceneHost : IDisposable
{
    public MissionSceneHost(string scene, int activeCharacter = 1)
    {
        GameConstants.ResetToInitialValues();
        AdSdk.Clear();
        GameConstants.activeCharacter = activeCharacter;
        Host = new HeadlessHost(GameCatalogue.Create(), new HeadlessHostOptions { Seed = 7, FrameDelta = 1f / 60f });
        Host.LoadScene(scene);
        Host.Step(3);
        Assert.True(World.System<UiSystem>().TryClickByName("DismissButton", out _));
        Host.Step(2);
        Manager = World.FindObjectOfType<GamePlayManager>()!;
        Assert.Equal(1f, World.Time.TimeScale);
    }

    public HeadlessHost Host { get; }

    public World World => Host.World;

    public GamePlayManager Manager { get; }

    public GameObject Find(string name) => World.Find(name) ?? throw new InvalidOperationException(name + " is not in the scene");

    public void Dispose()
    {
        GameConstants.ResetToInitialValues();
        AdSdk.Clear();
    }
}
