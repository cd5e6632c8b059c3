using System.Numerics;
using IronTide.Engine.Ads;
using IronTide.Engine.Core;

namespace IronTide.Desktop.Exerciser;

/// <summary>How a person gets past a full-screen ad: waits for its close button, then presses it where the host draws it.</summary>
internal static class AdCloser
{
    /// <summary>A full-screen ad is up (an interstitial or a rewarded video).</summary>
    public static bool AdUp(World world) => world.GetSystem<AdMediation>() is { Overlay: not AdOverlayKind.None };

    /// <summary>A full-screen ad that will go by itself or can be closed (its close button works, or will once its countdown ends).</summary>
    public static bool AdGoesOn(World world) => world.GetSystem<AdMediation>() is { Overlay: not AdOverlayKind.None } ads && (ads.OverlayCanClose || ads.OverlayTimeLeft > 0f);

    /// <summary>Where to press to close the full-screen ad now, or null when none is up or its close button does not work yet.</summary>
    public static Vector2? ClosePoint(World world) =>
        world.GetSystem<AdMediation>() is { Overlay: not AdOverlayKind.None, OverlayCanClose: true } ads ? ads.CloseButtonRect.Center : null;
}
