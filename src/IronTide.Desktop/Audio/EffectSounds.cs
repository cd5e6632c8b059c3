using static IronTide.Desktop.Audio.Synth;

namespace IronTide.Desktop.Audio;

/// <summary>
/// The one-off sound effects, each built from noise, filters and a few tones. Every method fills a
/// buffer of exactly <c>length</c> samples; the caller sets the level.
/// </summary>
internal static class EffectSounds
{
    /// <summary>A heavy turret gun: a sharp crack, a low thump that drops in pitch, and a short rumbling report.</summary>
    public static float[] GunShot(int length)
    {
        var s = new float[length];
        var noise = new NoiseSource(11);
        var crack = new OnePoleFilter(9000f);
        var report = new OnePoleFilter(700f);
        double phase = 0;
        for (int i = 0; i < length; i++)
        {
            float t = Seconds(i);
            crack.SetCutoff(9000f * MathF.Exp(-t / 0.03f) + 900f);
            float n = noise.Next();
            float crackPart = crack.LowPass(n) * AttackDecay(t, 0.0008f, 0.035f);
            float reportPart = report.LowPass(n) * AttackDecay(t, 0.004f, 0.11f) * 1.8f;
            phase += Tau * (48f + 70f * MathF.Exp(-t / 0.025f)) / SampleRate;
            float thump = MathF.Sin((float)phase) * AttackDecay(t, 0.001f, 0.06f);
            s[i] = crackPart * 1.2f + reportPart + thump * 0.9f;
        }
        return s;
    }

    /// <summary>A blast: a loud attack of broadband noise closing into a long low rumble, a sub-bass drop and crackle.</summary>
    public static float[] Explosion(int length)
    {
        var s = new float[length];
        var noise = new NoiseSource(23);
        var body = new OnePoleFilter(3000f);
        var rumble = new OnePoleFilter(160f);
        double phase = 0;
        for (int i = 0; i < length; i++)
        {
            float t = Seconds(i);
            body.SetCutoff(180f + 2600f * MathF.Exp(-t / 0.18f));
            float n = noise.Next();
            float bodyPart = body.LowPass(n) * AttackDecay(t, 0.006f, 0.45f);
            float rumblePart = rumble.LowPass(n) * AttackDecay(t, 0.03f, 0.7f) * 4f;
            phase += Tau * (30f + 45f * MathF.Exp(-t / 0.15f)) / SampleRate;
            float sub = MathF.Sin((float)phase) * AttackDecay(t, 0.004f, 0.35f);
            float crackle = noise.NextUnit() > 0.9985f - 0.002f * MathF.Exp(-t / 0.4f) ? noise.Next() * MathF.Exp(-t / 0.5f) : 0f;
            s[i] = bodyPart * 1.4f + rumblePart + sub * 0.8f + crackle * 0.7f;
        }
        SoftClip(s, 1.5f);
        return s;
    }

    /// <summary>A rocket leaving its tube: an ignition pop and a roaring hiss that brightens and then fades away.</summary>
    public static float[] RocketLaunch(int length)
    {
        var s = new float[length];
        var noise = new NoiseSource(37);
        var roar = new OnePoleFilter(800f);
        var hissLow = new OnePoleFilter(2500f);
        float total = Seconds(length);
        for (int i = 0; i < length; i++)
        {
            float t = Seconds(i);
            float along = t / total;
            roar.SetCutoff(500f + 2200f * along * MathF.Exp(-along * 2f));
            float n = noise.Next();
            float envelope = MathF.Min(1f, t / 0.06f) * MathF.Pow(1f - along, 1.6f);
            float hiss = hissLow.HighPass(n) * 0.35f;
            float pop = n * AttackDecay(t, 0.0005f, 0.015f);
            s[i] = (roar.LowPass(n) * 2.2f + hiss) * envelope + pop * 0.8f;
        }
        return s;
    }

    /// <summary>A launcher being reloaded: a latch click, a sliding scrape, a heavy clunk and a final lock click.</summary>
    public static float[] RocketReload(int length)
    {
        var s = new float[length];
        var noise = new NoiseSource(41);
        Click(s, 0.02f, 1f, 2100f, noise.Next);
        Scrape(s, 0.12f, 0.3f, ref noise);
        Thud(s, 0.46f, 150f, 0.05f, 1f);
        Click(s, 0.62f, 0.8f, 2900f, noise.Next);
        return s;
    }

    /// <summary>A short soft UI tick.</summary>
    public static float[] ButtonClick(int length)
    {
        var s = new float[length];
        var noise = new NoiseSource(5);
        double phase = 0;
        for (int i = 0; i < length; i++)
        {
            float t = Seconds(i);
            phase += Tau * (1500f - 600f * MathF.Min(1f, t / 0.03f)) / SampleRate;
            float fadeOut = MathF.Min(1f, (length - i) / (float)Samples(0.01));
            s[i] = (MathF.Sin((float)phase) * AttackDecay(t, 0.0015f, 0.014f) + noise.Next() * AttackDecay(t, 0.0003f, 0.002f) * 0.3f) * fadeOut;
        }
        return s;
    }

    /// <summary>Something heavy hitting the water: a slap, a spray of falling droplets and a few bubbles.</summary>
    public static float[] Splash(int length)
    {
        var s = new float[length];
        var noise = new NoiseSource(53);
        var spray = new OnePoleFilter(3000f);
        var body = new OnePoleFilter(600f);
        for (int i = 0; i < length; i++)
        {
            float t = Seconds(i);
            float n = noise.Next();
            float slap = body.LowPass(n) * AttackDecay(t, 0.003f, 0.08f) * 2.5f;
            float sprayPart = spray.HighPass(spray.LowPass(n) + n * 0.2f) * AttackDecay(t, 0.02f, 0.25f);
            s[i] = slap + sprayPart * 0.9f;
        }
        var timing = new NoiseSource(59);
        for (int b = 0; b < 9; b++)
        {
            float start = 0.05f + timing.NextUnit() * 0.55f;
            float pitch = 350f + timing.NextUnit() * 900f;
            Bubble(s, start, pitch, 0.3f * (1f - start));
        }
        return s;
    }

    /// <summary>A jet passing overhead: its roar swells and fades while the whine drops in pitch as it goes by.</summary>
    public static float[] JetFlyby(int length)
    {
        var s = new float[length];
        var noise = new NoiseSource(67);
        var roar = new OnePoleFilter(1200f);
        var rumble = new OnePoleFilter(150f);
        const float speed = 240f, closest = 60f, soundSpeed = 343f;
        float passAt = Seconds(length) * 0.45f;
        double phase = 0;
        for (int i = 0; i < length; i++)
        {
            float t = Seconds(i);
            float along = (t - passAt) * speed;
            float distance = MathF.Sqrt(along * along + closest * closest);
            // Towards the listener the pitch is raised, away from it lowered.
            float doppler = soundSpeed / (soundSpeed + speed * along / distance);
            float loudness = closest / distance;
            roar.SetCutoff(900f * doppler * doppler);
            float n = noise.Next();
            phase += Tau * 820f * doppler / SampleRate;
            float whine = MathF.Sin((float)phase) + 0.4f * MathF.Sin((float)phase * 2.01f);
            float edges = MathF.Min(1f, t / 0.2f) * MathF.Min(1f, (length - i) / (float)Samples(0.3));
            s[i] = (roar.LowPass(n) * 2f + rumble.LowPass(n) * 3f + whine * 0.12f) * loudness * edges;
        }
        return s;
    }

    private static void Click(float[] s, float at, float level, float ring, Func<float> noise)
    {
        int start = Samples(at);
        var filter = new OnePoleFilter(4000f);
        for (int i = 0; i < Samples(0.06) && start + i < s.Length; i++)
        {
            float t = Seconds(i);
            float tick = filter.HighPass(noise()) * AttackDecay(t, 0.0003f, 0.004f);
            float metal = (MathF.Sin(Tau * ring * t) + 0.6f * MathF.Sin(Tau * ring * 1.47f * t) + 0.4f * MathF.Sin(Tau * ring * 2.09f * t)) * AttackDecay(t, 0.0005f, 0.012f);
            s[start + i] += (tick + metal * 0.5f) * level;
        }
    }

    private static void Scrape(float[] s, float at, float duration, ref NoiseSource noise)
    {
        int start = Samples(at);
        int count = Samples(duration);
        var band = new OnePoleFilter(1800f);
        var low = new OnePoleFilter(5000f);
        for (int i = 0; i < count && start + i < s.Length; i++)
        {
            float along = i / (float)count;
            float envelope = MathF.Sin(along * MathF.PI) * 0.6f * (0.7f + 0.3f * MathF.Sin(Tau * 35f * Seconds(i)));
            s[start + i] += band.HighPass(low.LowPass(noise.Next())) * envelope;
        }
    }

    private static void Thud(float[] s, float at, float hz, float decay, float level)
    {
        int start = Samples(at);
        double phase = 0;
        for (int i = 0; i < Samples(decay * 6) && start + i < s.Length; i++)
        {
            float t = Seconds(i);
            phase += Tau * hz * (1f + MathF.Exp(-t / 0.01f)) / SampleRate;
            s[start + i] += MathF.Sin((float)phase) * AttackDecay(t, 0.001f, decay) * level;
        }
    }

    /// <summary>A bubble: a short sine whose pitch rises as it rings out.</summary>
    private static void Bubble(float[] s, float at, float hz, float level)
    {
        int start = Samples(at);
        double phase = 0;
        for (int i = 0; i < Samples(0.08) && start + i < s.Length; i++)
        {
            float t = Seconds(i);
            phase += Tau * hz * (1f + 12f * t) / SampleRate;
            s[start + i] += MathF.Sin((float)phase) * AttackDecay(t, 0.002f, 0.02f) * level;
        }
    }
}
