/*
 * Paints a list of widgets each frame by switching on their type, reading their state without
 * changing it. Images try a procedural icon first and fall back to filled shapes, and text goes
 * through a Label kept per Text widget, which lays its lines out again only when its inputs
 * change. The fonts belong to the painter: they are loaded in its constructor, which needs an open
 * window, and released by Dispose, after which it must not draw.
 */
using System.Numerics;
using System.Runtime.CompilerServices;
using IronTide.Engine.UI;
using Raylib_cs;
using Image = IronTide.Engine.UI.Image;

namespace IronTide.Desktop.Ui;

/// <summary>
/// Draws the widgets of the shown canvases from their public state, in window pixels: images (with
/// rounded corners, outlines, bar and radial fills, procedural icons), labels, sliders, on-screen
/// joysticks and minimaps. Labels are laid out once per change of text, size or width.
/// </summary>
internal sealed class UiPainter : IDisposable
{
    /// <summary>
    /// Keys are held weakly, so a layout goes away with its Text widget and needs no removal; a
    /// Label must therefore not be given a reference the other way round to rely on.
    /// </summary>
    private readonly ConditionalWeakTable<Text, Label> _labels = new();
    /// <summary>
    /// One list reused by each minimap in turn, so drawing does not make a new one per frame.
    /// </summary>
    private readonly List<MinimapBlip> _blips = new();

    public UiPainter()
    {
        Fonts = new UiFonts();
        // The first call of a native function binds it, which allocates: a radial fill's sector (none on
        // the HUD until its loading ring fills) is bound here with one of no size, not in play.
        Raylib.DrawCircleSector(Vector2.Zero, 0f, 0f, 0f, 1, default);
    }

    public UiFonts Fonts { get; }

    /// <summary>
    /// List order is paint order: a later graphic covers an earlier one. A type with no case of its
    /// own becomes a plain square-cornered box in its display colour.
    /// </summary>
    public void Draw(List<Graphic> graphics)
    {
        foreach (var graphic in graphics)
        {
            switch (graphic)
            {
                case Text text:
                    DrawText(text);
                    break;
                case Image image:
                    DrawImage(image);
                    break;
                case Slider slider:
                    DrawSlider(slider);
                    break;
                case OnScreenJoystick stick:
                    DrawJoystick(stick);
                    break;
                case Minimap map:
                    DrawMinimap(map);
                    break;
                default:
                    UiDraw.Box(graphic.ScreenRect, 0f, UiDraw.ToRaylib(graphic.DisplayColor));
                    break;
            }
        }
    }

    /// <summary>The keyboard focus ring: a dark band under a bright one, so it reads on light and dark faces alike.</summary>
    public static void DrawFocusRing(UiRect rect, float corner)
    {
        // The bright band is 5% of the height but at least 3 pixels: a height of 80 gives 4, over
        // a dark band of 6. With square corners both grow inward, so the one pixel inset leaves a
        // dark pixel on each side of the bright band.
        float width = MathF.Max(3f, rect.Height * 0.05f);
        UiDraw.Outline(rect, corner, width + 2f, new Color(20, 24, 32, 200));
        var inner = new UiRect(rect.X + 1f, rect.Y + 1f, rect.Width - 2f, rect.Height - 2f);
        UiDraw.Outline(inner, corner, width, new Color(255, 214, 64, 255));
    }

    private static void DrawImage(Image image)
    {
        var placement = image.Placement;
        var rect = placement.ScreenRect;
        var color = UiDraw.ToRaylib(image.DisplayColor);
        float radius = image.CornerRadius * placement.PixelScale;
        if (!string.IsNullOrEmpty(image.Sprite))
        {
            var iconRect = image.PreserveAspect ? Square(rect) : rect;
            // A drawn icon replaces the whole image, with no fill, corners or outline. An unknown
            // name falls through to the shapes below.
            if (IconPainter.Draw(image.Sprite, iconRect, color))
            {
                return;
            }
        }
        switch (image.FillMethod)
        {
            case ImageFillMethod.Radial360:
                DrawRadial(image, rect, color);
                break;
            case ImageFillMethod.Horizontal or ImageFillMethod.Vertical:
                // Box limits the radius to half the filled part's shorter side, so a nearly empty
                // bar still gets valid corners, and an empty one draws nothing.
                UiDraw.Box(image.FilledRect, radius, color);
                break;
            default:
                UiDraw.Box(rect, radius, color);
                break;
        }
        // Follows the full rectangle, not the filled part, and comes last so it lies over the
        // fill.
        UiDraw.Outline(rect, radius, image.OutlineWidth * placement.PixelScale, UiDraw.ToRaylib(image.OutlineColor));
    }

    private static void DrawRadial(Image image, UiRect rect, Color color)
    {
        if (image.FillAmount <= 0f)
        {
            return;
        }
        // raylib's angle 0 points right; taking off 90 makes a start of 0 degrees the top of the
        // circle.
        float start = image.RadialStartDegrees - 90f;
        float end = start + image.RadialSweepDegrees;
        float radius = MathF.Min(rect.Width, rect.Height) * 0.5f;
        // The sweep may be negative, so the angles are put in rising order. Start 0 with sweep -90
        // gives -90 and -180, drawn from -180 to -90: the upper left quarter.
        Raylib.DrawCircleSector(rect.Center, radius, MathF.Min(start, end), MathF.Max(start, end), 48, color);
    }

    private static UiRect Square(UiRect r)
    {
        // The largest centred square: a 200 by 100 rectangle at x = 0 gives a side of 100 at x =
        // 50.
        float side = MathF.Min(r.Width, r.Height);
        return new UiRect(r.X + (r.Width - side) * 0.5f, r.Y + (r.Height - side) * 0.5f, side, side);
    }

    private void DrawText(Text text)
    {
        if (text.Content.Length == 0)
        {
            return;
        }
        var rect = text.ScreenRect;
        float size = text.PixelFontSize;
        if (size < 1f)
        {
            return;
        }
        var face = Fonts.For(size, text.Bold);
        // The first draw of a widget creates its Label. Update must run before Lines or Codepoints
        // are read, or they would belong to the previous content.
        var label = _labels.GetValue(text, _ => new Label());
        label.Update(text.Content, size, rect.Width, text.Wrap, face);
        // Each line takes 1.15 times the font size: three lines at 20 pixels are 23 each, 69 in
        // all. A block taller than the rectangle is not cut; when centred it overflows equally
        // above and below.
        float lineHeight = size * 1.15f;
        float height = label.Lines.Count * lineHeight;
        float y = text.Alignment switch
        {
            TextAnchor.UpperLeft or TextAnchor.UpperCenter or TextAnchor.UpperRight => rect.Y,
            TextAnchor.LowerLeft or TextAnchor.LowerCenter or TextAnchor.LowerRight => rect.Bottom - height,
            _ => rect.Y + (rect.Height - height) * 0.5f,
        };
        var drawing = text.DisplayColor;
        var color = UiDraw.ToRaylib(drawing);
        // Light text gets a soft drop shadow so it reads over bright sky and sea.
        bool shadow = drawing.GetBrightness() > 0.6f && drawing.A > 0;
        // The shadow's alpha is 45% of the text's, so both fade together: 255 gives 114.
        var shadowColor = new Color((byte)0, (byte)0, (byte)0, (byte)(drawing.A * 0.45f));
        float offset = MathF.Max(1f, MathF.Round(size / 20f));
        foreach (var line in label.Lines)
        {
            float x = text.Alignment switch
            {
                TextAnchor.UpperLeft or TextAnchor.MiddleLeft or TextAnchor.LowerLeft => rect.X,
                TextAnchor.UpperRight or TextAnchor.MiddleRight or TextAnchor.LowerRight => rect.Right - line.Width,
                _ => rect.X + (rect.Width - line.Width) * 0.5f,
            };
            var run = label.Codepoints.Slice(line.Start, line.Length);
            // Half of the extra line height goes above the text, and the position is rounded to
            // whole pixels so glyphs are not smeared across two by the texture filter.
            var at = new Vector2(MathF.Round(x), MathF.Round(y + (lineHeight - size) * 0.5f));
            if (shadow)
            {
                face.Draw(run, at + new Vector2(offset, offset), size, shadowColor);
            }
            face.Draw(run, at, size, color);
            y += lineHeight;
        }
    }

    private static void DrawSlider(Slider slider)
    {
        var rect = slider.ScreenRect;
        float radius = rect.Height * 0.5f;
        UiDraw.Box(rect, radius, UiDraw.ToRaylib(slider.DisplayColor));
        var fill = slider.FillRect;
        // A fill of half a pixel or less is left out. Otherwise its radius is at most half its own
        // width, so a fill 10 wide on a track 30 high uses 5, not 15.
        if (fill.Width > 0.5f)
        {
            UiDraw.Box(fill, MathF.Min(radius, fill.Width * 0.5f), UiDraw.ToRaylib(slider.FillColor));
        }
        if (slider.ShowHandle)
        {
            var handle = slider.HandleRect;
            Raylib.DrawCircleV(handle.Center, handle.Height * 0.5f, UiDraw.ToRaylib(slider.HandleColor));
        }
    }

    private static void DrawJoystick(OnScreenJoystick stick)
    {
        var rect = stick.ScreenRect;
        float radius = MathF.Min(rect.Width, rect.Height) * 0.5f;
        Raylib.DrawCircleV(rect.Center, radius, UiDraw.ToRaylib(stick.DisplayColor));
        Raylib.DrawCircleLinesV(rect.Center, radius, new Color(255, 255, 255, 120));
        // Drawn last so the knob lies over the base; its centre and radius come from the stick as
        // they are, with no limit applied here.
        Raylib.DrawCircleV(stick.KnobCenter, stick.KnobPixelRadius, UiDraw.ToRaylib(stick.KnobColor));
    }

    private void DrawMinimap(Minimap map)
    {
        var rect = map.ScreenRect;
        var background = UiDraw.ToRaylib(map.DisplayColor);
        if (map.Circular)
        {
            float radius = MathF.Min(rect.Width, rect.Height) * 0.5f;
            Raylib.DrawCircleV(rect.Center, radius, background);
            // The rim is 2 pixels wide and lies inside the radius, so it does not widen the map.
            Raylib.DrawRing(rect.Center, radius - 2f, radius, 0f, 360f, 48, new Color(255, 255, 255, 160));
        }
        else
        {
            UiDraw.Box(rect, 0f, background);
        }
        // Emptied before each fill, so blips of another map or an earlier frame are not drawn
        // here.
        _blips.Clear();
        map.GetBlips(_blips);
        foreach (var blip in _blips)
        {
            var color = UiDraw.ToRaylib(blip.Marker.Color);
            // PixelSize is a diameter, so 0.5 gives the radius; at the edge the dot shrinks to
            // 70%, and no radius falls below 2 pixels. Size 10 gives 5, or 3.5 at the edge; size 4
            // at the edge gives 1.4, raised to 2.
            float r = MathF.Max(2f, blip.PixelSize * (blip.AtEdge ? 0.35f : 0.5f));
            Raylib.DrawCircleV(blip.Position, r, color);
        }
    }

    public void Dispose() => Fonts.Dispose();

    /// <summary>A label's codepoints and lines, rebuilt when what it depends on changes.</summary>
    private sealed class Label
    {
        private string? _content;
        private float _size;
        private float _width;
        private bool _wrap;
        private FontFace? _face;

        private int[] _codepoints = [];
        /// <summary>
        /// Only this many entries of the buffer are current; a shorter text leaves old codepoints
        /// after them.
        /// </summary>
        private int _codepointCount;
        private readonly List<TextLine> _lines = new();

        /// <summary>The codepoints of the content at the start of a buffer kept from one change to the next.</summary>
        public ReadOnlySpan<int> Codepoints => _codepoints.AsSpan(0, _codepointCount);

        public List<TextLine> Lines => _lines;

        public void Update(string content, float size, float width, bool wrap, FontFace face)
        {
            // Comparing references keeps the per-frame check cheap. An equal text in a new string
            // object does reach Relayout, which then compares the characters and skips the
            // decoding.
            if (!ReferenceEquals(content, _content) || size != _size || width != _width || wrap != _wrap || face != _face)
            {
                Relayout(content, size, width, wrap, face);
            }
        }

        // Apart from Update, which runs every frame: only a changed label is laid out again, into the kept buffers.
        private void Relayout(string content, float size, float width, bool wrap, FontFace face)
        {
            // Codepoints depend on the content alone, so a new size or width only breaks the lines
            // again. This must run before _content is overwritten below.
            if (!string.Equals(content, _content, StringComparison.Ordinal))
            {
                _codepointCount = TextLayout.Codepoints(content, ref _codepoints);
            }
            _content = content;
            _size = size;
            _width = width;
            _wrap = wrap;
            _face = face;
            // Measures with the face and size the text is drawn with, so line widths match what
            // appears. They travel as state to a static lambda, which avoids a closure, and Break
            // empties _lines before filling it.
            TextLayout.Break(Codepoints, width, wrap, (face, size), static (s, c) => s.face.Advance(c, s.size), _lines);
        }
    }
}
