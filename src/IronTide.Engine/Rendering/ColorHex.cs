using System.Drawing;

namespace IronTide.Engine.Rendering;

/// <summary>Opaque colours written as 0xRRGGBB, for material and sky presets.</summary>
public static class ColorHex
{
    /// <summary>The opaque colour 0xRRGGBB; bits above the lowest 24 are ignored.</summary>
    public static Color Rgb(int rgb) => Color.FromArgb(255, (rgb >> 16) & 0xFF, (rgb >> 8) & 0xFF, rgb & 0xFF);
}
