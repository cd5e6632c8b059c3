using System.Numerics;

namespace IronTide.Desktop.Rendering;

/// <summary>Engine colours (System.Drawing, 0–255 channels) as raylib colours and shader vectors.</summary>
internal static class ColorConvert
{
    public static Raylib_cs.Color ToRaylib(System.Drawing.Color c) => new(c.R, c.G, c.B, c.A);

    /// <summary>The colour with its alpha multiplied by <paramref name="opacity"/> (0 to 1).</summary>
    public static Raylib_cs.Color ToRaylib(System.Drawing.Color c, float opacity) =>
        new(c.R, c.G, c.B, (byte)Math.Clamp(MathF.Round(c.A * opacity), 0f, 255f));

    /// <summary>Red, green and blue from 0 to 1.</summary>
    public static Vector3 ToVector3(System.Drawing.Color c) => new(c.R / 255f, c.G / 255f, c.B / 255f);

    public static Vector4 ToVector4(System.Drawing.Color c) => new(c.R / 255f, c.G / 255f, c.B / 255f, c.A / 255f);
}
