using System.Drawing;

namespace IronTide.Engine.Rendering.Frames;

/// <summary>A sea surface of a frame: level, look and waves (at most <see cref="Water.MaxWaves"/>).</summary>
public readonly record struct WaterItem(
    float Level,
    float Extent,
    Color DeepColor,
    Color CrestColor,
    float Reflectivity,
    ReadOnlyMemory<WaterWave> Waves,
    Water Water);
