using System.Drawing;

namespace IronTide.Game.Scenes.Ui;

/// <summary>
/// The colours of the game's screens: dark navy cards with a thin light outline, light ink, and one
/// colour per kind of button (green to go on, amber for neutral choices, red to leave).
/// </summary>
public static class UiPalette
{
    /// <summary>Main text: near-white, so the painter gives it a soft shadow over sea and sky.</summary>
    public static Color Ink { get; } = Color.FromArgb(255, 244, 247, 252);

    /// <summary>Secondary text: captions, hints, units.</summary>
    public static Color InkMuted { get; } = Color.FromArgb(255, 176, 192, 214);

    /// <summary>Highlights: underlines, counters, stars.</summary>
    public static Color Accent { get; } = Color.FromArgb(255, 255, 196, 64);

    /// <summary>The dimmed world behind an open panel.</summary>
    public static Color Shade { get; } = Color.FromArgb(150, 2, 6, 14);

    /// <summary>A panel's card.</summary>
    public static Color Card { get; } = Color.FromArgb(232, 13, 24, 43);

    public static Color CardOutline { get; } = Color.FromArgb(190, 150, 182, 224);

    /// <summary>A box inside a card (store tiles, reports).</summary>
    public static Color Inset { get; } = Color.FromArgb(235, 22, 38, 64);

    public static Color InsetOutline { get; } = Color.FromArgb(120, 120, 150, 196);

    /// <summary>Translucent plates behind HUD read-outs.</summary>
    public static Color HudPlate { get; } = Color.FromArgb(165, 9, 17, 31);

    public static Color HudOutline { get; } = Color.FromArgb(110, 170, 196, 230);

    public static Color Go { get; } = Color.FromArgb(255, 38, 152, 80);

    public static Color Neutral { get; } = Color.FromArgb(255, 214, 130, 20);

    public static Color Leave { get; } = Color.FromArgb(255, 196, 54, 48);

    /// <summary>Dark buttons on the HUD (pause, rocket).</summary>
    public static Color Plain { get; } = Color.FromArgb(215, 20, 34, 58);

    public static Color Health { get; } = Color.FromArgb(255, 70, 204, 96);

    public static Color Danger { get; } = Color.FromArgb(255, 232, 70, 58);

    /// <summary>The face colour of a button of <paramref name="tone"/>.</summary>
    public static Color For(ButtonTone tone) => tone switch
    {
        ButtonTone.Go => Go,
        ButtonTone.Neutral => Neutral,
        ButtonTone.Leave => Leave,
        _ => Plain,
    };

    /// <summary><paramref name="color"/> darkened towards black by <paramref name="amount"/> (0 to 1), alpha kept.</summary>
    public static Color Darker(Color color, float amount)
    {
        float keep = 1f - Math.Clamp(amount, 0f, 1f);
        return Color.FromArgb(color.A, (int)(color.R * keep), (int)(color.G * keep), (int)(color.B * keep));
    }

    /// <summary><paramref name="color"/> with alpha <paramref name="alpha"/>.</summary>
    public static Color WithAlpha(Color color, int alpha) => Color.FromArgb(Math.Clamp(alpha, 0, 255), color.R, color.G, color.B);
}
