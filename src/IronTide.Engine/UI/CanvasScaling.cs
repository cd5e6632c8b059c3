using System.Numerics;

namespace IronTide.Engine.UI;

/// <summary>The scale rules of <see cref="CanvasScaleMode"/>, for canvases and for overlays drawn at the same scale.</summary>
public static class CanvasScaling
{
    /// <summary>The reference resolution the game's layouts are written for.</summary>
    public static Vector2 DefaultReference { get; } = new(1280, 720);

    /// <summary>The least room, in reference units, a canvas enlarged by the player's scale keeps.</summary>
    public static Vector2 SmallestRoom { get; } = new(1100, 600);

    /// <summary>
    /// <paramref name="scale"/> enlarged or reduced by the player's <paramref name="userScale"/>; an
    /// enlargement stops where the window would hold less than <see cref="SmallestRoom"/> units, and never
    /// goes below <paramref name="scale"/>.
    /// </summary>
    public static float WithUserScale(float scale, float userScale, Vector2 screen)
    {
        float wanted = scale * userScale;
        if (userScale <= 1f || screen.X <= 0f || screen.Y <= 0f)
        {
            return wanted;
        }
        float roomiest = MathF.Min(screen.X / SmallestRoom.X, screen.Y / SmallestRoom.Y);
        return MathF.Max(scale, MathF.Min(wanted, roomiest));
    }

    /// <summary>Window pixels per reference unit.</summary>
    public static float Scale(Vector2 screen, Vector2 reference, CanvasScaleMode mode, float matchWidthOrHeight)
    {
        if (screen.X <= 0f || screen.Y <= 0f || reference.X <= 0f || reference.Y <= 0f)
        {
            return 1f;
        }
        float byWidth = screen.X / reference.X;
        float byHeight = screen.Y / reference.Y;
        return mode switch
        {
            CanvasScaleMode.ConstantPixelSize => 1f,
            CanvasScaleMode.Fit => MathF.Min(byWidth, byHeight),
            // Blend in log space so that doubling one side and halving the other cancel out.
            _ => MathF.Pow(2f, float.Lerp(MathF.Log2(byWidth), MathF.Log2(byHeight), Math.Clamp(matchWidthOrHeight, 0f, 1f))),
        };
    }

    /// <summary>The default canvas scale (scale with the window, width and height weighted equally) for <paramref name="screen"/>.</summary>
    public static float DefaultScale(Vector2 screen) => Scale(screen, DefaultReference, CanvasScaleMode.ScaleWithScreenSize, 0.5f);
}
