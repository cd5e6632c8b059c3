using System.Numerics;

namespace IronTide.Engine.UI;

/// <summary>
/// Something drawn over every canvas (an ad) that can take the primary pointer. The UI asks overlays
/// first, the last added first: a press an overlay takes reaches no widget beneath it and counts as
/// over the UI, and scripted clicks on widgets it covers are refused.
/// </summary>
public interface IUiOverlay
{
    /// <summary>A short name for messages ("interstitial ad").</summary>
    string OverlayName { get; }

    /// <summary>Whether the overlay covers <paramref name="point"/> (window pixels) now.</summary>
    bool TakesPointer(Vector2 point);

    void OnOverlayPointerDown(Vector2 point);

    /// <summary>The release of a press the overlay took, wherever it happens.</summary>
    void OnOverlayPointerUp(Vector2 point);
}
