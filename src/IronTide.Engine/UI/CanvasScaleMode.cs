namespace IronTide.Engine.UI;

/// <summary>How a canvas turns its reference resolution into window pixels.</summary>
public enum CanvasScaleMode
{
    /// <summary>One reference unit is one pixel, whatever the window size.</summary>
    ConstantPixelSize,

    /// <summary>
    /// Scale with the window: a geometric blend of the width ratio and the height ratio, weighted by
    /// <see cref="Canvas.MatchWidthOrHeight"/> (0 follows the width, 1 the height, 0.5 both equally).
    /// </summary>
    ScaleWithScreenSize,

    /// <summary>The smaller of the width and height ratios: the whole reference area always fits in the window.</summary>
    Fit,
}
