using System.Drawing;
using IronTide.Engine.Core;

namespace IronTide.Engine.Rendering;

/// <summary>
/// A sea surface at the object's height, animated by a few travelling waves (on scaled game time, so it
/// stops when the game is paused). The host draws it centred on the camera out to
/// <see cref="Extent"/>; <see cref="HeightAt(float, float)"/> gives the same surface for things that float.
/// </summary>
public sealed class Water : Component
{
    /// <summary>Waves beyond this many are ignored.</summary>
    public const int MaxWaves = 4;

    private WaterWave[] _waves = WaterWave.Calm();

    /// <summary>Colour of the water in the troughs and looking down into it.</summary>
    public Color DeepColor { get; set; } = ColorHex.Rgb(0x0E3D5C);

    /// <summary>Colour towards the crests.</summary>
    public Color CrestColor { get; set; } = ColorHex.Rgb(0x2D7F96);

    /// <summary>How much the surface mirrors the sky at grazing angles, 0 to 1.</summary>
    public float Reflectivity { get; set; } = 0.6f;

    /// <summary>Half the width of the drawn surface in metres.</summary>
    public float Extent { get; set; } = 1500f;

    /// <summary>The waves (a copy each way); at most <see cref="MaxWaves"/> are used.</summary>
    public WaterWave[] Waves
    {
        get => (WaterWave[])_waves.Clone();
        set => _waves = (WaterWave[])(value ?? []).Clone();
    }

    /// <summary>Height of the still surface: the object's world height.</summary>
    public float Level => Transform.Position.Y;

    /// <summary>Surface height at a world point now.</summary>
    public float HeightAt(float x, float z) => HeightAt(x, z, Time.Time);

    /// <summary>Surface height at a world point and a time of scaled game time.</summary>
    public float HeightAt(float x, float z, float time)
    {
        float h = Level;
        for (int i = 0; i < _waves.Length && i < MaxWaves; i++)
        {
            h += _waves[i].HeightAt(x, z, time);
        }
        return h;
    }

    /// <summary>Dark, rough storm water.</summary>
    public void UseStormLook()
    {
        DeepColor = ColorHex.Rgb(0x1C2A33);
        CrestColor = ColorHex.Rgb(0x4A5F66);
        Reflectivity = 0.45f;
        _waves = WaterWave.Rough();
    }

    internal ReadOnlyMemory<WaterWave> WaveMemory => _waves.AsMemory(0, Math.Min(_waves.Length, MaxWaves));

    protected override void OnEnable() => World.System<RenderSystem>().Waters.Add(this);

    protected override void OnDisable() => World.System<RenderSystem>().Waters.Remove(this);
}
