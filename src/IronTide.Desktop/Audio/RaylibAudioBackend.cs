using System.Diagnostics;
using IronTide.Engine.Audio;
using IronTide.Engine.Core;
using Raylib_cs;

namespace IronTide.Desktop.Audio;

/// <summary>
/// Plays the world's sounds through raylib. <see cref="Open(World, Log)"/> opens the sound device, synthesises the
/// standard clips (or takes those <see cref="Begin"/> started making earlier) and becomes the world's audio backend; without a sound device the game runs silent
/// and the log says so once. Non-looping voices play as raylib sounds (aliases for overlaps); looping
/// voices as music streams, which loop without a gap. Call <see cref="Update"/> once per frame (it keeps
/// the streams fed) and <see cref="Dispose"/> at exit.
/// The engine's voices already carry the global audio pause, mute, listener and distance: this class
/// only turns their values into raylib calls.
/// </summary>
internal sealed class RaylibAudioBackend : IAudioBackend, IDisposable
{
    public const string SilentMessage = "No sound device could be opened: the game runs without sound";

    /// <summary>Below this pitch a voice is held instead (raylib cannot play at pitch 0).</summary>
    private const float LowestPitch = 0.05f;

    private readonly World _world;
    private readonly Log _log;
    private readonly Dictionary<string, LoadedClip> _clips;
    private readonly Dictionary<long, Playback> _playing = new();
    private readonly HashSet<string> _missingReported = new(StringComparer.Ordinal);
    private bool _disposed;

    private RaylibAudioBackend(World world, Log log, Dictionary<string, LoadedClip>? clips)
    {
        _world = world;
        _log = log;
        _clips = clips ?? new Dictionary<string, LoadedClip>();
        IsSilent = clips is null;
    }

    /// <summary>True when no sound device could be opened: every call does nothing.</summary>
    public bool IsSilent { get; }

    /// <summary>Voices sounding now.</summary>
    public int PlayingCount => _playing.Count;

    /// <summary>True when raylib is playing <paramref name="voice"/> right now (not held, not finished).</summary>
    public bool IsSounding(AudioVoice voice) =>
        !IsSilent && !_disposed && _playing.TryGetValue(voice.Id, out var p)
        && (p.IsStream ? Raylib.IsMusicStreamPlaying(p.Stream) : Raylib.IsSoundPlaying(p.Sound));

    public static RaylibAudioBackend Open(World world, Log log) => Open(world, log, Begin());

    /// <summary>Like <see cref="Open(World, Log)"/>, with the opening of the device handed in.</summary>
    /// <param name="world">The world whose sounds to play.</param>
    /// <param name="log">Where start-up and failures are reported.</param>
    /// <param name="openDevice">Opens the sound device and says whether it is ready.</param>
    internal static RaylibAudioBackend Open(World world, Log log, Func<bool> openDevice) => Open(world, log, SoundStart.Begin(openDevice));

    /// <summary>Opens the sound device and starts making the clips on the thread pool (see <see cref="SoundStart"/>).</summary>
    public static SoundStart Begin() => SoundStart.Begin(OpenDevice);

    /// <summary>Like <see cref="Open(World, Log)"/>, with the device opened and the clips begun earlier by <see cref="Begin"/>.</summary>
    public static RaylibAudioBackend Open(World world, Log log, SoundStart start)
    {
        ArgumentNullException.ThrowIfNull(world);
        ArgumentNullException.ThrowIfNull(log);
        ArgumentNullException.ThrowIfNull(start);
        if (!start.DeviceReady)
        {
            log.Warning(SilentMessage);
            return new RaylibAudioBackend(world, log, null);
        }
        var watch = Stopwatch.StartNew();
        var clips = new Dictionary<string, LoadedClip>(StringComparer.Ordinal);
        foreach (var (name, wav, isLoop) in start.Clips())
        {
            if (isLoop)
            {
                clips[name] = new LoadedClip(name, wav, null);
                continue;
            }
            if (LoadSlots(name, wav, log) is { } slots)
            {
                clips[name] = new LoadedClip(name, wav, slots);
            }
        }
        // The clips' samples, made on other threads beside the scene's build, are garbage in the large
        // object heap by now: collected here, their pages serve the game's own later allocations.
        GC.Collect();
        log.Info($"Sound ready: {clips.Count} clips synthesised and loaded in {watch.ElapsedMilliseconds} ms");
        var backend = new RaylibAudioBackend(world, log, clips);
        world.System<AudioSystem>().Backend = backend;
        return backend;
    }

    /// <summary>Keeps looping streams fed and restarts any loop that ran dry; once per frame.</summary>
    public void Update()
    {
        if (IsSilent || _disposed)
        {
            return;
        }
        foreach (var p in _playing.Values)
        {
            if (p.IsStream)
            {
                Raylib.UpdateMusicStream(p.Stream);
                if (!p.Held && p.Voice.Loop && !Raylib.IsMusicStreamPlaying(p.Stream))
                {
                    Raylib.PlayMusicStream(p.Stream);
                }
            }
            else if (!p.Held && p.Voice.Loop && !Raylib.IsSoundPlaying(p.Sound))
            {
                // A voice that was started without looping and switched to looping later.
                Raylib.PlaySound(p.Sound);
            }
        }
    }

    public void VoiceStarted(AudioVoice voice)
    {
        if (IsSilent || _disposed || !TryClip(voice.Clip.Name, out var clip))
        {
            return;
        }
        Playback p;
        if (voice.Loop)
        {
            var stream = Raylib.LoadMusicStreamFromMemory(".wav", clip.Wav);
            if (!Raylib.IsMusicValid(stream))
            {
                _log.Warning($"The looping sound \"{voice.Clip.Name}\" could not be streamed: it plays silently");
                return;
            }
            stream.Looping = true;
            p = new Playback(voice, clip) { Stream = stream, IsStream = true };
        }
        else
        {
            if (clip.SlotsOrLoad(_log) is not { } slots)
            {
                return;
            }
            var sound = slots.Acquire(voice.Id, out long evicted);
            _playing.Remove(evicted);
            p = new Playback(voice, clip) { Sound = sound };
        }
        _playing[voice.Id] = p;
        ApplyLevels(p);
        if (p.IsStream)
        {
            Raylib.PlayMusicStream(p.Stream);
        }
        else
        {
            Raylib.PlaySound(p.Sound);
        }
        ApplyHold(p);
    }

    public void VoiceChanged(AudioVoice voice)
    {
        if (IsSilent || _disposed || !_playing.TryGetValue(voice.Id, out var p))
        {
            return;
        }
        if (p.IsStream)
        {
            p.Stream.Looping = voice.Loop;
        }
        ApplyLevels(p);
        ApplyHold(p);
    }

    public void VoiceStopped(AudioVoice voice)
    {
        if (IsSilent || _disposed || !_playing.Remove(voice.Id, out var p))
        {
            return;
        }
        Release(p);
    }

    public void Dispose()
    {
        if (_disposed)
        {
            return;
        }
        _disposed = true;
        var audio = _world.GetSystem<AudioSystem>();
        if (audio is not null && ReferenceEquals(audio.Backend, this))
        {
            audio.Backend = null;
        }
        if (IsSilent)
        {
            return;
        }
        foreach (var p in _playing.Values)
        {
            Release(p);
        }
        _playing.Clear();
        foreach (var clip in _clips.Values)
        {
            clip.Slots?.Dispose();
        }
        _clips.Clear();
        Raylib.CloseAudioDevice();
    }

    private static bool OpenDevice()
    {
        AlsaMessages.Silence();
        Raylib.InitAudioDevice();
        return Raylib.IsAudioDeviceReady();
    }

    private bool TryClip(string name, out LoadedClip clip)
    {
        if (_clips.TryGetValue(name, out clip!))
        {
            return true;
        }
        if (_missingReported.Add(name))
        {
            _log.Warning($"There is no sound for the clip \"{name}\": it plays silently");
        }
        return false;
    }

    private static void ApplyLevels(Playback p)
    {
        var v = p.Voice;
        // Raylib's pan runs from 1 (left) to 0 (right), 0.5 in the middle.
        float pan = 0.5f - 0.5f * v.Pan;
        float pitch = MathF.Max(v.Pitch, LowestPitch);
        if (p.IsStream)
        {
            Raylib.SetMusicVolume(p.Stream, v.Volume);
            Raylib.SetMusicPitch(p.Stream, pitch);
            Raylib.SetMusicPan(p.Stream, pan);
        }
        else
        {
            Raylib.SetSoundVolume(p.Sound, v.Volume);
            Raylib.SetSoundPitch(p.Sound, pitch);
            Raylib.SetSoundPan(p.Sound, pan);
        }
    }

    private static void ApplyHold(Playback p)
    {
        bool hold = p.Voice.Paused || p.Voice.Pitch < LowestPitch;
        if (hold == p.Held)
        {
            return;
        }
        p.Held = hold;
        switch ((p.IsStream, hold))
        {
            case (true, true):
                Raylib.PauseMusicStream(p.Stream);
                break;
            case (true, false):
                Raylib.ResumeMusicStream(p.Stream);
                break;
            case (false, true):
                Raylib.PauseSound(p.Sound);
                break;
            default:
                Raylib.ResumeSound(p.Sound);
                break;
        }
    }

    private static void Release(Playback p)
    {
        if (p.IsStream)
        {
            Raylib.StopMusicStream(p.Stream);
            Raylib.UnloadMusicStream(p.Stream);
        }
        else
        {
            p.Clip.Slots?.Release(p.Voice.Id);
        }
    }

    /// <summary>The clip's sound for voices that play it once through, or null (and a warning) when raylib cannot load it.</summary>
    private static SoundSlots? LoadSlots(string name, byte[] wav, Log log)
    {
        var wave = Raylib.LoadWaveFromMemory(".wav", wav);
        var sound = Raylib.LoadSoundFromWave(wave);
        Raylib.UnloadWave(wave);
        if (!Raylib.IsSoundValid(sound))
        {
            log.Warning($"The sound \"{name}\" could not be loaded: it plays silently");
            return null;
        }
        return new SoundSlots(sound);
    }

    /// <summary>
    /// A clip ready to play: its WAV bytes (pinned) for looping streams, and its sound slots for voices that
    /// play it once through. A sound holds the whole clip in the device's format (32-bit stereo: the music
    /// alone takes some 9 MB), so a clip made to loop, which plays as a stream, gets its sound only the first
    /// time a voice plays it once through.
    /// </summary>
    private sealed class LoadedClip(string name, byte[] wav, SoundSlots? slots)
    {
        private bool _loadFailed;

        public byte[] Wav { get; } = wav;

        public SoundSlots? Slots { get; private set; } = slots;

        public SoundSlots? SlotsOrLoad(Log log)
        {
            if (Slots is null && !_loadFailed)
            {
                Slots = LoadSlots(name, Wav, log);
                _loadFailed = Slots is null;
            }
            return Slots;
        }
    }

    private sealed class Playback(AudioVoice voice, LoadedClip clip)
    {
        public AudioVoice Voice { get; } = voice;

        public LoadedClip Clip { get; } = clip;

        public bool IsStream { get; init; }

        public Sound Sound { get; init; }

        /// <summary>A field, not a property: raylib reads the looping flag from the struct handed to it.</summary>
        public Music Stream;

        public bool Held { get; set; }
    }
}
