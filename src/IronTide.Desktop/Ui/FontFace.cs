using System.Numerics;
using Raylib_cs;

namespace IronTide.Desktop.Ui;

/// <summary>
/// One font loaded at one pixel size: measures codepoints from its glyph table and draws runs of
/// codepoints without building strings (no per-frame text marshalling).
/// </summary>
internal sealed unsafe class FontFace : IDisposable
{
    private readonly Dictionary<int, float> _advances = new();
    private readonly float _fallbackAdvance;
    private Font _font;

    public FontFace(byte[] ttf, int pixelSize, int[] codepoints)
    {
        _font = Raylib.LoadFontFromMemory(".ttf", ttf, pixelSize, codepoints, codepoints.Length);
        if (!Raylib.IsFontValid(_font) || _font.GlyphCount == 0)
        {
            throw new InvalidOperationException($"The UI font could not be loaded at {pixelSize} px.");
        }
        Raylib.SetTextureFilter(_font.Texture, TextureFilter.Bilinear);
        for (int i = 0; i < _font.GlyphCount; i++)
        {
            var glyph = _font.Glyphs[i];
            _advances[glyph.Value] = glyph.AdvanceX != 0 ? glyph.AdvanceX : _font.Recs[i].Width;
            // Text is drawn from the atlas texture; each glyph's own picture, which raylib keeps on the CPU
            // side, is never read again (and freeing it empty is safe when the font is unloaded).
            Raylib.UnloadImage(glyph.Image);
            _font.Glyphs[i].Image = default;
        }
        _fallbackAdvance = _advances.TryGetValue('?', out float q) ? q : pixelSize * 0.5f;
    }

    public int PixelSize => _font.BaseSize;

    /// <summary>Width of a codepoint drawn at <paramref name="size"/> pixels.</summary>
    public float Advance(int codepoint, float size) =>
        (_advances.TryGetValue(codepoint, out float a) ? a : _fallbackAdvance) * size / _font.BaseSize;

    public void Draw(ReadOnlySpan<int> codepoints, Vector2 position, float size, Color tint)
    {
        if (codepoints.IsEmpty)
        {
            return;
        }
        fixed (int* cps = codepoints)
        {
            Raylib.DrawTextCodepoints(_font, cps, codepoints.Length, position, size, 0f, tint);
        }
    }

    public void Dispose() => Raylib.UnloadFont(_font);
}
