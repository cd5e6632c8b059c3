namespace IronTide.Engine.Audio;

/// <summary>One call a <see cref="RecordingAudioBackend"/> received, with the voice's values at that moment.</summary>
public readonly record struct AudioEvent(
    AudioEventKind Kind,
    long Frame,
    string Clip,
    string SourceObject,
    bool IsOneShot,
    bool Loop,
    float Volume,
    float Pitch,
    float Pan,
    bool Paused,
    long VoiceId);
