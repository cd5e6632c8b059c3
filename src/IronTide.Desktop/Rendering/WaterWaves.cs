using System.Numerics;
using IronTide.Engine.Rendering;

namespace IronTide.Desktop.Rendering;

/// <summary>
/// A sea's waves as the water shader takes them: longest first (the shader takes the slopes of the first
/// two per vertex, the others per pixel), each as direction (OpenGL axes), amplitude and wave number, with
/// their angular speeds and the sum of their amplitudes. Packs in place, without allocating.
/// </summary>
internal sealed class WaterWaves
{
    private readonly WaterWave[] _sorted = new WaterWave[Water.MaxWaves];

    /// <summary>Direction x, direction z, amplitude, wave number; unused slots are zero.</summary>
    public Vector4[] Packed { get; } = new Vector4[Water.MaxWaves];

    /// <summary>Wave number times speed, per wave.</summary>
    public Vector4 Omega { get; private set; }

    /// <summary>Sum of the waves' amplitudes.</summary>
    public float Amplitude { get; private set; }

    public void Pack(ReadOnlySpan<WaterWave> waves)
    {
        int count = Math.Min(waves.Length, Water.MaxWaves);
        waves[..count].CopyTo(_sorted);
        var sorted = _sorted.AsSpan(0, count);
        // Insertion sort, longest first: at most four entries, and no comparison delegate to allocate.
        for (int i = 1; i < count; i++)
        {
            var w = sorted[i];
            int j = i - 1;
            for (; j >= 0 && sorted[j].Wavelength < w.Wavelength; j--)
            {
                sorted[j + 1] = sorted[j];
            }
            sorted[j + 1] = w;
        }
        Array.Clear(Packed);
        var omega = Vector4.Zero;
        float amplitude = 0f;
        for (int i = 0; i < count; i++)
        {
            var w = sorted[i];
            var d = w.Direction.LengthSquared() > 0f ? Vector2.Normalize(w.Direction) : Vector2.UnitX;
            float k = MathF.Tau / Math.Max(w.Wavelength, 0.01f);
            // The engine's Z runs the other way in OpenGL: the wave's Z direction flips with it.
            Packed[i] = new Vector4(d.X, -d.Y, w.Amplitude, k);
            omega[i] = k * w.Speed;
            amplitude += MathF.Abs(w.Amplitude);
        }
        Omega = omega;
        Amplitude = amplitude;
    }
}
