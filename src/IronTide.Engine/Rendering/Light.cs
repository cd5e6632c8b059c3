using System.Drawing;
using IronTide.Engine.Core;

namespace IronTide.Engine.Rendering;

/// <summary>
/// A light. The renderer lights the scene with one directional light, the sun: the scene's
/// <see cref="RenderSettings.Sun"/>, or else the first enabled directional light. Its light travels along
/// the object's forward (+Z) axis.
/// </summary>
public sealed class Light : Component
{
    public LightType Type { get; set; } = LightType.Directional;

    public Color Color { get; set; } = ColorHex.Rgb(0xFFF4E5);

    public float Intensity { get; set; } = 1f;

    /// <summary>Shadow mode; the game's shadow setting switches it between None and Hard.</summary>
    public LightShadows Shadows { get; set; } = LightShadows.None;

    /// <summary>How dark shadows are, 0 (invisible) to 1 (no sunlight at all in them).</summary>
    public float ShadowStrength { get; set; } = 0.7f;

    protected override void OnEnable() => World.System<RenderSystem>().Lights.Add(this);

    protected override void OnDisable() => World.System<RenderSystem>().Lights.Remove(this);
}
