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

    /// <summary><paramref name="color"/> moved <paramref name="share"/> (0 to 1) of the way to white, alpha kept.</summary>
    public static Color Lift(Color color, float share)
    {
        float k = Math.Clamp(share, 0f, 1f);
        return Color.FromArgb(
            color.A,
            (int)MathF.Round(color.R + (255 - color.R) * k),
            (int)MathF.Round(color.G + (255 - color.G) * k),
            (int)MathF.Round(color.B + (255 - color.B) * k));
    }
}
