using System.Numerics;

namespace IronTide.Engine.Rendering;

/// <summary>
/// One travelling sine wave of a <see cref="Water"/> surface: it moves along <paramref name="Direction"/>
/// (on the X–Z plane) at <paramref name="Speed"/> metres per second, crests <paramref name="Wavelength"/>
/// metres apart, rising and falling <paramref name="Amplitude"/> metres about the water level.
/// </summary>
public readonly record struct WaterWave(Vector2 Direction, float Amplitude, float Wavelength, float Speed)
{
    /// <summary>Height of this wave at a point and time: A·sin(k·(d·p − c·t)) with k = 2π / wavelength.</summary>
    public float HeightAt(float x, float z, float time)
    {
        var d = Direction.LengthSquared() > 0f ? Vector2.Normalize(Direction) : Vector2.UnitX;
        float k = MathF.Tau / Wavelength;
        return Amplitude * MathF.Sin(k * (d.X * x + d.Y * z - Speed * time));
    }

    /// <summary>A gentle sea: long low swell and a little chop.</summary>
    public static WaterWave[] Calm() =>
    [
        new(new Vector2(1f, 0.3f), 0.35f, 38f, 5.5f),
        new(new Vector2(0.4f, 1f), 0.2f, 21f, 4f),
        new(new Vector2(-0.7f, 0.6f), 0.1f, 9f, 2.6f),
        new(new Vector2(0.2f, -1f), 0.05f, 4.5f, 1.8f),
    ];

    /// <summary>A rough sea: higher, steeper waves.</summary>
    public static WaterWave[] Rough() =>
    [
        new(new Vector2(1f, 0.5f), 0.9f, 46f, 7f),
        new(new Vector2(0.3f, 1f), 0.5f, 25f, 5f),
        new(new Vector2(-0.8f, 0.5f), 0.25f, 11f, 3.2f),
        new(new Vector2(0.5f, -1f), 0.12f, 5f, 2.2f),
    ];
}
