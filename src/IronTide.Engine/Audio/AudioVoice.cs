namespace IronTide.Engine.Audio;

/// <summary>
/// One sound being played: a source's clip (started by <see cref="AudioSource.Play"/>) or one of its
/// one-shots. The audio system owns it and keeps its values current; the backend reads them when told
/// that the voice started, changed or stopped.
/// </summary>
public sealed class AudioVoice
{
    internal AudioVoice(long id, AudioSource source, AudioClip clip, bool isOneShot, float volumeScale, long startFrame)
    {
        Id = id;
        Source = source;
        Clip = clip;
        IsOneShot = isOneShot;
        VolumeScale = volumeScale;
        StartFrame = startFrame;
    }

    /// <summary>Unique in its world, in start order.</summary>
    public long Id { get; }

    public AudioSource Source { get; }

    public AudioClip Clip { get; }

    /// <summary>Played by <see cref="AudioSource.PlayOneShot"/>: never loops, overlaps the source's own clip.</summary>
    public bool IsOneShot { get; }

    /// <summary>The frame in which it started.</summary>
    public long StartFrame { get; }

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
    internal float VolumeScale { get; }

    /// <summary>The values last handed to the backend, to tell it only about changes.</summary>
    internal (float Volume, float Pitch, float Pan, bool Paused, bool Loop) Sent;

    public override string ToString() => $"{Clip.Name}#{Id}{(IsOneShot ? " one-shot" : "")} on {Source.GameObject?.Name}";
}
