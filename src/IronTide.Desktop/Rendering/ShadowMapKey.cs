using System.Numerics;

namespace IronTide.Desktop.Rendering;

/// <summary>
/// What a shadow map was drawn for: the frame, the square it covers and the sunlight. A map drawn for one
/// frame serves the next ones while the square and the sun stay put (its own light matrix keeps the
/// shadows where they were drawn), so it need not be drawn every frame.
/// </summary>
internal readonly record struct ShadowMapKey(long Frame, Vector3 Focus, float Extent, Vector3 SunDirection)
{
    /// <summary>The square may move this share of its half side before the map is drawn again.</summary>
    public const float Drift = 0.1f;

    /// <summary>
    /// Whether a map drawn for this key may be used for <paramref name="next"/> when maps are drawn every
    /// <paramref name="refreshFrames"/> frames: a later frame within that many, the same square give or
    /// take <see cref="Drift"/>, the same sun.
    /// </summary>
    public bool Serves(in ShadowMapKey next, int refreshFrames) =>
        next.Frame >= Frame && next.Frame - Frame < refreshFrames
        && next.Extent == Extent && next.SunDirection == SunDirection
        && Vector3.Distance(next.Focus, Focus) <= Drift * Extent;
}
