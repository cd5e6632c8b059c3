using System.Drawing;
using System.Numerics;

namespace IronTide.Engine.Rendering;

/// <summary>
/// A sky: colours from straight up to the horizon and below it, a sun disc and its glow, and clouds.
/// The scene's sky is <see cref="RenderSettings.Skybox"/>; the distance fog takes the horizon colour
/// unless the settings give one.
/// </summary>
public sealed class SkyMaterial
{
    public SkyMaterial(string name) => Name = name;

    public string Name { get; set; }

    public Color ZenithColor { get; set; } = ColorHex.Rgb(0x3C78C8);

    public Color HorizonColor { get; set; } = ColorHex.Rgb(0xBBD6EE);

    /// <summary>Colour below the horizon (seen only when no water covers it).</summary>
    public Color GroundColor { get; set; } = ColorHex.Rgb(0x5B6A78);

    public Color SunColor { get; set; } = ColorHex.Rgb(0xFFF4D6);

    /// <summary>Angular diameter of the sun disc in degrees; 0 hides it.</summary>
    public float SunSize { get; set; } = 2.5f;

    /// <summary>Strength of the glow around the sun, 0 to 1.</summary>
    public float SunGlow { get; set; } = 0.35f;

    /// <summary>How much of the sky clouds cover, 0 to 1.</summary>
    public float CloudCover { get; set; } = 0.3f;

    public Color CloudColor { get; set; } = Color.White;

    /// <summary>Direction the sunlight travels, used when the scene has no directional light.</summary>
    public Vector3 DefaultSunDirection { get; set; } = Vector3.Normalize(new Vector3(-0.55f, -0.38f, 0.74f));

    /// <summary>A clear day: deep blue overhead, pale at the horizon, a bright sun, a few clouds.</summary>
    public static SkyMaterial Day() => new("Day");

    /// <summary>A stormy dusk: low grey-violet overcast, a dim copper sun behind heavy cloud.</summary>
    public static SkyMaterial Storm() => new("Storm")
    {
        ZenithColor = ColorHex.Rgb(0x2E3440),
        HorizonColor = ColorHex.Rgb(0x8A8590),
        GroundColor = ColorHex.Rgb(0x3A3E46),
        SunColor = ColorHex.Rgb(0xF2A66A),
        SunSize = 3.5f,
        SunGlow = 0.5f,
        CloudCover = 0.85f,
        CloudColor = ColorHex.Rgb(0x595C66),
        DefaultSunDirection = Vector3.Normalize(new Vector3(0.5f, -0.25f, 0.8f)),
    };

    public override string ToString() => Name;
}
