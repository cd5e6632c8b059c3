namespace IronTide.Engine.Audio;

/// <summary>
/// A sound, identified by its name. The engine knows only the name and the length; the host turns the
/// name into samples (the desktop host synthesises the standard clips of <see cref="AudioClips"/> at
/// start-up). Two clips with the same name are the same sound.
/// </summary>
public sealed class AudioClip
{
    public AudioClip(string name, float length)
    {
        ArgumentException.ThrowIfNullOrWhiteSpace(name);
        if (!float.IsFinite(length) || length <= 0f)
        {
            throw new ArgumentOutOfRangeException(nameof(length), length, "A clip lasts a finite number of seconds above 0.");
        }
        Name = name;
        Length = length;
    }

    public string Name { get; }

    /// <summary>Seconds the clip lasts when played at pitch 1.</summary>
    public float Length { get; }

    public override string ToString() => $"{Name} ({Length:0.###} s)";
}
