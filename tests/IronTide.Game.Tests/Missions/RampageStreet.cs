using IronTide.Engine.Core;
using IronTide.Engine.Hosting;
using IronTide.Engine.UI;
using IronTide.Game.Ads;
using IronTide.Game.Autopilot;
using IronTide.Game.Level;
using IronTide.Game.Scenes;
using IronTide.Game.State;

namespace IronTide.Game.Tests.Missions;

/// <summary>
/// One of the ape's real mission scenes headless (the game's catalogue, 60 frames a second), with or without
/// the autopilot, on preferences that hold a sea-battle unlock count of <see cref="UnlockedBefore"/>. The
/// shared game state and the ad holder start and end at their initial values.
/// </summary>
public sealed class RampageStreet : IDisposable
{
    public const int UnlockedBefore = 3;

    public RampageStreet(string scene, int level, AutopilotSkill? autopilot = null)
    {
        GameConstants.ResetToInitialValues();
        AdSdk.Clear();
        Host = new HeadlessHost(GameCatalogue.Create(), new HeadlessHostOptions { Seed = 2024, FrameDelta = 1f / 60f });
        Host.Prefs.SetInt(GameConstants.unlockedLevels, UnlockedBefore);
        GameConstants.activeLevel = level;
        GameLaunch.Configure(level, autopilot);
        Host.LoadScene(scene);
        Host.Step(2);
    }

    public HeadlessHost Host { get; }

    public World World => Host.World;

    public GamePlayManager Manager => World.FindObjectOfType<GamePlayManager>()!;

    public void Dispose()
    {
        GameLaunch.Configure(null);
        GameConstants.ResetToInitialValues();
        AdSdk.Clear();
    }

    /// <summary>Closes the briefing, so that play runs.</summary>
    public RampageStreet Play()
    {
        World.System<UiSystem>().ClickByName("DismissButton");
        Host.Step(2);
        return this;
    }

    /// <summary>The text of the label at <paramref name="path"/> under <paramref name="root"/>.</summary>
    public static string Words(GameObject root, string path) => root.Transform.Find(path)!.GameObject.GetComponent<Text>()!.Content;

    public GameObject Named(string name) => World.FindObjectsOfType<Transform>(includeInactive: true).Find(t => t.GameObject.Name == name)!.GameObject;
}
