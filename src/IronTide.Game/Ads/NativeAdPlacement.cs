using IronTide.Engine.Ads;
using IronTide.Engine.Core;
using IronTide.Engine.Prefs;
using IronTide.Game.State;

namespace IronTide.Game.Ads;

/// <summary>
/// The native-ad placement, shown into a host object of the caller's panel. Players who bought the
/// removal of ads ("removeAds" saved as 1) get neither the view nor the request.
/// </summary>
public static class NativeAdPlacement
{
    public static void Show(IPreferences prefs, GameObject nativeAd)
    {
        ArgumentNullException.ThrowIfNull(prefs);
        ArgumentNullException.ThrowIfNull(nativeAd);
        if (prefs.GetInt(GameConstants.removeAds, 0) == 1)
        {
            return;
        }
        // The SDK draws the card into a host without a view too, so a host that lacks one is not an error.
        if (nativeAd.GetComponent<NativeAdView>() is { } view)
        {
            view.Enabled = true;
        }
        AdSdk.Current?.ShowNativeAd(AdPlacements.NativeAd, nativeAd);
    }
}
