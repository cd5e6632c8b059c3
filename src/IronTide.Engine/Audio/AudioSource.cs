using System.Numerics;
using IronTide.Engine.Core;

namespace IronTide.Engine.Audio;

/// <summary>
/// Plays a clip from its object: <see cref="Play"/> starts <see cref="Clip"/> from the beginning (again,
/// if it was playing), <see cref="PlayOneShot"/> plays any clip over it. Sound runs on real time, not
/// game time: a time scale of 0 leaves it playing; the global audio pause
/// (<see cref="Platform.PlatformServices.AudioPaused"/>) holds it unless <see cref="IgnoreListenerPause"/>.
/// Disabling the component, deactivating its object or destroying it stops everything it plays.
/// A muted source keeps playing silently, so unmuting brings it back mid-clip.
/// </summary>
public sealed class AudioSource : Component
{
    private float _volume = 1f;
    private float _pitch = 1f;
    private float _spatialBlend;
    private float _minDistance = 1f;
    private float _maxDistance = 500f;
    private AudioVoice? _main;
    // The voice object is reused once stopped: its id tells whether it is still this source's clip.
    private long _mainId;
    private bool _paused;

    /// <summary>The highest pitch a source plays at.</summary>
    public const float MaximumPitch = 3f;

    public AudioClip? Clip { get; set; }

    /// <summary>0 to 1; values outside are clamped.</summary>
    public float Volume
    {
        get => _volume;
        set => _volume = Clamp01(value);
    }

    /// <summary>Playback speed, 0 to <see cref="MaximumPitch"/>; 1 is normal, 2 an octave up and twice as fast.</summary>
    public float Pitch
    {
        get => _pitch;
        set => _pitch = float.IsFinite(value) ? Math.Clamp(value, 0f, MaximumPitch) : 1f;
    }

    /// <summary>The clip started by <see cref="Play"/> starts again from the beginning at its end.</summary>
    public bool Loop { get; set; }

    public bool Mute { get; set; }

    /// <summary>Music rather than an effect: its voices follow <see cref="AudioSystem.MusicVolume"/> instead of <see cref="AudioSystem.EffectsVolume"/>.</summary>
    public bool IsMusic { get; set; }

    /// <summary>Play <see cref="Clip"/> whenever the component becomes enabled on an active object. Off by default.</summary>
    public bool PlayOnAwake { get; set; }

    /// <summary>Keep playing while the global audio pause is on (menu sounds of a paused game).</summary>
    public bool IgnoreListenerPause { get; set; }

    /// <summary>0 plays the same everywhere; 1 falls off with distance from the listener and pans to its side.</summary>
    public float SpatialBlend
    {
        get => _spatialBlend;
        set => _spatialBlend = Clamp01(value);
    }

    /// <summary>Within this many metres of the listener a positioned source plays at full volume.</summary>
    public float MinDistance
    {
        get => _minDistance;
        set => _minDistance = float.IsFinite(value) && value > 0.01f ? value : 0.01f;
    }

    /// <summary>Beyond this many metres a positioned source gets no quieter.</summary>
    public float MaxDistance
    {
        get => _maxDistance;
        set => _maxDistance = float.IsFinite(value) && value > 0.01f ? value : 0.01f;
    }

    /// <summary>
    /// The clip started by <see cref="Play"/> is playing and not held by <see cref="Pause"/>. The global
    /// audio pause does not change it; one-shots do not count.
    /// </summary>
    public bool IsPlaying => IsOwnVoice(_main) && !_paused;

    /// <summary>Seconds into the clip started by <see cref="Play"/>; 0 when it is not playing.</summary>
    public float PlaybackTime => IsOwnVoice(_main) ? (float)_main!.Position : 0f;

    internal bool IsPausedBySource => _paused;

    /// <summary>Removes the object when its sound is over (<see cref="PlayClipAtPoint"/>).</summary>
    internal bool DestroyWhenDone { get; private set; }

    private AudioSystem Audio => World.System<AudioSystem>();

    /// <summary>Starts <see cref="Clip"/> from the beginning; a clip already playing restarts. Nothing happens without a clip or while disabled.</summary>
    public void Play()
    {
        if (!CanPlay(Clip, nameof(Play)))
        {
            return;
        }
        if (IsOwnVoice(_main))
        {
            Audio.Stop(_main!);
        }
        _paused = false;
        _main = Audio.Start(this, Clip!, isOneShot: false, volumeScale: 1f);
        _mainId = _main.Id;
    }

    /// <summary>Stops the clip and every one-shot of this source.</summary>
    public void Stop()
    {
        _paused = false;
        _main = null;
        if (GameObject is not null)
        {
            World.GetSystem<AudioSystem>()?.StopAll(this);
        }
    }

    /// <summary>Holds the clip and the one-shots where they are; <see cref="UnPause"/> or <see cref="Play"/> goes on.</summary>
    public void Pause()
    {
        if (World.GetSystem<AudioSystem>()?.HasVoices(this) == true)
        {
            _paused = true;
        }
    }

    public void UnPause() => _paused = false;

    /// <summary>Plays <paramref name="clip"/> once over whatever this source plays, at <paramref name="volumeScale"/> times its volume.</summary>
    public void PlayOneShot(AudioClip clip, float volumeScale = 1f)
    {
        ArgumentNullException.ThrowIfNull(clip);
        if (CanPlay(clip, nameof(PlayOneShot)))
        {
            Audio.Start(this, clip, isOneShot: true, volumeScale: Clamp01(volumeScale));
        }
    }

    /// <summary>
    /// Plays <paramref name="clip"/> once at a point of the world, from a new object ("One shot audio")
    /// with a fully positioned source, which is removed when the clip is over.
    /// </summary>
    public static AudioSource PlayClipAtPoint(World world, AudioClip clip, Vector3 position, float volume = 1f)
    {
        ArgumentNullException.ThrowIfNull(world);
        ArgumentNullException.ThrowIfNull(clip);
        var holder = world.CreateObject("One shot audio");
        holder.Transform.Position = position;
        var source = holder.AddComponent<AudioSource>();
        source.Clip = clip;
        source.Volume = volume;
        source.SpatialBlend = 1f;
        source.DestroyWhenDone = true;
        source.Play();
        return source;
    }

    protected override void Awake()
    {
        // A copy made by Instantiate starts silent, whatever its original was doing.
        _main = null;
        _paused = false;
    }

    protected override void OnEnable()
    {
        if (PlayOnAwake && Clip is not null)
        {
            Play();
        }
    }

    protected override void OnDisable() => Stop();

    /// <summary>The audio system saw one of this source's voices play to its end.</summary>
    internal void VoiceEnded()
    {
        if (DestroyWhenDone && !Audio.HasVoices(this))
        {
            World.Destroy(GameObject);
        }
    }

    internal static float Clamp01(float value) => float.IsFinite(value) ? Math.Clamp(value, 0f, 1f) : 0f;

    private bool IsOwnVoice(AudioVoice? voice) => voice is not null && voice.Id == _mainId && voice.Source == this && !voice.HasEnded;

    private bool CanPlay(AudioClip? clip, string what)
    {
        if (clip is null)
        {
            Log.Debug(IgnoredLine(null, what));
            return false;
        }
        if (!IsActiveAndEnabled)
        {
            Log.Debug(IgnoredLine(clip, what));
            return false;
        }
        return true;
    }

    /// <summary>
    /// Makes ahead the line a <see cref="Play"/> of the clip would log while this source is switched off or its
    /// object inactive, so that the first such play (a weapon on a stilled wreck) makes nothing in play.
    /// </summary>
    public void MakeIgnoredPlayLine()
    {
        if (Clip is not null)
        {
            IgnoredLine(Clip, nameof(Play));
        }
    }

    /// <summary>The line that says a play was ignored, made once for each clip, call and name (many sources share them: a sunk boat's crew).</summary>
    private string IgnoredLine(AudioClip? clip, string what) => Audio.IgnoredLine(clip, what, Name);
}
