using System.Drawing;

namespace IronTide.Engine.Rendering.Frames;

/// <summary>Distance fog of a frame: exponential-squared with <paramref name="Density"/> per metre.</summary>
public readonly record struct FogView(bool Enabled, Color Color, float Density)
{
    /// <summary>How much of a surface at <paramref name="distance"/> metres still shows, 1 to 0.</summary>
    public float Visibility(float distance)
    {
        if (!Enabled)
        {
            return 1f;
        }
        float d = Density * distance;
        return MathF.Exp(-d * d);
    }
}
