using IronTide.Engine.Ads;
using IronTide.Engine.UI;

namespace IronTide.Engine.Rendering.Frames;

/// <summary>
/// The ads of a frame, as the ad SDK reports them: a full-screen ad (its seconds left of
/// <paramref name="Length"/>, 0 when unknown) and its close button, the banner, a native ad.
/// </summary>
public readonly record struct AdView(
    AdOverlayKind Overlay,
    int Placement,
    float TimeLeft,
    float Length,
    bool CanClose,
    UiRect CloseButton,
    bool Banner,
    UiRect BannerRect,
    bool Native,
    UiRect NativeRect)
{
    public bool ShowsAnything => Overlay != AdOverlayKind.None || Banner || Native;

    public static AdView From(AdMediation ads) => new(
        ads.Overlay,
        ads.OverlayPlacement,
        ads.OverlayTimeLeft,
        ads is HouseAdMediation house ? (ads.Overlay == AdOverlayKind.RewardedVideo ? house.RewardedVideoLength : house.InterstitialCloseDelay) : 0f,
        ads.OverlayCanClose,
        ads.CloseButtonRect,
        ads.BannerVisible,
        ads.BannerRect,
        ads.NativeAdVisible,
        ads.NativeAdRect);
}
