namespace IronTide.Engine.Audio;

/// <summary>What a <see cref="RecordingAudioBackend"/> was told.</summary>
public enum AudioEventKind
{
    Started,
    Changed,
    Stopped,
}
