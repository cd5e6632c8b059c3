/*
 * Converts the engine's colours and rectangles to raylib's and draws filled or outlined boxes,
 * choosing raylib's plain call when the corner radius is half a pixel or less and drawing nothing
 * for an empty rectangle or a fully transparent colour.
 */
using IronTide.Engine.UI;
using Raylib_cs;
using DrawingColor = System.Drawing.Color;

namespace IronTide.Desktop.Ui;

/// <summary>Shared 2D drawing helpers: rectangles with rounded corners and outlines, in window pixels.</summary>
internal static class UiDraw
{
    public static Color ToRaylib(DrawingColor c) => new(c.R, c.G, c.B, c.A);

    public static Rectangle ToRectangle(UiRect r) => new(r.X, r.Y, r.Width, r.Height);

    public static void Box(UiRect rect, float cornerRadius, Color color)
    {
        if (rect.Width <= 0f || rect.Height <= 0f || color.A == 0)
        {
            return;
        }
        float shortest = MathF.Min(rect.Width, rect.Height);
        if (cornerRadius > 0.5f)
        {
            // raylib takes roundness as a share of half the shorter side, not a radius: 10 pixels
            // on a 100 by 40 box gives 0.5. A radius of 30 would give 1.5 and is held at 1, fully
            // round ends.
            Raylib.DrawRectangleRounded(ToRectangle(rect), Math.Clamp(cornerRadius * 2f / shortest, 0f, 1f), 8, color);
        }
        else
        {
            Raylib.DrawRectangleRec(ToRectangle(rect), color);
        }
    }

    public static void Outline(UiRect rect, float cornerRadius, float width, Color color)
    {
        if (width <= 0f || rect.Width <= 0f || rect.Height <= 0f || color.A == 0)
        {
            return;
        }
        float shortest = MathF.Min(rect.Width, rect.Height);
        if (cornerRadius > 0.5f)
        {
            Raylib.DrawRectangleRoundedLinesEx(ToRectangle(rect), Math.Clamp(cornerRadius * 2f / shortest, 0f, 1f), 8, width, color);
        }
        else
        {
            Raylib.DrawRectangleLinesEx(ToRectangle(rect), width, color);
        }
    }
}
