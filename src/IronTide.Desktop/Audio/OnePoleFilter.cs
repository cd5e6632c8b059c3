/*
 * Moves its state part of the way towards each input; HighPass runs LowPass too, so call just one
 * of them, once per sample.
 */
namespace IronTide.Desktop.Audio;

/// <summary>A one-pole low-pass filter; <see cref="HighPass"/> is its complement.</summary>
internal struct OnePoleFilter
{
    private float _pole;
    private float _state;

    public OnePoleFilter(float cutoffHz)
    {
        _pole = Synth.PoleFor(cutoffHz);
        _state = 0f;
    }

    /// <summary>
    /// Keeps the state, so the output carries on from its last value.
    /// </summary>
    public void SetCutoff(float cutoffHz) => _pole = Synth.PoleFor(cutoffHz);

    public float LowPass(float input)
    {
        _state += _pole * (input - _state);
        return _state;
    }

    public float HighPass(float input) => input - LowPass(input);
}
