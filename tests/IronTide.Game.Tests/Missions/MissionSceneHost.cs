using System.Numerics;
using IronTide.Engine.Core;
using IronTide.Engine.Hosting;
using IronTide.Engine.UI;
using IronTide.Game.Ads;
using IronTide.Game.Level;
using IronTide.Game.Scenes;
using IronTide.Game.State;

namespace IronTide.Game.Tests.Missions;

/// <summary>
/// One of the game's street mission scenes from its catalogue, headless at a chosen level (and character, which
/// picks the work machine) with its briefing
/// dismissed, so play runs; the shared game state and the ad holder are put back afterwards.
/// </summary>
public sealed class MissionSceneHost : IDisposable
{
    public MissionSceneHost(string scene, int level = 1, int activeCharacter = 1)
    {
        GameConstants.ResetToInitialValues();
        AdSdk.Clear();
        GameConstants.activeLevel = level;
        GameConstants.activeCharacter = activeCharacter;
        Host = new HeadlessHost(GameCatalogue.Create(), new HeadlessHostOptions { Seed = 7, FrameDelta = 1f / 60f });
        Host.LoadScene(scene);
        Host.Step(2);
        Dismiss();
        Manager = World.FindObjectOfType<GamePlayManager>()!;
    }

    public HeadlessHost Host { get; }

    public World World => Host.World;

    public GamePlayManager Manager { get; }

    public GameObject Player => Manager.player;

    public bool DialogUp => Manager.dialogScript.GameObject.ActiveInHierarchy;

    /// <summary>Presses the dialog's dismiss button, as the player would.</summary>
    public void Dismiss()
    {
        World.System<UiSystem>().ClickByName("DismissButton");
        Host.Step(2);
    }

    /// <summary>Puts the player's vehicle at <paramref name="at"/>, standing, and lets the physics see it there.</summary>
    public void Place(Vector3 at)
    {
        Player.Transform.Position = at;
        Host.Step(3);
    }

    public T Find<T>() where T : Component => World.FindObjectOfType<T>()!;

    public GameObject Find(string name) => World.Find(name) ?? throw new InvalidOperationException(name + " is not in the scene");

    public void Dispose()
    {
        GameLaunch.Configure(null);
        GameConstants.ResetToInitialValues();
        AdSdk.Clear();
    }
}
