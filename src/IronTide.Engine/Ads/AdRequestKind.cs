namespace IronTide.Engine.Ads;

/// <summary>What the game asked the ad mediation SDK to do.</summary>
public enum AdRequestKind
{
    Initialise,
    ShowBanner,
    HideBanner,
    ShowInterstitial,
    LoadRewardedVideo,
    ShowRewardedVideo,
    ShowNativeAd,
    HideNativeAd,
}
