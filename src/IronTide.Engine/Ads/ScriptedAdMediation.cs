using IronTide.Engine.Core;

namespace IronTide.Engine.Ads;

/// <summary>
/// A test double of the SDK: availability and the rewarded video's outcome are set by the test, nothing
/// is drawn and no press is taken. Requests are logged like any SDK's; add it to the world before the
/// game asks for the SDK.
/// </summary>
public sealed class ScriptedAdMediation : AdMediation
{
    /// <summary>What <see cref="AdMediation.IsRewardedVideoAvailable"/> answers, for every placement; loads and shows do not change it.</summary>
    public bool RewardedAvailable { get; set; } = true;

    public RewardedOutcome Outcome { get; set; } = RewardedOutcome.CompletesAtOnce;

    /// <summary>Between a banner show and a hide.</summary>
    public bool BannerShown { get; private set; }

    /// <summary>The host of the last native ad shown and not hidden.</summary>
    public GameObject? NativeAdHost { get; private set; }

    /// <summary>Rewarded videos shown (while available) and not completed yet.</summary>
    public int RewardedVideosPlaying { get; private set; }

    public override bool IsRewardedVideoAvailable(int placement) => RewardedAvailable;

    /// <summary>Completes one playing rewarded video: the event is raised in the next after-update pass. Returns false when none plays.</summary>
    public bool FinishRewardedVideo()
    {
        if (RewardedVideosPlaying == 0)
        {
            return false;
        }
        RewardedVideosPlaying--;
        CompleteRewardedVideo();
        return true;
    }

    protected override void OnShowBanner(int placement) => BannerShown = true;

    protected override void OnHideBanner() => BannerShown = false;

    protected override void OnShowInterstitial(int placement)
    {
    }

    protected override void OnLoadRewardedVideo(int placement)
    {
    }

    protected override void OnShowRewardedVideo(int placement)
    {
        if (!RewardedAvailable)
        {
            return;
        }
        RewardedVideosPlaying++;
        if (Outcome == RewardedOutcome.CompletesAtOnce)
        {
            FinishRewardedVideo();
        }
    }

    protected override void OnShowNativeAd(int placement, GameObject host) => NativeAdHost = host;

    protected override void OnHideNativeAd() => NativeAdHost = null;
}
