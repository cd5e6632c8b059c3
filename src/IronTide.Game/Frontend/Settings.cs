using System.Globalization;
using IronTide.Engine.Audio;
using IronTide.Engine.Core;
using IronTide.Engine.Rendering;
using IronTide.Engine.UI;
using IronTide.Game.Ads;
using IronTide.Game.Scenes;
using IronTide.Game.State;

namespace IronTide.Game.Frontend;

/// <summary>
/// The settings panel, in the menu (<see cref="isGP"/> false) and in the gameplay scene (true): a music
/// switch and a shadow switch, each saved and applied again whenever the scene starts, and the currency
/// label. Only in the gameplay scene does the shadow switch reach the light and post-processing; only in
/// the menu does the panel offer a rewarded video worth <see cref="RewardAmount"/> currency. No operation
/// here plays a click.
/// </summary>
public sealed class Settings : Component
{
    /// <summary>Currency granted per rewarded video watched to the end.</summary>
    public const float RewardAmount = 200f;

    /// <summary>Game-time delay between a video request and attaching the reward handler.</summary>
    public const float ListenerDelay = 2f;

    public const string NoRewardText = "No Reward At the Moment Or No Internet!";

    /// <summary>True for the gameplay scene's panel.</summary>
    public bool isGP;

    public GameObject settingsPanel = null!;

    /// <summary>The panel that offers the rewarded video (menu).</summary>
    public GameObject confirmPanel = null!;

    /// <summary>The scene's directional light (gameplay scene).</summary>
    public GameObject directionalLight = null!;

    /// <summary>Element 0 shown while the saved shadow value is 1 (shadows off), element 1 while it is 0.</summary>
    public GameObject[] graphicsBtn = [];

    /// <summary>Element 0 shown while the music plays, element 1 while it is muted.</summary>
    public GameObject[] soundBtn = [];

    /// <summary>The post-processing volume (gameplay scene).</summary>
    public GameObject PPV = null!;

    /// <summary>The cameras' post-processing layers (gameplay scene).</summary>
    public PostProcessLayer[] PPL = [];

    /// <summary>Where the no-video message goes.</summary>
    public Text rewardText = null!;

    public Text playerCurrency = null!;

    private RewardedVideoListener? _rewardListener;

    private RewardedVideoListener RewardListener => _rewardListener ??= new RewardedVideoListener(testReward);

    protected override void Start()
    {
        toggleSound(Prefs.GetInt(GameConstants.isSoundActive, 1) == 1);
        toggleShadows(Prefs.GetInt(GameConstants.isShadowActive, 1) == 1);
        if (!isGP)
        {
            loadRewardedVideo();
        }
    }

    protected override void Update()
    {
        float currency = MathF.Round(Prefs.GetFloat(GameConstants.currency, 0f));
        // The same amount as last frame is not written out again (the label would get an equal string).
        if (_shownCurrency is { } shown && ReferenceEquals(playerCurrency.Content, shown) && currency.Equals(_shownAmount))
        {
            return;
        }
        playerCurrency.Content = currency.ToString("0", CultureInfo.InvariantCulture);
        (_shownCurrency, _shownAmount) = (playerCurrency.Content, currency);
    }

    private string? _shownCurrency;
    private float _shownAmount;

    /// <summary>Music on (true) or muted, saved; the switch's two buttons follow.</summary>
    public void toggleSound(bool val)
    {
        // A scene without the music holder still remembers the choice.
        var music = World.FindWithTag(MusicPrefab.Tag)?.GetComponent<AudioSource>();
        if (music is not null)
        {
            music.Mute = !val;
        }
        Prefs.SetInt(GameConstants.isSoundActive, val ? 1 : 0);
        soundBtn[0].SetActive(val);
        soundBtn[1].SetActive(!val);
    }

    /// <summary>
    /// True stores 1, which turns shadows and post-processing off; false stores 0, which turns them on.
    /// The light and post-processing are touched only in the gameplay scene.
    /// </summary>
    public void toggleShadows(bool val)
    {
        if (isGP)
        {
            directionalLight.GetComponent<Light>()!.Shadows = val ? LightShadows.None : LightShadows.Hard;
            PPV.SetActive(!val);
            foreach (var layer in PPL)
            {
                layer.Enabled = !val;
            }
        }
        Prefs.SetInt(GameConstants.isShadowActive, val ? 1 : 0);
        graphicsBtn[0].SetActive(val);
        graphicsBtn[1].SetActive(!val);
    }

    /// <summary>Asks for a rewarded video and attaches the reward handler a little later.</summary>
    public void loadRewardedVideo()
    {
        QelAdHandler.loadConsoliRewaredVideo();
        Invoke(nameof(loadRewardListener), ListenerDelay);
    }

    /// <summary>Attaches <see cref="testReward"/> to the SDK's completion event, once per component.</summary>
    public void loadRewardListener() => RewardListener.Attach();

    protected override void OnDestroy() => _rewardListener?.Detach();

    /// <summary>Shows the rewarded video when one is ready; otherwise says there is none.</summary>
    public void ShowConsoliRewarded()
    {
        if (QelAdHandler.isConsoliRewardedAvailable())
        {
            QelAdHandler.showConsoliRewardedVideo();
        }
        else
        {
            rewardText.Content = NoRewardText;
        }
    }

    /// <summary>A video was watched to the end: the reward is saved at once, and the next video is asked for.</summary>
    public void testReward()
    {
        Prefs.SetFloat(GameConstants.currency, Prefs.GetFloat(GameConstants.currency, 0f) + RewardAmount);
        Prefs.Save();
        toggleConfirmScreen(false);
        loadRewardedVideo();
    }

    public void toggleConfirmScreen(bool val) => confirmPanel.SetActive(val);

    public void toggleSettingsScreen(bool val) => settingsPanel.SetActive(val);
}
