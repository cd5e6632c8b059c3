namespace IronTide.Engine.Ads;

/// <summary>The full-screen ad showing, if any.</summary>
public enum AdOverlayKind
{
    None,
    Interstitial,
    RewardedVideo,
}
