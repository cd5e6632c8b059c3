namespace IronTide.Desktop.Rendering;

/// <summary>
/// The share of the window's width and height the 3D view is drawn at (it is then stretched over the
/// window; widgets, ads and the fade are drawn at the window's full size).
/// </summary>
internal static class RenderScale
{
    public const float Smallest = 0.5f;
    public const float Full = 1f;

    /// <summary>A scale brought into range: <see cref="Smallest"/> to <see cref="Full"/>; anything not a number is full.</summary>
    public static float Clamp(float scale) => float.IsNaN(scale) ? Full : Math.Clamp(scale, Smallest, Full);

    /// <summary>
    /// The size in whole pixels, at least one each way, that a window of <paramref name="width"/> ×
    /// <paramref name="height"/> pixels draws its 3D view at for <paramref name="scale"/>.
    /// </summary>
    public static (int Width, int Height) ViewSize(int width, int height, float scale)
    {
        float s = Clamp(scale);
        return (Math.Max(1, (int)MathF.Round(width * s, MidpointRounding.AwayFromZero)), Math.Max(1, (int)MathF.Round(height * s, MidpointRounding.AwayFromZero)));
    }
}
