using System.Drawing;

namespace IronTide.Engine.Rendering.Particles;

/// <summary>Channel arithmetic on 0–255 colours for the particle system.</summary>
internal static class ParticleColors
{
    /// <summary>Channel-wise blend from <paramref name="a"/> (t = 0) to <paramref name="b"/> (t = 1); t is clamped.</summary>
    public static Color Lerp(Color a, Color b, float t)
    {
        t = Math.Clamp(t, 0f, 1f);
        // On the packed values: each channel read once, one colour made.
        int x = a.ToArgb(), y = b.ToArgb();
        return Color.FromArgb(Mix(x, y, 24, t) << 24 | Mix(x, y, 16, t) << 16 | Mix(x, y, 8, t) << 8 | Mix(x, y, 0, t));
    }

    /// <summary>Channel-wise product, as when a tint multiplies a colour.</summary>
    public static Color Multiply(Color a, Color b)
    {
        int x = a.ToArgb(), y = b.ToArgb();
        return Color.FromArgb(Scale(x, y, 24) << 24 | Scale(x, y, 16) << 16 | Scale(x, y, 8) << 8 | Scale(x, y, 0));
    }

    public static Color Transparent(Color c) => Color.FromArgb(0, c.R, c.G, c.B);

    private static int Channel(int argb, int shift) => (argb >> shift) & 0xFF;

    private static int Mix(int x, int y, int shift, float t)
    {
        int a = Channel(x, shift), b = Channel(y, shift);
        return (int)MathF.Round(a + (b - a) * t);
    }

    private static int Scale(int x, int y, int shift) => (Channel(x, shift) * Channel(y, shift) + 127) / 255;
}
