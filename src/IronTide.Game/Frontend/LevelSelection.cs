using System.Globalization;
using IronTide.Engine.Audio;
using IronTide.Engine.Core;
using IronTide.Engine.Platform;
using IronTide.Engine.UI;
using IronTide.Game.Ads;
using IronTide.Game.Scenes;
using IronTide.Game.State;

namespace IronTide.Game.Frontend;

/// <summary>
/// The controller of the level screen: locks the levels beyond the saved unlocked count, stores the chosen
/// level in the shared state and starts the gameplay scene, either at once or behind the loading overlay
/// (a native ad, then a background load whose progress fills the slider), and leads to the other
/// selection screens and the main menu. No operation here requests an interstitial.
/// </summary>
public sealed class LevelSelection : Component
{
    /// <summary>How long the loading overlay shows the native ad before the background load begins.</summary>
    public const float NativeAdSeconds = 3f;

    public AudioSource btnSound = null!;

    /// <summary>The loading overlay.</summary>
    public GameObject loading = null!;

    /// <summary>One lock icon per level, level 1 first; each is a child of its level's button.</summary>
    public GameObject[] locks = [];

    /// <summary>Shown when a level is chosen.</summary>
    public GameObject selectionBtn = null!;

    /// <summary>The loading overlay's progress bar, 0 to 1.</summary>
    public Slider loadslider = null!;

    /// <summary>The host of the SDK's native-ad view.</summary>
    public GameObject nativeAd = null!;

    /// <summary>The background load of the gameplay scene, once the loading routine has begun it.</summary>
    public SceneLoadOperation? async;

    protected override void Start()
    {
        Platform.AudioPaused = false;
        checkLevelsAreLocked();
        Time.TimeScale = 1f;
    }

    protected override void Update() => Platform.Orientation = ScreenOrientation.LandscapeLeft;

    /// <summary>Level i+1 is playable when i is below the saved unlocked count (1 when absent).</summary>
    public void checkLevelsAreLocked()
    {
        for (int i = 0; i < locks.Length; i++)
        {
            var button = locks[i].Transform.Parent!.GameObject.GetComponent<Button>()!;
            if (i < Prefs.GetInt(GameConstants.unlockedLevels, 1))
            {
                locks[i].SetActive(false);
                button.Interactable = true;
            }
            else
            {
                // The lock icon keeps whatever state the scene gave it.
                button.Interactable = false;
            }
        }
    }

    /// <summary>Plays level <paramref name="num"/> (1-based, stored as given).</summary>
    public void selectLevel(int num)
    {
        selectionBtn.SetActive(true);
        btnSound.Play();
        GameConstants.activeLevel = num;
        toGamePlay();
    }

    public void toGamePlay()
    {
        btnSound.Play();
        loading.SetActive(true);
        Scenes.LoadScene(SceneNames.GamePlay);
    }

    /// <summary>The loading overlay with its native ad; the background load follows after <see cref="NativeAdSeconds"/>.</summary>
    public void LoadScreen()
    {
        loading.SetActive(true);
        Invoke(nameof(nativeAdStarted), NativeAdSeconds);
        NativeAdPlacement.Show(Prefs, nativeAd);
    }

    public void nativeAdStarted() => StartRoutine(loadedScreen());

    public void toCharacterSelection() => this.ClickTo(btnSound, SceneNames.CharacterSelection);

    public void toVehicleSelection() => this.ClickTo(btnSound, SceneNames.VehicleSelection);

    public void toModeSelection() => this.ClickTo(btnSound, SceneNames.ModeSelection);

    public void toMainMenu() => this.ClickTo(btnSound, SceneNames.MainMenu);

    /// <summary>
    /// Loads the gameplay scene in the background, letting it take over as soon as it is ready, and shows
    /// the progress once a frame until then.
    /// </summary>
    private IEnumerator<Wait> loadedScreen()
    {
        var load = Scenes.LoadSceneAsync(SceneNames.GamePlay);
        async = load;
        load.AllowSceneActivation = true;
        while (!load.IsDone)
        {
            loadslider.Value = load.Progress;
            Log.Info("slider: " + Text(load.Progress));
            // Only a frame that reports the ready mark exactly moves the bar to its end.
            if (load.Progress == 0.9f)
            {
                loadslider.Value = 1f;
                Log.Info("slider1: " + Text(loadslider.Value));
                load.AllowSceneActivation = true;
            }
            yield return Wait.NextFrame;
        }
    }

    private static string Text(float value) => value.ToString(CultureInfo.InvariantCulture);
}
