using IronTide.Engine.Audio;

namespace IronTide.Desktop.Audio;

/// <summary>
/// Makes the samples of the standard clips (<see cref="AudioClips"/>) in code, so the game ships no sound
/// files. Each clip gets exactly its length in samples and its own loudness.
/// </summary>
internal static class ClipSynthesizer
{
    private static readonly Dictionary<string, (Func<int, float[]> Make, float Peak, bool Loop)> Recipes = new(StringComparer.Ordinal)
    {
        [AudioClips.GunShot] = (EffectSounds.GunShot, 0.9f, false),
        [AudioClips.Explosion] = (EffectSounds.Explosion, 0.95f, false),
        [AudioClips.RocketLaunch] = (EffectSounds.RocketLaunch, 0.85f, false),
        [AudioClips.RocketReload] = (EffectSounds.RocketReload, 0.7f, false),
        [AudioClips.ButtonClick] = (EffectSounds.ButtonClick, 0.6f, false),
        [AudioClips.EngineHum] = (LoopSounds.EngineHum, 0.6f, true),
        [AudioClips.HelicopterRotor] = (LoopSounds.HelicopterRotor, 0.7f, true),
        [AudioClips.JetFlyby] = (EffectSounds.JetFlyby, 0.85f, false),
        [AudioClips.Splash] = (EffectSounds.Splash, 0.8f, false),
        [AudioClips.BackgroundMusic] = (MusicTrack.Render, 0.75f, true),
    };

    /// <summary>True when <paramref name="name"/> is a clip this class can make.</summary>
    public static bool Knows(string name) => Recipes.ContainsKey(name);

    /// <summary>The samples of a standard clip, as long as the clip says.</summary>
    /// <exception cref="KeyNotFoundException">Not a standard clip.</exception>
    public static PcmClip Synthesize(AudioClip clip)
    {
        if (!Recipes.TryGetValue(clip.Name, out var recipe))
        {
            throw new KeyNotFoundException($"No sound is synthesised for the clip \"{clip.Name}\".");
        }
        int length = Synth.Samples(clip.Length);
        var samples = recipe.Make(length);
        if (samples.Length != length)
        {
            throw new InvalidOperationException($"The synthesis of \"{clip.Name}\" made {samples.Length} samples instead of {length}.");
        }
        Synth.Normalize(samples, recipe.Peak);
        return new PcmClip(clip.Name, samples, recipe.Loop);
    }

    /// <summary>Every standard clip, in the order of <see cref="AudioClips.All"/>; the clips are made side by side on the thread pool.</summary>
    public static IReadOnlyList<PcmClip> SynthesizeAll() => AudioClips.All.AsParallel().AsOrdered().Select(Synthesize).ToArray();
}
