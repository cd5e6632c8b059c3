using System.Drawing;

namespace IronTide.Engine.UI;

/// <summary>Colour arithmetic for widget tints.</summary>
public static class UiColors
{
    /// <summary>Channel-wise product (white leaves a colour unchanged).</summary>
    public static Color Multiply(Color a, Color b) => Color.FromArgb(
        a.A * b.A / 255,
        a.R * b.R / 255,
        a.G * b.G / 255,
        a.B * b.B / 255);
}
