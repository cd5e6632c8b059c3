using IronTide.Engine.Ads;
using IronTide.Engine.Core;
using IronTide.Engine.Hosting;
using IronTide.Engine.Input;
using IronTide.Engine.Prefs;
using IronTide.Engine.UI;
using IronTide.Game.Ads;
using IronTide.Game.Frontend;
using IronTide.Game.Scenes;
using IronTide.Game.State;

namespace IronTide.Game.Tests.Frontend;

/// <summary>
/// The game's catalogue on the headless host with a scripted ad SDK, for the front-end scenes. Starts and
/// ends with the shared game state at its initial values and the ad holder unbound. A test may hand it a
/// preference store (a file reopened, for a restart) and a catalogue of its own.
/// </summary>
public sealed class MenuHost : IDisposable
{
    public MenuHost(IPreferences? prefs = null, SceneCatalogue? catalogue = null)
    {
        GameConstants.ResetToInitialValues();
        AdSdk.Clear();
        Prefs = prefs ?? new MemoryPreferences();
        Host = new HeadlessHost(catalogue ?? GameCatalogue.Create(), new HeadlessHostOptions { Prefs = Prefs });
        Ads = World.AddSystem(new ScriptedAdMediation());
    }

    public HeadlessHost Host { get; }

    public World World => Host.World;

    public IPreferences Prefs { get; }

    public ScriptedAdMediation Ads { get; }

    public MainMenu Menu => World.FindObjectOfType<MainMenu>()!;

    public PrivacyPolicy Consent => World.FindObjectOfType<PrivacyPolicy>()!;

    public string ActiveScene => World.Scenes.ActiveScene.Name;

    /// <summary>Loads the main menu and runs its first frame (the starts).</summary>
    public MenuHost Start()
    {
        Host.LoadScene(SceneNames.MainMenu);
        Host.Step();
        return this;
    }

    /// <summary>Loads the scene named <paramref name="scene"/> and runs its first frame (the starts).</summary>
    public MenuHost Open(string scene)
    {
        Host.LoadScene(scene);
        Host.Step();
        return this;
    }

    /// <summary>
    /// Presses <paramref name="key"/> for one frame and releases it in the next, then runs one frame more, so
    /// that a button the key presses (on its press or its release) is clicked and a scene it loads is loaded.
    /// </summary>
    public void TapKey(Key key)
    {
        Host.Tap(key);
        Host.Step(2);
    }

    /// <summary>Clicks a button by its object's name; the click lands in the next frame, which is stepped.</summary>
    public void Click(string name)
    {
        World.System<UiSystem>().ClickByName(name);
        Host.Step();
    }

    /// <summary>Presses and releases the pointer over the middle of the object named <paramref name="name"/>, as a player would.</summary>
    public void PressAt(string name)
    {
        Host.Input.PointerPosition = UiLayout.Place(World.Find(name)!).ScreenRect.Center;
        Host.Input.PointerButtonsHeld[0] = true;
        Host.Step();
        Host.Input.PointerButtonsHeld[0] = false;
        Host.Step(2);
    }

    /// <summary>Whether the object named <paramref name="name"/> is shown.</summary>
    public bool Shown(string name) => World.Find(name) is not null;

    /// <summary>Presses the back key for one frame and releases it in the next.</summary>
    public void TapBack()
    {
        Host.Tap(Key.Escape);
        Host.Step();
    }

    /// <summary>Interstitials requested, as their placement indices, oldest first.</summary>
    public List<int> Interstitials() => Ads.RequestsOf(AdRequestKind.ShowInterstitial).ConvertAll(r => r.Placement);

    public int ClickSounds() => Host.Audio.Started.Count(e => e.SourceObject == "BtnSound");

    public void Dispose()
    {
        AdSdk.Clear();
        GameConstants.ResetToInitialValues();
    }
}
