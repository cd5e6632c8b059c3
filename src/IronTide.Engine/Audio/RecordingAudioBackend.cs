using IronTide.Engine.Core;

namespace IronTide.Engine.Audio;

/// <summary>
/// A backend that makes no sound and writes down what it was told, stamped with the world's frame
/// (tests and headless runs). <see cref="Attach"/> makes one the world's backend.
/// </summary>
public sealed class RecordingAudioBackend : IAudioBackend
{
    private readonly World _world;
    private readonly List<AudioEvent> _events = new();
    private readonly List<AudioVoice> _playing = new();

    public RecordingAudioBackend(World world) => _world = world;

    /// <summary>Every call, oldest first.</summary>
    public IReadOnlyList<AudioEvent> Events => _events;

    /// <summary>The voices started and not yet stopped.</summary>
    public IReadOnlyList<AudioVoice> Playing => _playing;

    /// <summary>The start events, oldest first: what was played.</summary>
    public IEnumerable<AudioEvent> Started => _events.Where(e => e.Kind == AudioEventKind.Started);

    /// <summary>Creates a recorder and makes it the backend of <paramref name="world"/>'s audio system.</summary>
    public static RecordingAudioBackend Attach(World world)
    {
        var backend = new RecordingAudioBackend(world);
        world.System<AudioSystem>().Backend = backend;
        return backend;
    }

    /// <summary>How many times a clip of this name was started.</summary>
    public int PlayCount(string clip) => _events.Count(e => e.Kind == AudioEventKind.Started && e.Clip == clip);

    /// <summary>True while a voice of this clip is started and not stopped.</summary>
    public bool IsPlaying(string clip) => _playing.Exists(v => v.Clip.Name == clip);

    public void Clear() => _events.Clear();

    public void VoiceStarted(AudioVoice voice)
    {
        _playing.Add(voice);
        Record(AudioEventKind.Started, voice);
    }

    public void VoiceChanged(AudioVoice voice) => Record(AudioEventKind.Changed, voice);

    public void VoiceStopped(AudioVoice voice)
    {
        _playing.Remove(voice);
        Record(AudioEventKind.Stopped, voice);
    }

    private void Record(AudioEventKind kind, AudioVoice v) =>
        _events.Add(new AudioEvent(kind, _world.Time.FrameCount, v.Clip.Name, v.Source.GameObject?.Name ?? "", v.IsOneShot, v.Loop, v.Volume, v.Pitch, v.Pan, v.Paused, v.Id));
}
