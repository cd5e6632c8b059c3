namespace IronTide.Engine.Audio;

/// <summary>
/// One sound being played: a source's clip (started by <see cref="AudioSource.Play"/>) or one of its
/// one-shots. The audio system owns it and keeps its values current; the backend reads them when told
/// that the voice started, changed or stopped. A stopped voice is kept by the audio system and, from the
/// next frame on, may be started again as another voice with a new <see cref="Id"/>: hold on to an id,
/// not to a voice, past its stop.
/// </summary>
public sealed class AudioVoice
{
    internal AudioVoice(long id, AudioSource source, AudioClip clip, bool isOneShot, float volumeScale, long startFrame) =>
        Begin(id, source, clip, isOneShot, volumeScale, startFrame);

    /// <summary>Lets go of its source and clip while it waits to be started again, so that a scene left behind is not held.</summary>
    /// <summary>A spare voice, made ahead; <see cref="Begin"/> starts it.</summary>
    internal AudioVoice()
    {
    }

    internal void Release()
    {
        Source = null!;
        Clip = null!;
    }

    /// <summary>Makes this voice a new one, as the constructor does.</summary>
    internal void Begin(long id, AudioSource source, AudioClip clip, bool isOneShot, float volumeScale, long startFrame)
    {
        Id = id;
        Source = source;
        Clip = clip;
        IsOneShot = isOneShot;
        VolumeScale = volumeScale;
        StartFrame = startFrame;
        Position = 0d;
        Loop = false;
        Volume = 0f;
        Pitch = 1f;
        Pan = 0f;
        Paused = false;
        HasEnded = false;
        Sent = default;
    }

    /// <summary>Unique in its world, in start order.</summary>
    public long Id { get; private set; }

    public AudioSource Source { get; private set; } = null!;

    public AudioClip Clip { get; private set; } = null!;

    /// <summary>Played by <see cref="AudioSource.PlayOneShot"/>: never loops, overlaps the source's own clip.</summary>
    public bool IsOneShot { get; private set; }

    /// <summary>The frame in which it started.</summary>
    public long StartFrame { get; private set; }

    /// <summary>Seconds into the clip (wraps when looping).</summary>
    public double Position { get; internal set; }

    public bool Loop { get; internal set; }

    /// <summary>What the speakers should play, 0 to 1: the source's volume with mute, listener, distance and master volume applied.</summary>
    public float Volume { get; internal set; }

    /// <summary>Playback speed, 1 normal.</summary>
    public float Pitch { get; internal set; } = 1f;

    /// <summary>Stereo position, -1 full left to 1 full right.</summary>
    public float Pan { get; internal set; }

    /// <summary>Held by the source's own pause or by the global audio pause.</summary>
    public bool Paused { get; internal set; }

    /// <summary>True once stopped or played to its end; it never plays again.</summary>
    public bool HasEnded { get; internal set; }

    /// <summary>Multiplier given to <see cref="AudioSource.PlayOneShot"/>; 1 for the source's own clip.</summary>
    internal float VolumeScale { get; private set; }

    /// <summary>The values last handed to the backend, to tell it only about changes.</summary>
    internal (float Volume, float Pitch, float Pan, bool Paused, bool Loop) Sent;

    public override string ToString() => $"{Clip?.Name}#{Id}{(IsOneShot ? " one-shot" : "")} on {Source?.GameObject?.Name}";
}
