namespace IronTide.Game.Ads;

/// <summary>
/// Turns moments of the game into ad placements: each operation fetches the SDK afresh
/// (<see cref="AdSdk.Current"/>) and forwards the moment with its fixed placement index. Fire and forget:
/// nothing reports whether an ad was shown, and with no SDK bound nothing happens.
/// </summary>
public static class QelAdHandler
{
    /// <summary>Starts the SDK; <paramref name="consent"/> is the user's answer to the privacy question.</summary>
    public static void initializeSDK(bool consent) => AdSdk.Current?.Initialise(consent);

    public static void showBanner() => AdSdk.Current?.ShowBanner(AdPlacements.Banner);

    public static void hideBanner() => AdSdk.Current?.HideBanner();

    public static void showPlayButtonInterstitial() => AdSdk.Current?.ShowInterstitial(AdPlacements.PlayButtonInterstitial);

    public static void showSuccessInterstitial() => AdSdk.Current?.ShowInterstitial(AdPlacements.SuccessInterstitial);

    public static void showFailureInterstitial() => AdSdk.Current?.ShowInterstitial(AdPlacements.FailureInterstitial);

    public static void showPauseRestartInterstitial() => AdSdk.Current?.ShowInterstitial(AdPlacements.PauseRestartInterstitial);

    public static void showPauseMenuInterstitial() => AdSdk.Current?.ShowInterstitial(AdPlacements.PauseMenuInterstitial);

    public static void showExitInterstitial() => AdSdk.Current?.ShowInterstitial(AdPlacements.ExitInterstitial);

    /// <summary>Requests a rewarded video, only when none is ready.</summary>
    public static void loadConsoliRewaredVideo()
    {
        var sdk = AdSdk.Current;
        if (sdk is not null && !sdk.IsRewardedVideoAvailable(AdPlacements.RewardedVideo))
        {
            sdk.LoadRewardedVideo(AdPlacements.RewardedVideo);
        }
    }

    /// <summary>Shows the rewarded video when one is ready; otherwise requests one.</summary>
    public static void showConsoliRewardedVideo()
    {
        var sdk = AdSdk.Current;
        if (sdk is null)
        {
            return;
        }
        if (sdk.IsRewardedVideoAvailable(AdPlacements.RewardedVideo))
        {
            sdk.ShowRewardedVideo(AdPlacements.RewardedVideo);
        }
        else
        {
            sdk.LoadRewardedVideo(AdPlacements.RewardedVideo);
        }
    }

    public static bool isConsoliRewardedAvailable() => AdSdk.Current?.IsRewardedVideoAvailable(AdPlacements.RewardedVideo) ?? false;
}
