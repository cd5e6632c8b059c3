namespace IronTide.Desktop.Audio;

/// <summary>A sine at a fixed frequency computed by rotating a unit vector: no sine call per sample.</summary>
internal struct SineOscillator
{
    private readonly float _cos;
    private readonly float _sin;
    private float _x;
    private float _y;

    public SineOscillator(float hz, float phase = 0f)
    {
        float step = Synth.Tau * hz / Synth.SampleRate;
        _cos = MathF.Cos(step);
        _sin = MathF.Sin(step);
        _x = MathF.Cos(phase);
        _y = MathF.Sin(phase);
    }

    /// <summary>The current sample, then one step on.</summary>
    public float Next()
    {
        float value = _y;
        float x = _x * _cos - _y * _sin;
        _y = _x * _sin + _y * _cos;
        _x = x;
        return value;
    }
}
