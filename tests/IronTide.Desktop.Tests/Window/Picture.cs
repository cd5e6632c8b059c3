using System.Numerics;
using Raylib_cs;

namespace IronTide.Desktop.Tests.Window;

/// <summary>A rendered picture's pixels (top row first), with region averages for colour checks.</summary>
internal sealed class Picture
{
    private readonly Color[] _pixels;

    private Picture(int width, int height, Color[] pixels)
    {
        Width = width;
        Height = height;
        _pixels = pixels;
    }

    public int Width { get; }

    public int Height { get; }

    /// <summary>Copies the pixels out of a raylib image and unloads it.</summary>
    public static Picture From(Image image)
    {
        try
        {
            var pixels = new Color[image.Width * image.Height];
            for (int y = 0; y < image.Height; y++)
            {
                for (int x = 0; x < image.Width; x++)
                {
                    pixels[y * image.Width + x] = Raylib.GetImageColor(image, x, y);
                }
            }
            return new Picture(image.Width, image.Height, pixels);
        }
        finally
        {
            Raylib.UnloadImage(image);
        }
    }

    public static Picture Load(string path) => From(Raylib.LoadImage(path));

    public Color this[int x, int y] => _pixels[y * Width + x];

    /// <summary>Mean colour of a rectangle given in fractions of the picture (0 to 1).</summary>
    public Vector3 Mean(float x0, float y0, float x1, float y1)
    {
        var sum = Vector3.Zero;
        int n = 0;
        for (int y = (int)(y0 * Height); y < (int)(y1 * Height); y++)
        {
            for (int x = (int)(x0 * Width); x < (int)(x1 * Width); x++)
            {
                var c = this[x, y];
                sum += new Vector3(c.R, c.G, c.B);
                n++;
            }
        }
        return sum / Math.Max(n, 1);
    }

    public int DistinctColours() => _pixels.Select(c => (c.R, c.G, c.B)).Distinct().Count();

    /// <summary>Centre of the pixels matching <paramref name="match"/>, and how many there are.</summary>
    public (Vector2 Centre, int Count) Centroid(Func<Color, bool> match)
    {
        var sum = Vector2.Zero;
        int n = 0;
        for (int y = 0; y < Height; y++)
        {
            for (int x = 0; x < Width; x++)
            {
                if (match(this[x, y]))
                {
                    sum += new Vector2(x + 0.5f, y + 0.5f);
                    n++;
                }
            }
        }
        return (n == 0 ? Vector2.Zero : sum / n, n);
    }
}
