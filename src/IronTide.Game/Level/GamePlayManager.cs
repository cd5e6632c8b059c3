using System.Globalization;
using IronTide.Engine.Audio;
using IronTide.Engine.Core;
using IronTide.Engine.Platform;
using IronTide.Engine.Tweening;
using IronTide.Engine.UI;
using IronTide.Game.Ads;
using IronTide.Game.State;

namespace IronTide.Game.Level;

/// <summary>
/// The controller of the gameplay scene and the directory of its HUD and key objects: it starts each
/// level from a clean per-level state, watches every frame for the loss and the win, runs the game-over
/// and level-complete sequences with their ads, advances and unlocks levels, pauses and resumes, offers
/// rate-us, fades the camera and leaves or reloads the scene. The rewarded revive and the in-level
/// store live in the other half of this class.
/// </summary>
public sealed partial class GamePlayManager : Component
{
    private const string MusicTag = "Music";
    private const float MusicVolume = 0.15f;

    // ---- player and effects ----
    public GameObject player = null!;
    public AudioSource playerDeadSound = null!;
    public GameObject playerDeathEffect = null!;
    public GameObject rainEffect = null!;
    public GameObject bloodSplash = null!;
    public AudioSource explosion = null!;

    // ---- HUD and panels ----
    public Slider healthBar = null!;
    public Text healthBarAmount = null!;
    public Text rocketAmount = null!;
    public GameObject radialBar = null!;
    public GameObject loadingBar = null!;
    public GameObject mainCanvas = null!;
    public GameObject miniMapCanvas = null!;
    public GameObject pausePanel = null!;
    public GameObject levelFailPanel = null!;
    public GameObject levelCompletePanel = null!;
    public GameObject rateUsPanel = null!;
    public GameObject nextBtn = null!;
    public GameObject gunShootBtn = null!;
    public GameObject rocketShootBtn = null!;
    public GameObject storePanel = null!;
    public GameObject storeSlider = null!;
    public GameObject mediPack = null!;
    public GameObject misslePack = null!;
    public GameObject confirmPanel = null!;
    public Text rewardText = null!;
    public GameObject nativeAd = null!;

    // ---- sound and links to other components ----
    public AudioSource BtnSound = null!;
    public AudioListener listener = null!;
    public LevelManager lm = null!;
    public DialogScript dialogScript = null!;

    // ---- own state ----

    /// <summary>The death sound has played; also raised for 0.4 s after every resume.</summary>
    public bool isDead;

    /// <summary>An end of the level is scheduled; the watch stays quiet until a revive clears it.</summary>
    public bool oneTimeCheck;

    /// <summary>The first game-over of this scene has been counted for the consent offer.</summary>
    public bool gameOverOneTime;

    /// <summary>
    /// Set by a mission scene: the scene is no step of the level sequence, so a completion neither advances
    /// the active level nor touches the saved unlocked count, and a replay undoes no advance.
    /// </summary>
    public bool isMission;

    // ---- wired or written, read by nothing ----
    public GameObject machineGun1 = null!;
    public GameObject machineGun2 = null!;
    public GameObject rocketLauncher = null!;
    public GameObject unlockPanel = null!;
    public GameObject miniMap = null!;
    public GameObject gunSwapBtn = null!;
    public Image gunSprite = null!;
    public Image rocketSprite = null!;
    public Timer time = null!;
    public int rocketCheck;
    public bool oneTimeDeathCheck;
    public bool oneTimeRocketCheck;
    public bool twoTimeCheck;
    public bool adCheck;
    public bool sirenCheck;
    public bool updateCheck = true;
    public bool reverseCheck;
    public bool steeringCheck;
    public bool handBrakeCheck;
    public int startCount = 1;
    public int camCount = 1;

    protected override void Awake()
    {
        // The music object normally comes from the front end and survives loads; a gameplay scene
        // started on its own may have none, and then there is nothing to turn down.
        var music = World.FindWithTag(MusicTag)?.GetComponent<AudioSource>();
        if (music is not null)
        {
            music.Volume = MusicVolume;
        }
    }

    protected override void Start()
    {
        // Made with the level (attached only when a revive is offered), so the offer makes nothing in play.
        _ = ReviveListener;
        Platform.AudioPaused = false;

        GameConstants.isLevelComplete = false;
        GameConstants.isLevelFail = false;
        GameConstants.firstObjectiveCleared = false;
        GameConstants.isAlert = false;
        GameConstants.enemyDeadCount = 0;
        GameConstants.hitCount = 0;
        GameConstants.isGun = false;
        GameConstants.isGunDeactivated = false;
        GameConstants.secondObjectiveCleared = false;
        GameConstants.thirdObjectiveCleared = false;
        GameConstants.lastEnemyCheck = false;

        if (GameConstants.activeLevel == 8)
        {
            nextBtn.SetActive(false);
        }
        loadRewardedVideo();
        Time.TimeScale = 1f;
        Platform.Orientation = ScreenOrientation.LandscapeLeft;
    }

    /// <summary>The end-of-level watch. The loss is tested before the win, so both in one frame end as a loss.</summary>
    protected override void Update()
    {
        healthBarAmount.Content = Prefs.GetInt(GameConstants.healthPacks, 0).ToString(CultureInfo.InvariantCulture);

        if (GameConstants.isLevelFail && !oneTimeCheck)
        {
            Invoke(nameof(GameOver), 1.5f);
            oneTimeCheck = true;
        }

        foreach (var row in WinTable.Rows)
        {
            if (oneTimeCheck)
            {
                break;
            }
            if (GameConstants.activeLevel != row.Level || GameConstants.enemyDeadCount != row.Target)
            {
                continue;
            }
            if (row.RemoveFireInput)
            {
                World.Destroy(gunShootBtn.GetComponent<EventTrigger>());
                World.Destroy(gunShootBtn.GetComponent<OnScreenButton>());
            }
            if (row.DeactivateGun)
            {
                GameConstants.isGunDeactivated = true;
            }
            Invoke(nameof(LevelComplete), 3f);
            oneTimeCheck = true;
        }
    }

    protected override void OnApplicationQuit()
    {
        logGameTime();
        Prefs.Save();
    }

    public void death()
    {
        if (healthBar.Value > 1f)
        {
            return;
        }
        if (!isDead)
        {
            playerDeadSound.Play();
            isDead = true;
        }
        playerDeathEffect.SetActive(true);
        GameConstants.isLevelFail = true;
    }

    public void GameOver()
    {
        listener.Enabled = false;
        miniMapCanvas.SetActive(false);
        Platform.AudioPaused = true;
        levelFailPanel.SetActive(true);
        if (!gameOverOneTime)
        {
            GameConstants.privacyCount++;
            gameOverOneTime = true;
        }
        adCheck = true;
        QelAdHandler.showFailureInterstitial();
        QelAdHandler.showBanner();
        NativeAdPlacement.Show(Prefs, nativeAd);
        Time.TimeScale = 0f;
    }

    public void LevelComplete()
    {
        listener.Enabled = false;
        Platform.AudioPaused = true;
        levelCompletePanel.SetActive(true);
        miniMapCanvas.SetActive(false);
        GameConstants.isLevelComplete = true;
        nextLevel();
        toggleRatePanel(true);
        GameConstants.privacyCount++;
        QelAdHandler.showSuccessInterstitial();
        QelAdHandler.showBanner();
        NativeAdPlacement.Show(Prefs, nativeAd);
        Time.TimeScale = 0f;
    }

    /// <summary>Advances the active level (not in a mission); stores it as unlocked when it goes beyond the stored count (a missing count reads as 0).</summary>
    public void nextLevel()
    {
        if (isMission)
        {
            return;
        }
        int unlocked = Prefs.GetInt(GameConstants.unlockedLevels, 0);
        if (GameConstants.activeLevel >= unlocked)
        {
            GameConstants.activeLevel++;
            Prefs.SetInt(GameConstants.unlockedLevels, GameConstants.activeLevel);
            Prefs.Save();
        }
        else
        {
            GameConstants.activeLevel++;
        }
    }

    /// <summary>Replays the level; after a completion the advance is undone first.</summary>
    public void restartGame()
    {
        BtnSound.Play();
        Time.TimeScale = 1f;
        if (GameConstants.isLevelComplete && !isMission)
        {
            GameConstants.activeLevel--;
        }
        Scenes.LoadScene(Scenes.ActiveScene.Name);
    }

    /// <summary>Reloads with the current active level: a replay from the pause menu, the next level after a completion.</summary>
    public void restartGameWithAd()
    {
        BtnSound.Play();
        Time.TimeScale = 1f;
        QelAdHandler.showPauseRestartInterstitial();
        Scenes.LoadScene(Scenes.ActiveScene.Name);
    }

    public void toMainMenu()
    {
        BtnSound.Play();
        Time.TimeScale = 1f;
        Scenes.LoadScene("MainMenu");
    }

    public void toMainMenuWithAd()
    {
        BtnSound.Play();
        QelAdHandler.showPauseMenuInterstitial();
        Time.TimeScale = 1f;
        Scenes.LoadScene("MainMenu");
    }

    /// <summary>Leaves for level selection; that scene restores the time scale itself.</summary>
    public void gotoLevelSelection()
    {
        BtnSound.Play();
        Scenes.LoadScene("LevelSelection");
    }

    public void pauseGame()
    {
        Platform.AudioPaused = true;
        listener.Enabled = false;
        miniMapCanvas.SetActive(false);
        BtnSound.Play();
        Time.TimeScale = 0f;
        pausePanel.SetActive(true);
        GameConstants.pauseCheck = true;
        updateCheck = false;
        QelAdHandler.showBanner();
    }

    /// <summary>Back to play. For 0.4 s of game time afterwards a death plays no death sound.</summary>
    public void resumeGame()
    {
        Invoke(nameof(testing1), 0.4f);
        listener.Enabled = true;
        Platform.AudioPaused = false;
        miniMapCanvas.SetActive(true);
        BtnSound.Play();
        Time.TimeScale = 1f;
        pausePanel.SetActive(false);
        storeSlider.SetActive(false);
        storePanel.SetActive(false);
        GameConstants.pauseCheck = false;
        updateCheck = true;
        isDead = true;
        QelAdHandler.hideBanner();
    }

    public void testing1() => isDead = false;

    /// <summary>Shows the rate-us offer on every third completion of a run, unless the player already rated.</summary>
    public void toggleRatePanel(bool val)
    {
        if (!val)
        {
            rateUsPanel.SetActive(false);
            return;
        }
        if (GameConstants.rateUsCount == 2)
        {
            if (Prefs.GetInt(GameConstants.rateUs, 0) != 1)
            {
                rateUsPanel.SetActive(true);
                miniMapCanvas.SetActive(false);
            }
            GameConstants.rateUsCount = 0;
        }
        else
        {
            GameConstants.rateUsCount++;
        }
    }

    public void RateUs()
    {
        BtnSound.Play();
        Platform.OpenUrl(GameConstants.rateUsLink);
        Prefs.SetInt(GameConstants.rateUs, 1);
        Prefs.Save();
        toggleRatePanel(false);
    }

    public void toggleComplatePanel(bool val)
    {
        if (val)
        {
            levelCompletePanel.SetActive(true);
            return;
        }
        Time.TimeScale = 1f;
        levelCompletePanel.SetActive(false);
    }

    /// <summary>
    /// Fades the screen to black over <paramref name="time"/> seconds and back 2 s later. Both fades run on
    /// game time, like the rest of the level: a time scale of 0 holds them where they are.
    /// </summary>
    public void fadeIn(float time)
    {
        World.System<ScreenFade>().FadeTo(1f, time).SetUnscaledTime(false);
        Invoke(nameof(fadeOut), 2f);
    }

    public void fadeOut() => World.System<ScreenFade>().FadeTo(0f, 0.8f).SetUnscaledTime(false);

    /// <summary>Logs the game time since the start, in minutes.</summary>
    public void logGameTime() => Log.Info("min: " + (Time.Time / 60f).ToString(CultureInfo.InvariantCulture));
}
