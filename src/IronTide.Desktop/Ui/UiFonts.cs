using System.Reflection;

namespace IronTide.Desktop.Ui;

/// <summary>
/// The UI's fonts (DejaVu Sans, regular and bold, built into the executable), each loaded at a few pixel
/// sizes; text is drawn from the smallest size at least as large as asked, so it is only ever scaled
/// down and stays crisp.
/// </summary>
internal sealed class UiFonts : IDisposable
{
    private static readonly int[] Sizes = [18, 28, 44, 72];

    private readonly FontFace[] _regular;
    private readonly FontFace[] _bold;

    public UiFonts()
    {
        var codepoints = Codepoints();
        _regular = Load("DejaVuSans.ttf", codepoints);
        _bold = Load("DejaVuSans-Bold.ttf", codepoints);
    }

    /// <summary>The face to draw <paramref name="pixelSize"/> pixel text with.</summary>
    public FontFace For(float pixelSize, bool bold)
    {
        var faces = bold ? _bold : _regular;
        foreach (var face in faces)
        {
            if (face.PixelSize >= pixelSize)
            {
                return face;
            }
        }
        return faces[^1];
    }

    /// <summary>The TTF file built into the executable under <paramref name="fileName"/>.</summary>
    public static byte[] ReadEmbedded(string fileName)
    {
        using var stream = Assembly.GetExecutingAssembly().GetManifestResourceStream("IronTide.Fonts." + fileName)
            ?? throw new InvalidOperationException($"The font {fileName} is missing from the executable's resources.");
        using var copy = new MemoryStream();
        stream.CopyTo(copy);
        return copy.ToArray();
    }

    /// <summary>Printable ASCII, Latin-1, and the few symbols the UI uses (dashes, quotes, bullet, ellipsis, arrows, check marks, star).</summary>
    internal static int[] Codepoints()
    {
        var list = new List<int>();
        for (int c = 32; c < 127; c++)
        {
            list.Add(c);
        }
        for (int c = 160; c < 256; c++)
        {
            list.Add(c);
        }
        list.AddRange([0x2013, 0x2014, 0x2018, 0x2019, 0x201C, 0x201D, 0x2022, 0x2026, 0x20AC, 0x2190, 0x2191, 0x2192, 0x2193, 0x2605, 0x2713, 0x2715, 0x266A]);
        return list.ToArray();
    }

    private static FontFace[] Load(string fileName, int[] codepoints)
    {
        var ttf = ReadEmbedded(fileName);
        return Array.ConvertAll(Sizes, size => new FontFace(ttf, size, codepoints));
    }

    public void Dispose()
    {
        foreach (var face in _regular.Concat(_bold))
        {
            face.Dispose();
        }
    }
}
