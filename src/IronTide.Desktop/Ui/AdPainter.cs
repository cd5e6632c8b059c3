/*
 * Paints whatever ads an AdView reports as showing, straight to the screen and without changing
 * the view. Draw picks the parts, and each part lays itself out in proportion to its rectangle or
 * to the screen, so ads scale with the window. All wording passes through Label or Centered, which
 * choose a font face for the size and share a small cache of converted text. The fonts belong to
 * the caller.
 */
using System.Globalization;
using System.Numerics;
using IronTide.Engine.Ads;
using IronTide.Engine.Rendering.Frames;
using IronTide.Engine.UI;
using Raylib_cs;

namespace IronTide.Desktop.Ui;

/// <summary>
/// Draws the house ads the simulated ad SDK shows: the banner, a native ad in its host's rectangle, and
/// full-screen interstitials and rewarded videos with their countdown and close button. They promote
/// the game's own (fictional) titles; nothing is fetched.
/// </summary>
internal sealed class AdPainter : IDisposable
{
    /// <summary>
    /// Raylib's Color takes red, green, blue, then alpha, so 235 leaves the panel slightly
    /// see-through. The same colour letters the accent buttons.
    /// </summary>
    private static readonly Color Panel = new(18, 26, 40, 235);
    private static readonly Color Accent = new(255, 176, 46, 255);
    private static readonly Color Ink = new(240, 244, 250, 255);
    private static readonly Color Muted = new(160, 172, 190, 255);

    private readonly UiFonts _fonts;
    /// <summary>
    /// Codepoints by text, whatever the size or weight, so one entry serves each use of a string.
    /// </summary>
    private readonly Dictionary<string, int[]> _texts = new(StringComparer.Ordinal);

    public AdPainter(UiFonts fonts) => _fonts = fonts;

    public void Draw(AdView ads, Vector2 screen)
    {
        if (ads.Banner)
        {
            DrawBanner(ads.BannerRect);
        }
        if (ads.Native)
        {
            DrawNative(ads.NativeRect);
        }
        // Drawn last so that a full-screen ad covers the banner and the native ad.
        if (ads.Overlay != AdOverlayKind.None)
        {
            DrawFullScreen(ads, screen);
        }
    }

    private void DrawBanner(UiRect r)
    {
        UiDraw.Box(r, 6f, Panel);
        UiDraw.Outline(r, 6f, 2f, Accent);
        // Everything in the banner is measured from its height: at a height of 100 the title is 36
        // high, the text starts 40 from the left, and the button is 200 wide and ends 30 short of
        // the right edge.
        float size = r.Height * 0.36f;
        Label("IRON TIDE: HARBOUR DEFENCE", new Vector2(r.X + r.Height * 0.4f, r.Y + r.Height * 0.16f), size, true, Ink);
        Label("Free to play · Tap to install", new Vector2(r.X + r.Height * 0.4f, r.Y + r.Height * 0.56f), size * 0.75f, false, Muted);
        var button = new UiRect(r.Right - r.Height * 2.3f, r.Y + r.Height * 0.2f, r.Height * 2f, r.Height * 0.6f);
        UiDraw.Box(button, r.Height * 0.3f, Accent);
        Centered("INSTALL", button, size * 0.8f, true, Panel);
    }

    private void DrawNative(UiRect r)
    {
        UiDraw.Box(r, 10f, Panel);
        UiDraw.Outline(r, 10f, 2f, Muted);
        // The tighter of height and width sets the text size, with 12 as the floor. A 300 by 250
        // rectangle gives min(30, 18) = 18.
        float size = MathF.Max(12f, MathF.Min(r.Height * 0.12f, r.Width * 0.06f));
        Label("Sponsored", new Vector2(r.X + 12f, r.Y + 10f), size * 0.8f, false, Muted);
        Label("Storm Fleet Tactics", new Vector2(r.X + 12f, r.Y + 14f + size), size * 1.2f, true, Ink);
        Label("Command a fleet through eight campaigns.", new Vector2(r.X + 12f, r.Y + 22f + size * 2.4f), size * 0.85f, false, Muted);
        var button = new UiRect(r.Right - size * 7.5f, r.Bottom - size * 2.8f, size * 6.5f, size * 2f);
        UiDraw.Box(button, size, Accent);
        Centered("INSTALL", button, size * 0.9f, true, Panel);
    }

    private void DrawFullScreen(AdView ads, Vector2 screen)
    {
        var all = new UiRect(0f, 0f, screen.X, screen.Y);
        // The cast drops fractions, so the extra pixel keeps the gradient reaching the right and
        // bottom edges.
        Raylib.DrawRectangleGradientV(0, 0, (int)screen.X + 1, (int)screen.Y + 1, new Color(12, 20, 36, 255), new Color(36, 58, 92, 255));
        // One unit is one pixel at 1280 by 720 and 1.5 at 1920 by 1080. Taking the smaller ratio
        // keeps the 840 by 420 card on screen at any aspect ratio.
        float unit = MathF.Min(screen.X / 1280f, screen.Y / 720f);
        bool video = ads.Overlay == AdOverlayKind.RewardedVideo;
        var card = new UiRect(all.Center.X - 420f * unit, all.Center.Y - 210f * unit, 840f * unit, 420f * unit);
        UiDraw.Box(card, 24f * unit, Panel);
        UiDraw.Outline(card, 24f * unit, 3f * unit, Accent);
        // Only the row's top and height are replaced; it keeps the card's left edge and width, so
        // the text centres across the card.
        Centered(video ? "REWARDED VIDEO" : "ADVERTISEMENT", card with { Y = card.Y + 24f * unit, Height = 40f * unit }, 26f * unit, false, Muted);
        Centered("IRON TIDE: HARBOUR DEFENCE", card with { Y = card.Y + 110f * unit, Height = 80f * unit }, 52f * unit, true, Ink);
        Centered("Hold the line. Sink the armada.", card with { Y = card.Y + 200f * unit, Height = 40f * unit }, 28f * unit, false, Muted);
        if (!video)
        {
            var button = new UiRect(card.Center.X - 130f * unit, card.Bottom - 120f * unit, 260f * unit, 64f * unit);
            UiDraw.Box(button, 32f * unit, Accent);
            Centered("PLAY NOW", button, 28f * unit, true, Panel);
        }
        else
        {
            var bar = new UiRect(card.X + 80f * unit, card.Bottom - 110f * unit, card.Width - 160f * unit, 16f * unit);
            UiDraw.Box(bar, 8f * unit, new Color(60, 72, 92, 255));
            // Time below zero counts as zero, which switches the caption to the earned reward and
            // fills the bar.
            float left = Math.Max(ads.TimeLeft, 0f);
            // Rounding up means 0.2 seconds left still reads 1, so the countdown never shows 0.
            Centered(left > 0f ? string.Create(CultureInfo.InvariantCulture, $"Reward in {MathF.Ceiling(left):0} s") : "Reward earned",
                card with { Y = card.Bottom - 80f * unit, Height = 40f * unit }, 26f * unit, false, Accent);
            // The share of the video already played: 22.5 of 30 seconds left gives 0.25, or 170 of
            // the bar's 680 units. The floor of 0.02 keeps a sliver visible at the start, and a
            // length of zero shows a full bar instead of dividing by it.
            float done = ads.Length > 0f ? Math.Clamp(1f - left / ads.Length, 0.02f, 1f) : 1f;
            UiDraw.Box(bar with { Width = bar.Width * done }, 8f * unit, Accent);
        }
        if (ads.CanClose)
        {
            // The rectangle comes from the view, so the drawing follows wherever the view places
            // the button.
            var close = ads.CloseButton;
            Raylib.DrawCircleV(close.Center, MathF.Min(close.Width, close.Height) * 0.5f, new Color(0, 0, 0, 170));
            IconPainter.Draw("close", Shrink(close, 0.25f), Ink);
        }
        else if (!video && ads.TimeLeft > 0f)
        {
            // Only interstitials count down in the corner, because a video shows its time on the
            // card.
            Label(string.Create(CultureInfo.InvariantCulture, $"Close in {MathF.Ceiling(ads.TimeLeft):0}"), new Vector2(screen.X - 180f * unit, 24f * unit), 24f * unit, false, Muted);
        }
    }

    /// <summary>
    /// Takes the fraction off each side, so 0.25 leaves the middle half: a 40 by 40 button gives a
    /// 20 by 20 icon set in by 10. The fraction must stay below 0.5 for anything to remain.
    /// </summary>
    private static UiRect Shrink(UiRect r, float fraction) =>
        new(r.X + r.Width * fraction, r.Y + r.Height * fraction, r.Width * (1f - 2f * fraction), r.Height * (1f - 2f * fraction));

    private void Label(string text, Vector2 at, float size, bool bold, Color color)
    {
        var face = _fonts.For(size, bold);
        face.Draw(Codepoints(text), at, size, color);
    }

    /// <summary>
    /// Adds up the advances of the same face and size it draws with, so the measured width matches
    /// the text. The start is rounded to whole pixels. Text wider than the rectangle is not cut and
    /// runs over equally on both sides.
    /// </summary>
    private void Centered(string text, UiRect r, float size, bool bold, Color color)
    {
        var face = _fonts.For(size, bold);
        var cps = Codepoints(text);
        float width = 0f;
        foreach (int c in cps)
        {
            width += face.Advance(c, size);
        }
        face.Draw(cps, new Vector2(MathF.Round(r.Center.X - width * 0.5f), MathF.Round(r.Center.Y - size * 0.5f)), size, color);
    }

    /// <summary>
    /// Returns the cached array itself, so callers must only read it.
    /// </summary>
    private int[] Codepoints(string text)
    {
        if (!_texts.TryGetValue(text, out var cps))
        {
            cps = TextLayout.Codepoints(text);
            // Countdown captions add a new string every second, so the cache is emptied once it
            // holds more than 64 entries. The check comes before the insert, which lets it reach
            // 65.
            if (_texts.Count > 64)
            {
                _texts.Clear();
            }
            _texts[text] = cps;
        }
        return cps;
    }

    /// <summary>
    /// Drops only the cached text; the fonts were passed in and are left alone.
    /// </summary>
    public void Dispose() => _texts.Clear();
}
