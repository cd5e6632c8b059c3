using IronTide.Engine.Core;

namespace IronTide.Engine.Ads;

/// <summary>
/// The ad mediation SDK as the game sees it. Every operation returns at once and fails silently;
/// whether an ad shows depends on the SDK's state (initialised, an ad loaded, another ad already up).
/// Everything runs on the main thread; <see cref="RewardedVideoCompleted"/> is raised in the frame loop,
/// never inside the call that showed the video.
/// </summary>
public interface IAdMediation
{
    bool IsInitialised { get; }

    /// <summary>The consent flag of the last <see cref="Initialise"/>.</summary>
    bool ConsentGiven { get; }

    /// <summary>The requests so far (the latest thousand of a long session), oldest first; availability queries are not requests.</summary>
    IReadOnlyList<AdRequest> Requests { get; }

    /// <summary>Raised once for each rewarded video watched to the end.</summary>
    event Action? RewardedVideoCompleted;

    /// <summary>Starts the SDK with the user's answer to the consent question; false still starts it, without consent.</summary>
    void Initialise(bool consentGiven);

    /// <summary>Shows the banner of <paramref name="placement"/> until <see cref="HideBanner"/>.</summary>
    void ShowBanner(int placement);

    void HideBanner();

    void ShowInterstitial(int placement);

    bool IsRewardedVideoAvailable(int placement);

    void LoadRewardedVideo(int placement);

    void ShowRewardedVideo(int placement);

    /// <summary>Shows a native ad into the rectangle of <paramref name="host"/> (a UI object) until hidden or the host goes.</summary>
    void ShowNativeAd(int placement, GameObject host);

    void HideNativeAd();
}
