using IronTide.Engine.Ads;
using IronTide.Engine.Core;
using IronTide.Game.Ads;
using IronTide.Game.State;

namespace IronTide.Game.Level;

// The rewarded revive and the in-level store.
public sealed partial class GamePlayManager
{
    private const string NoRewardText = "No Reward At the Moment";

    private RewardedVideoListener? _reviveListener;

    /// <summary>Raised at the end of every revive, for what the scene puts back in play with the player (the mission car).</summary>
    public event Action? Revived;

    private RewardedVideoListener ReviveListener => _reviveListener ??= new RewardedVideoListener(testReward);

    /// <summary>Requests a rewarded video, hides the banner, and attaches the revive handler 2 s of game time later.</summary>
    public void loadRewardedVideo()
    {
        QelAdHandler.loadConsoliRewaredVideo();
        QelAdHandler.hideBanner();
        Invoke(nameof(loadRewardListener), 2f);
    }

    public void loadRewardListener() => ReviveListener.Attach();

    protected override void OnDestroy() => _reviveListener?.Detach();

    /// <summary>A rewarded video was watched to the end: revive, then ask for the next video.</summary>
    public void testReward()
    {
        Log.Info("1");
        healthBoost();
        Log.Info("2");
        loadRewardedVideo();
        Log.Info("3");
    }

    /// <summary>Brings the player back with full health where the level stood; the watch runs again.</summary>
    public void healthBoost()
    {
        healthBar.Value = 100f;
        listener.Enabled = true;
        miniMapCanvas.SetActive(true);
        levelFailPanel.SetActive(false);
        confirmPanel.SetActive(false);
        // The failed panel's native ad goes with the panel, or its card would stay over the resumed play.
        if (nativeAd.GetComponent<NativeAdView>() is { } view)
        {
            view.Enabled = false;
        }
        isDead = false;
        resumeGame();
        GameConstants.isLevelFail = false;
        oneTimeCheck = false;
        Time.TimeScale = 1f;
        Revived?.Invoke();
    }

    /// <summary>The revive button: shows the video when one is ready, otherwise says so; either way asks for the next one.</summary>
    public void showConsoliRewardedAd()
    {
        if (AdSdk.Current?.IsRewardedVideoAvailable(AdPlacements.RewardedVideo) == true)
        {
            QelAdHandler.showConsoliRewardedVideo();
        }
        else
        {
            rewardText.Content = NoRewardText;
        }
        loadRewardedVideo();
    }

    public void toggleConfirmPanel(bool val)
    {
        updateCheck = !val;
        if (val)
        {
            levelFailPanel.SetActive(false);
            confirmPanel.SetActive(true);
        }
        else
        {
            confirmPanel.SetActive(false);
            levelFailPanel.SetActive(true);
        }
    }

    public void openStore()
    {
        BtnSound.Play();
        Time.TimeScale = 0f;
        storePanel.SetActive(true);
    }

    public void mediKitActive()
    {
        BtnSound.Play();
        misslePack.SetActive(false);
        mediPack.SetActive(true);
    }

    public void missileActive()
    {
        BtnSound.Play();
        mediPack.SetActive(false);
        misslePack.SetActive(true);
    }
}
