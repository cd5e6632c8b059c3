using IronTide.Engine.Audio;
using IronTide.Engine.Core;

namespace IronTide.Engine.Tests.Audio;

/// <summary>A world with a recording audio backend and frames of 1/16 s, so clip ends fall on exact frames.</summary>
internal sealed class AudioFixture
{
    public const float Frame = 1f / 16f;

    public AudioFixture()
    {
        World = new World { RethrowComponentErrors = true };
        Backend = RecordingAudioBackend.Attach(World);
    }

    public World World { get; }

    public RecordingAudioBackend Backend { get; }

    public AudioSystem Audio => World.System<AudioSystem>();

    /// <summary>A quarter-second clip: it ends in the fourth frame after it started.</summary>
    public static AudioClip Beep { get; } = new("Beep", 0.25f);

    public static AudioClip Chirp { get; } = new("Chirp", 0.5f);

    public AudioSource Source(string name = "speaker", AudioClip? clip = null)
    {
        var source = World.CreateObject(name).AddComponent<AudioSource>();
        source.Clip = clip ?? Beep;
        return source;
    }

    public void Step(int frames = 1)
    {
        for (int i = 0; i < frames; i++)
        {
            World.Frame(Frame);
        }
    }

    public IEnumerable<AudioEvent> Of(AudioEventKind kind, string clip) => Backend.Events.Where(e => e.Kind == kind && e.Clip == clip);
}
