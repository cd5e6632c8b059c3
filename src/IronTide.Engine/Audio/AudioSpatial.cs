using System.Numerics;
using IronTide.Engine.Core;

namespace IronTide.Engine.Audio;

/// <summary>Distance fall-off and stereo position of a source as the listener hears it.</summary>
internal static class AudioSpatial
{
    /// <summary>
    /// Gain and pan of <paramref name="source"/> heard from <paramref name="listener"/>. Full volume up to
    /// the source's minimum distance, then falling as minimum / distance until the maximum distance,
    /// where it stays; pan is the sideways part of the direction to the source. Both are blended with
    /// "unpositioned" (gain 1, pan 0) by the source's spatial blend.
    /// </summary>
    public static (float Gain, float Pan) Place(AudioSource source, Transform listener)
    {
        float blend = source.SpatialBlend;
        if (blend <= 0f)
        {
            return (1f, 0f);
        }
        var offset = source.Transform.Position - listener.Position;
        float distance = offset.Length();
        float min = source.MinDistance;
        float max = MathF.Max(source.MaxDistance, min);
        float falloff = min / Math.Clamp(distance, min, max);
        float side = distance > 1e-4f ? Vector3.Dot(offset / distance, listener.Right) : 0f;
        return (1f + (falloff - 1f) * blend, Math.Clamp(side * blend, -1f, 1f));
    }
}
