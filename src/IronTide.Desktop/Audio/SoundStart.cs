namespace IronTide.Desktop.Audio;

/// <summary>
/// The sound device opened early and the standard clips made for it on the thread pool, so that the
/// clips' synthesis runs while the window opens and the first scene is built rather than before the
/// first frame. The work off the main thread is pure: samples in, WAV bytes out; raylib is only called
/// on the main thread (the device here, the sounds when <see cref="RaylibAudioBackend"/> loads them).
/// Without a device no clip is made.
/// </summary>
internal sealed class SoundStart
{
    private readonly Task<EncodedClip[]>? _clips;

    private SoundStart(Task<EncodedClip[]>? clips) => _clips = clips;

    /// <summary>True when the sound device opened.</summary>
    public bool DeviceReady => _clips is not null;

    /// <summary>Opens the device with <paramref name="openDevice"/> and, when it is ready, starts making the clips.</summary>
    public static SoundStart Begin(Func<bool> openDevice) => openDevice() ? new SoundStart(Task.Run(Make)) : new SoundStart(null);

    /// <summary>The clips, in the order of the standard clips; waits for them. Empty without a device.</summary>
    public IReadOnlyList<EncodedClip> Clips() => _clips?.GetAwaiter().GetResult() ?? [];

    /// <summary>
    /// Every standard clip synthesised and encoded side by side; each clip's samples are dropped as soon
    /// as its bytes are written, so they never all live at once.
    /// </summary>
    private static EncodedClip[] Make() => Engine.Audio.AudioClips.All.AsParallel().AsOrdered().WithDegreeOfParallelism(2)
        .Select(clip => EncodedClip.Of(ClipSynthesizer.Synthesize(clip)))
        .ToArray();
}
