using System.Drawing;

namespace IronTide.Engine.Rendering.Particles;

/// <summary>Channel arithmetic on 0–255 colours for the particle system.</summary>
internal static class ParticleColors
{
    /// <summary>Channel-wise blend from <paramref name="a"/> (t = 0) to <paramref name="b"/> (t = 1); t is clamped.</summary>
    public static Color Lerp(Color a, Color b, float t)
    {
        t = Math.Clamp(t, 0f, 1f);
        return Color.FromArgb(Mix(a.A, b.A, t), Mix(a.R, b.R, t), Mix(a.G, b.G, t), Mix(a.B, b.B, t));
    }

    /// <summary>Channel-wise product, as when a tint multiplies a colour.</summary>
    public static Color Multiply(Color a, Color b) =>
        Color.FromArgb(Scale(a.A, b.A), Scale(a.R, b.R), Scale(a.G, b.G), Scale(a.B, b.B));

    public static Color Transparent(Color c) => Color.FromArgb(0, c.R, c.G, c.B);

    private static int Mix(byte a, byte b, float t) => (int)MathF.Round(a + (b - a) * t);

    private static int Scale(byte a, byte b) => (a * b + 127) / 255;
}
