using System.Numerics;
using Raylib_cs;

namespace IronTide.Desktop.Platform;

/// <summary>
/// The window's icon, drawn at start-up: a navy disc with an amber sun over a white gunboat on a blue
/// sea, at <see cref="Size"/> pixels a side (the desktop scales it).
/// </summary>
internal static class WindowIcon
{
    public const int Size = 64;

    /// <summary>Draws the icon and gives it to the window.</summary>
    public static void Apply()
    {
        var image = Raylib.GenImageColor(Size, Size, new Color(0, 0, 0, 0));
        Raylib.ImageDrawCircle(ref image, 32, 32, 31, new Color(20, 34, 58, 255));
        Raylib.ImageDrawCircle(ref image, 40, 22, 9, new Color(246, 178, 40, 255));
        Raylib.ImageDrawRectangle(ref image, 6, 42, 52, 14, new Color(36, 110, 170, 255));
        Raylib.ImageDrawTriangle(ref image, new Vector2(12, 36), new Vector2(20, 46), new Vector2(52, 36), Color.White);
        Raylib.ImageDrawTriangle(ref image, new Vector2(20, 46), new Vector2(46, 46), new Vector2(52, 36), Color.White);
        Raylib.ImageDrawRectangle(ref image, 24, 28, 12, 8, new Color(220, 226, 234, 255));
        Raylib.ImageDrawRectangle(ref image, 34, 30, 12, 2, new Color(220, 226, 234, 255));
        Raylib.SetWindowIcon(image);
        Raylib.UnloadImage(image);
    }
}
