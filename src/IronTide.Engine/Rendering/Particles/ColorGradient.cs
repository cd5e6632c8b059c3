using System.Drawing;
namespace IronTide.Engine.Rendering.Particles;

/// <summary>
/// Colour as a function of a particle's normalised age (0 to 1): straight-line blends between keys,
/// the first and last key held beyond their times. Immutable, so emitters and their copies may share one.
/// </summary>
public sealed class ColorGradient
{
    private readonly (float Time, Color Color)[] _keys;

    /// <exception cref="ArgumentException">No keys.</exception>
    public ColorGradient(params (float Time, Color Color)[] keys)
    {
        if (keys.Length == 0)
        {
            throw new ArgumentException("A gradient needs at least one key.", nameof(keys));
        }
        _keys = (((float Time, Color Color)[])keys.Clone());
        // An insertion sort by time, which keeps keys of equal time in their order: a gradient has a few
        // keys, and a library sort over this tuple would be generic code the JIT compiles at first use.
        for (int i = 1; i < _keys.Length; i++)
        {
            var key = _keys[i];
            int j = i - 1;
            for (; j >= 0 && _keys[j].Time > key.Time; j--)
            {
                _keys[j + 1] = _keys[j];
            }
            _keys[j + 1] = key;
        }
    }

    public IReadOnlyList<(float Time, Color Color)> Keys => _keys;

    /// <summary>Holds <paramref name="color"/> and fades its alpha to 0 by the end of life.</summary>
    public static ColorGradient FadeOut(Color color) => new((0f, color), (1f, ParticleColors.Transparent(color)));

    public Color Evaluate(float time)
    {
        if (time <= _keys[0].Time)
        {
            return _keys[0].Color;
        }
        for (int i = 1; i < _keys.Length; i++)
        {
            if (time <= _keys[i].Time)
            {
                var (t0, c0) = _keys[i - 1];
                var (t1, c1) = _keys[i];
                return t1 > t0 ? ParticleColors.Lerp(c0, c1, (time - t0) / (t1 - t0)) : c1;
            }
        }
        return _keys[^1].Color;
    }
}
