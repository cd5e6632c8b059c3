using System.Drawing;
using System.Numerics;

namespace IronTide.Engine.Rendering.Frames;

/// <summary>
/// The frame's sun. <paramref name="Direction"/> is the way its light travels; with no light in the scene
/// it comes from the sky and <paramref name="Intensity"/> is 0.
/// </summary>
public readonly record struct SunLight(Vector3 Direction, Color Color, float Intensity, LightShadows Shadows, float ShadowStrength)
{
    public bool CastsShadows => Shadows != LightShadows.None && Intensity > 0f;
}
