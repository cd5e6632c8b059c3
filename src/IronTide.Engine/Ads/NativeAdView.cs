using IronTide.Engine.Core;

namespace IronTide.Engine.Ads;

/// <summary>
/// Marks a UI object as a place for native ads. When present on a native ad's host, the card shows only
/// while this component is enabled; the game enables it before asking for the ad.
/// </summary>
public sealed class NativeAdView : Component
{
}
