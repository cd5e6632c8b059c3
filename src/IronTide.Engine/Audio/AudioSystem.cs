using IronTide.Engine.Core;

namespace IronTide.Engine.Audio;

/// <summary>
/// Keeps the world's sounds: which voices play, where they are in their clips, and what the speakers
/// should make of them. Sound runs on real time: <see cref="GameClock.UnscaledDeltaTime"/> times the
/// source's pitch moves a voice on, so a time scale of 0 does not hold it; the global pause
/// (<see cref="Platform.PlatformServices.AudioPaused"/>) and a source's own pause do.
/// Each frame: before the frame, voices move on by the frame's real time and those that played to
/// their end stop; during the frame, plays and stops reach the <see cref="Backend"/> at once; at the
/// end of the frame, every voice's volume (its source's, times the master level and the music or
/// effects level), pitch, pan and pause are worked out again and the backend is
/// told of each voice that changed. Without a backend the voices still run (headless games keep timing).
/// </summary>
public sealed class AudioSystem : WorldSystem
{
    /// <summary>Voices made with the system, and room for them in its lists: a sea battle's guns, shots and blasts play up to about a hundred at once.</summary>
    private const int VoicesMadeAhead = 128;

    private readonly List<AudioVoice> _voices = new(VoicesMadeAhead);
    private readonly List<AudioVoice> _walk = new(VoicesMadeAhead);
    private readonly List<AudioListener> _listeners = new();
    // Voices stopped this frame, then kept to be started again: a busy scene starts and stops voices all the time.
    private readonly List<AudioVoice> _stopped = new(VoicesMadeAhead);
    private readonly Stack<AudioVoice> _spare = MakeVoices();
    private readonly Dictionary<(AudioClip? Clip, string What, string Name), string> _ignoredLines = new(16);
    private IAudioBackend? _backend;
    private long _nextVoiceId;
    private float _masterVolume = 1f;
    private float _musicVolume = 1f;
    private float _effectsVolume = 1f;

    private static Stack<AudioVoice> MakeVoices()
    {
        var spare = new Stack<AudioVoice>(VoicesMadeAhead);
        for (int i = 0; i < VoicesMadeAhead; i++)
        {
            spare.Push(new AudioVoice());
        }
        return spare;
    }

    /// <summary>Late in every pass, so the end-of-frame values see everything the frame did.</summary>
    public override int Order => 1000;

    /// <summary>What makes the sound; a new backend is told at once of every voice already playing.</summary>
    public IAudioBackend? Backend
    {
        get => _backend;
        set
        {
            if (ReferenceEquals(_backend, value))
            {
                return;
            }
            _backend = value;
            if (value is null)
            {
                return;
            }
            foreach (var voice in VoicesNow())
            {
                Refresh(voice);
                voice.Sent = Snapshot(voice);
                value.VoiceStarted(voice);
            }
        }
    }

    /// <summary>Multiplies every voice's volume, 0 to 1.</summary>
    public float MasterVolume
    {
        get => _masterVolume;
        set => _masterVolume = AudioSource.Clamp01(value);
    }

    /// <summary>Multiplies the volume of music sources' voices (<see cref="AudioSource.IsMusic"/>), 0 to 1.</summary>
    public float MusicVolume
    {
        get => _musicVolume;
        set => _musicVolume = AudioSource.Clamp01(value);
    }

    /// <summary>Multiplies the volume of every other voice, 0 to 1.</summary>
    public float EffectsVolume
    {
        get => _effectsVolume;
        set => _effectsVolume = AudioSource.Clamp01(value);
    }

    /// <summary>The voices playing now (paused ones included), in start order.</summary>
    public IReadOnlyList<AudioVoice> Voices => _voices;

    /// <summary>
    /// The listener sounds are heard from: the first enabled listener on an active object. When the world
    /// has listeners but none of them is enabled, everything is silent; when it has none at all, sounds
    /// play at their own volume without distance or stereo position.
    /// </summary>
    public AudioListener? ActiveListener => _listeners.Find(l => l.IsActiveAndEnabled);

    /// <summary>The line that says a play of <paramref name="clip"/> on a source called <paramref name="name"/> was ignored, made once for each clip, call and name.</summary>
    internal string IgnoredLine(AudioClip? clip, string what, string name)
    {
        var key = (clip, what, name);
        if (!_ignoredLines.TryGetValue(key, out var line))
        {
            line = clip is null
                ? $"{what} on the audio source of '{name}' ignored: it has no clip"
                : $"{what} of {clip.Name} on '{name}' ignored: the audio source is disabled or its object inactive";
            _ignoredLines[key] = line;
        }
        return line;
    }

    internal AudioVoice Start(AudioSource source, AudioClip clip, bool isOneShot, float volumeScale)
    {
        long id = ++_nextVoiceId;
        long frame = World.Time.FrameCount;
        AudioVoice voice;
        if (_spare.Count > 0)
        {
            voice = _spare.Pop();
            voice.Begin(id, source, clip, isOneShot, volumeScale, frame);
        }
        else
        {
            voice = new AudioVoice(id, source, clip, isOneShot, volumeScale, frame);
        }
        Refresh(voice);
        voice.Sent = Snapshot(voice);
        _voices.Add(voice);
        _backend?.VoiceStarted(voice);
        return voice;
    }

    internal void Stop(AudioVoice voice)
    {
        if (voice.HasEnded)
        {
            return;
        }
        voice.HasEnded = true;
        // By reference, not through the list's equality comparer, which is made on its first use.
        RemoveVoice(voice);
        _backend?.VoiceStopped(voice);
        _stopped.Add(voice);
    }

    private void RemoveVoice(AudioVoice voice)
    {
        for (int i = 0; i < _voices.Count; i++)
        {
            if (ReferenceEquals(_voices[i], voice))
            {
                _voices.RemoveAt(i);
                return;
            }
        }
    }

    /// <summary>Stops the source's clip and its one-shots.</summary>
    internal void StopAll(AudioSource source)
    {
        foreach (var voice in VoicesNow())
        {
            if (voice.Source == source)
            {
                Stop(voice);
            }
        }
    }

    internal bool HasVoices(AudioSource source)
    {
        foreach (var voice in _voices)
        {
            if (voice.Source == source)
            {
                return true;
            }
        }
        return false;
    }

    internal void AddListener(AudioListener listener)
    {
        if (!_listeners.Contains(listener))
        {
            _listeners.Add(listener);
        }
    }

    internal void RemoveListener(AudioListener listener) => _listeners.Remove(listener);

    /// <summary>
    /// The voices as they are now, in a list kept for it (a voice may stop, or start another, while they are
    /// walked); no walk inside such a walk asks for it.
    /// </summary>
    private List<AudioVoice> VoicesNow()
    {
        _walk.Clear();
        _walk.AddRange(_voices);
        return _walk;
    }

    protected internal override void BeforeFrame()
    {
        float delta = World.Time.UnscaledDeltaTime;
        foreach (var voice in VoicesNow())
        {
            if (voice.HasEnded || IsPaused(voice))
            {
                continue;
            }
            voice.Position += delta * voice.Source.Pitch;
            double length = voice.Clip.Length;
            if (voice.Position < length)
            {
                continue;
            }
            if (IsLooping(voice))
            {
                voice.Position %= length;
                continue;
            }
            Stop(voice);
            voice.Source.VoiceEnded();
        }
    }

    protected internal override void ComponentDestroyed(Component component)
    {
        switch (component)
        {
            case AudioSource source:
                StopAll(source);
                break;
            case AudioListener listener:
                RemoveListener(listener);
                break;
        }
    }

    protected internal override void EndFrame()
    {
        foreach (var voice in VoicesNow())
        {
            Refresh(voice);
            var now = Snapshot(voice);
            if (now != voice.Sent)
            {
                voice.Sent = now;
                _backend?.VoiceChanged(voice);
            }
        }
        // Whoever looked at a voice stopped this frame saw it ended; from the next frame it may start again.
        foreach (var voice in _stopped)
        {
            voice.Release();
            _spare.Push(voice);
        }
        _stopped.Clear();
    }

    private bool IsPaused(AudioVoice voice) =>
        voice.Source.IsPausedBySource || (World.Platform.AudioPaused && !voice.Source.IgnoreListenerPause);

    private static bool IsLooping(AudioVoice voice) => !voice.IsOneShot && voice.Source.Loop;

    private void Refresh(AudioVoice voice)
    {
        var source = voice.Source;
        var listener = ActiveListener;
        float heard = listener is null && _listeners.Count > 0 ? 0f : 1f;
        var (gain, pan) = listener is null || source.GameObject is null
            ? (1f, 0f)
            : AudioSpatial.Place(source, listener.Transform);
        voice.Loop = IsLooping(voice);
        voice.Pitch = source.Pitch;
        voice.Paused = IsPaused(voice);
        float level = _masterVolume * (source.IsMusic ? _musicVolume : _effectsVolume);
        voice.Volume = source.Mute ? 0f : AudioSource.Clamp01(source.Volume * voice.VolumeScale * gain * heard * level);
        voice.Pan = pan;
    }

    private static (float, float, float, bool, bool) Snapshot(AudioVoice v) => (v.Volume, v.Pitch, v.Pan, v.Paused, v.Loop);
}
