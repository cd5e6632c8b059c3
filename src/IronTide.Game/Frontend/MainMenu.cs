using IronTide.Engine.Audio;
using IronTide.Engine.Core;
using IronTide.Engine.Platform;
using IronTide.Game.Ads;
using IronTide.Game.Scenes;
using IronTide.Game.State;

namespace IronTide.Game.Frontend;

/// <summary>
/// The controller of the main menu, the hub of the front end: clears a pause left behind by the gameplay
/// scene and seeds the first-launch preferences when the scene starts, keeps the screen in landscape,
/// answers the back key (<see cref="backKey"/>, when no panel is up) with the exit screen and its
/// interstitial once the consent question has been dealt with, and serves the menu's buttons (the selection screens behind the play-button interstitial, the
/// store links, the store panel and its two pack views).
/// </summary>
public sealed class MainMenu : Component
{
    /// <summary>The click played at the start of every button operation except the exit screen's.</summary>
    public AudioSource btnSound = null!;

    /// <summary>The exit screen (quit yes / no).</summary>
    public GameObject exitPanel = null!;

    /// <summary>A loading overlay the scene holds; no operation here touches it.</summary>
    public GameObject loading = null!;

    public GameObject storePanel = null!;

    /// <summary>The medikit pack view inside the store panel.</summary>
    public GameObject mediKitPack = null!;

    /// <summary>The missile pack view inside the store panel.</summary>
    public GameObject missilePack = null!;

    /// <summary>A remove-ads button the scene holds; no operation here touches it.</summary>
    public GameObject removeAdsBtn = null!;

    protected override void Start()
    {
        // A pause left behind by the gameplay scene ends here.
        Time.TimeScale = 1f;
        Platform.AudioPaused = false;
        // First launch: seed the stock, never overwriting a stored value (written without a save).
        Seed(GameConstants.unlockedLevels, 1);
        Seed(GameConstants.rocketCount, 3);
        Seed(GameConstants.healthPacks, 2);
    }

    protected override void Update() => Platform.Orientation = ScreenOrientation.LandscapeLeft;

    /// <summary>The back key with no panel up: the exit screen and its interstitial, only after the consent question.</summary>
    public void backKey()
    {
        if (GameConstants.policyPanelOn)
        {
            QelAdHandler.showExitInterstitial();
            toggleExitScreen(true);
        }
    }

    public void toLevelSelection() => PlayTo(SceneNames.LevelSelection);

    public void toModeSelection() => PlayTo(SceneNames.ModeSelection);

    public void toCharacterSelection() => PlayTo(SceneNames.CharacterSelection);

    public void toVehicleSelection() => PlayTo(SceneNames.VehicleSelection);

    /// <summary>Opens this app's store page.</summary>
    public void RateUs()
    {
        btnSound.Play();
        Platform.OpenUrl(GameConstants.rateUsLink);
    }

    /// <summary>Opens the store page of the maker's apps.</summary>
    public void MoreApps()
    {
        btnSound.Play();
        Platform.OpenUrl(GameConstants.moreAppsLink);
    }

    /// <summary>The click of a cross-promotion button; the links themselves are the buttons' own.</summary>
    public void Marketing() => btnSound.Play();

    public void toggleExitScreen(bool val) => exitPanel.SetActive(val);

    public void YesExit() => Platform.Quit();

    public void NoResumePlay() => toggleExitScreen(false);

    public void storeActive()
    {
        btnSound.Play();
        storePanel.SetActive(true);
    }

    public void storeDeactive()
    {
        btnSound.Play();
        storePanel.SetActive(false);
    }

    public void mediKitActive()
    {
        btnSound.Play();
        missilePack.SetActive(false);
        mediKitPack.SetActive(true);
    }

    public void missileActive()
    {
        btnSound.Play();
        mediKitPack.SetActive(false);
        missilePack.SetActive(true);
    }

    // The interstitial is only requested: the load follows in the same call.
    private void PlayTo(string scene)
    {
        btnSound.Play();
        QelAdHandler.showPlayButtonInterstitial();
        Scenes.LoadScene(scene);
    }

    private void Seed(string key, int value)
    {
        if (!Prefs.HasKey(key))
        {
            Prefs.SetInt(key, value);
        }
    }
}
