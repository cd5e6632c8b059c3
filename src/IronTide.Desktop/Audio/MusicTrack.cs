/*
 * Builds the music as samples: Render turns the buffer length into a bar count and runs four
 * parts, which walk the bars and work out when each note falls. For each note a part calls one of
 * the voice methods, which add samples into that part's buffer from a start time in seconds.
 * Render then sums the buffers and soft-clips the mix. Chords and Roots are shared by the parts
 * and only read, so the parts can run at the same time.
 */
using static IronTide.Desktop.Audio.Synth;

namespace IronTide.Desktop.Audio;

/// <summary>
/// The background music: twelve bars at 120 beats a minute over the progression Am – F – C – G, with a
/// warm pad, a bass line and drums; from the fifth bar a plucked arpeggio, a snare on 2 and 4 and
/// eighth-note hats join in. Every note that rings past the end continues at the beginning, so the
/// track loops without a seam.
/// </summary>
internal static class MusicTrack
{
    private const float Beat = 0.5f;
    private const int BeatsPerBar = 4;

    // Chords as MIDI notes, voiced close together so the pad moves smoothly.
    private static readonly int[][] Chords =
    [
        [57, 60, 64], // A minor
        [57, 60, 65], // F major (A C F)
        [55, 60, 64], // C major (G C E)
        [55, 59, 62], // G major
    ];

    /// <summary>
    /// Bass notes as MIDI numbers, one per chord and in the same order as Chords: both are indexed
    /// by bar, so they must change together.
    /// </summary>
    private static readonly int[] Roots = [45, 41, 48, 43];

    public static float[] Render(int length)
    {
        // A bar lasts 0.5 × 4 = 2 s, so 24 s gives 12 bars. The length should be a whole number of
        // bars, or the loop point falls off the beat.
        int bars = (int)MathF.Round(Seconds(length) / (Beat * BeatsPerBar));
        // The parts are independent: each is rendered into its own buffer, on its own thread, then mixed.
        Action<float[], int>[] parts = [Pads, BassLine, Drums, Arpeggio];
        var buffers = parts.Select(_ => new float[length]).ToArray();
        Parallel.For(0, parts.Length, i => parts[i](buffers[i], bars));
        var s = new float[length];
        // Parallel.For has waited for the parts, and summing them in a fixed order gives the same
        // float rounding on every run.
        foreach (var buffer in buffers)
        {
            for (int i = 0; i < length; i++)
            {
                s[i] += buffer[i];
            }
        }
        SoftClip(s, 1.1f);
        return s;
    }

    private static float BarStart(int bar) => bar * Beat * BeatsPerBar;

    /// <summary>From the fifth bar on, the arpeggio, the snare and the off-beat hats play.</summary>
    private static bool IsFull(int bar) => bar >= 4;

    private static void Pads(float[] s, int bars)
    {
        for (int bar = 0; bar < bars; bar++)
        {
            foreach (int note in Chords[bar % Chords.Length])
            {
                Pad(s, BarStart(bar), Beat * BeatsPerBar, NoteHz(note));
            }
        }
    }

    private static void BassLine(float[] s, int bars)
    {
        for (int bar = 0; bar < bars; bar++)
        {
            for (int eighth = 0; eighth < 8; eighth++)
            {
                if (IsFull(bar) || eighth % 2 == 0)
                {
                    // The seventh eighth, on the fourth beat, jumps up an octave; being even, it
                    // also sounds in the sparse opening bars.
                    int root = Roots[bar % Roots.Length] + (eighth == 6 ? 12 : 0);
                    Bass(s, BarStart(bar) + eighth * Beat / 2f, NoteHz(root), eighth % 2 == 0 ? 1f : 0.7f);
                }
            }
        }
    }

    private static void Drums(float[] s, int bars)
    {
        // One generator serves the whole part and goes by ref: it is a struct, so a copy would
        // give successive hits identical noise.
        var noise = new NoiseSource(97);
        for (int bar = 0; bar < bars; bar++)
        {
            bool full = IsFull(bar);
            for (int eighth = 0; eighth < 8; eighth++)
            {
                Hat(s, BarStart(bar) + eighth * Beat / 2f, eighth % 2 == 0 ? 0.5f : full ? 0.8f : 0f, ref noise);
            }
            for (int beat = 0; beat < BeatsPerBar; beat++)
            {
                float at = BarStart(bar) + beat * Beat;
                if (beat % 2 == 0)
                {
                    Kick(s, at);
                }
                else if (full)
                {
                    Snare(s, at, ref noise);
                }
            }
        }
    }

    private static void Arpeggio(float[] s, int bars)
    {
        int[] pattern = [0, 1, 2, 3, 2, 1, 0, 1, 2, 3, 4, 3, 2, 1, 2, 3];
        for (int bar = 0; bar < bars; bar++)
        {
            if (!IsFull(bar))
            {
                continue;
            }
            int[] tones = Chords[bar % Chords.Length];
            for (int sixteenth = 0; sixteenth < 16; sixteenth++)
            {
                int step = pattern[sixteenth];
                // Steps past the third chord tone move up an octave: over A minor, step 0 gives 57
                // + 12 = 69 and step 4 gives 60 + 24 = 84.
                int note = tones[step % 3] + 12 * (1 + step / 3);
                Pluck(s, BarStart(bar) + sixteenth * Beat / 4f, NoteHz(note), sixteenth % 4 == 0 ? 1f : 0.7f);
            }
        }
    }

    /// <summary>Two slightly detuned triangles per note, swelling in and ringing over into the next bar.</summary>
    private static void Pad(float[] s, float at, float duration, float hz)
    {
        int start = Samples(at);
        int count = Samples(duration + 0.5f);
        // Phases count cycles, not radians. At 440 Hz the two steps lie about 1.3 Hz apart, which
        // makes a slow beating.
        double stepA = hz * 0.9985 / SampleRate, stepB = hz * 1.0015 / SampleRate;
        double phaseA = 0, phaseB = 0.37;
        for (int i = 0; i < count; i++)
        {
            float t = Seconds(i);
            // Rises over 0.35 s, holds, then decays after duration; the extra 0.5 s lets it fall
            // to about 4 % before the cut.
            float envelope = MathF.Min(1f, t / 0.35f) * (t < duration ? 1f : MathF.Exp(-(t - duration) / 0.15f));
            float value = Triangle(phaseA) + Triangle(phaseB);
            phaseA += stepA;
            phaseB += stepB;
            AddWrapped(s, start + i, value * envelope * 0.055f);
        }
    }

    private static void Bass(float[] s, float at, float hz, float level)
    {
        int start = Samples(at);
        var fundamental = new SineOscillator(hz);
        var second = new SineOscillator(hz * 2f);
        for (int i = 0; i < Samples(0.26f); i++)
        {
            float t = Seconds(i);
            // The second factor ramps the last 0.02 s down towards zero, so that cutting the note
            // at 0.26 s does not click.
            float envelope = AttackDecay(t, 0.004f, 0.16f) * MathF.Min(1f, (Samples(0.26f) - i) / (float)Samples(0.02f));
            AddWrapped(s, start + i, MathF.Tanh((fundamental.Next() + 0.35f * second.Next()) * 1.5f) * envelope * 0.22f * level);
        }
    }

    private static void Kick(float[] s, float at)
    {
        int start = Samples(at);
        double phase = 0;
        for (int i = 0; i < Samples(0.35f); i++)
        {
            float t = Seconds(i);
            // The pitch falls from 120 Hz towards 45 Hz, so phase is accumulated per sample;
            // multiplying the current frequency by t would bend the pitch wrongly.
            phase += Tau * (45f + 75f * MathF.Exp(-t / 0.03f)) / SampleRate;
            AddWrapped(s, start + i, MathF.Sin((float)phase) * AttackDecay(t, 0.002f, 0.13f) * 0.5f);
        }
    }

    private static void Snare(float[] s, float at, ref NoiseSource noise)
    {
        int start = Samples(at);
        var high = new OnePoleFilter(1500f);
        var tone = new SineOscillator(185f);
        for (int i = 0; i < Samples(0.25f); i++)
        {
            float t = Seconds(i);
            float value = high.HighPass(noise.Next()) * AttackDecay(t, 0.001f, 0.08f) + tone.Next() * AttackDecay(t, 0.001f, 0.04f) * 0.5f;
            AddWrapped(s, start + i, value * 0.22f);
        }
    }

    private static void Hat(float[] s, float at, float level, ref NoiseSource noise)
    {
        // Returns before drawing any noise, so a silent hat leaves the sequence for later hits
        // unchanged.
        if (level <= 0f)
        {
            return;
        }
        int start = Samples(at);
        var high = new OnePoleFilter(7000f);
        for (int i = 0; i < Samples(0.06f); i++)
        {
            AddWrapped(s, start + i, high.HighPass(noise.Next()) * AttackDecay(Seconds(i), 0.0005f, 0.018f) * 0.09f * level);
        }
    }

    private static void Pluck(float[] s, float at, float hz, float level)
    {
        int start = Samples(at);
        var fundamental = new SineOscillator(hz);
        var second = new SineOscillator(hz * 2f, 0.5f);
        for (int i = 0; i < Samples(0.4f); i++)
        {
            float t = Seconds(i);
            // The octave above fades faster than the fundamental, so the note starts bright and
            // mellows.
            float value = fundamental.Next() + 0.3f * second.Next() * MathF.Exp(-t / 0.05f);
            AddWrapped(s, start + i, value * AttackDecay(t, 0.003f, 0.12f) * 0.07f * level);
        }
    }

    private static float Triangle(double phase)
    {
        float f = (float)(phase - Math.Floor(phase));
        // Runs from 1 at f = 0 through 0 at 0.25 to -1 at 0.5, and back.
        return 4f * MathF.Abs(f - 0.5f) - 1f;
    }
}
