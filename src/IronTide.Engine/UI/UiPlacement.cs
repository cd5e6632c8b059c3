using System.Numerics;

namespace IronTide.Engine.UI;

/// <summary>
/// Where a UI object lies in the window for the current window size.
/// </summary>
/// <param name="ScreenRect">The object's rectangle in window pixels (top-left origin, y down).</param>
/// <param name="PixelScale">Window pixels per reference unit at this object (canvas scale times the local
/// scales above it): multiply font sizes, corner radii and outline widths by it.</param>
/// <param name="PivotPoint">The pivot in window pixels, the centre of <paramref name="RotationDegrees"/>.</param>
/// <param name="RotationDegrees">The sum of the local z rotations of the UI objects up to the canvas,
/// counter-clockwise as seen on the screen. A drawing hint: layout and hit-testing ignore it.</param>
/// <param name="Canvas">The canvas the object belongs to, or null outside any canvas.</param>
public readonly record struct UiPlacement(UiRect ScreenRect, float PixelScale, Vector2 PivotPoint, float RotationDegrees, Canvas? Canvas);
