namespace IronTide.Engine.Audio;

/// <summary>
/// What makes sound: the host implements it, the <see cref="AudioSystem"/> drives it. Calls arrive on the
/// main thread: <see cref="VoiceStarted"/> and <see cref="VoiceStopped"/> at the moment game code plays or
/// stops a sound (or a clip plays to its end), <see cref="VoiceChanged"/> once at the end of a frame for
/// each voice whose volume, pitch, pan, pause or loop flag changed during it.
/// </summary>
public interface IAudioBackend
{
    /// <summary>Start playing <see cref="AudioVoice.Clip"/> from its beginning with the voice's values.</summary>
    void VoiceStarted(AudioVoice voice);

    /// <summary>Apply the voice's new values (volume, pitch, pan, paused, loop).</summary>
    void VoiceChanged(AudioVoice voice);

    /// <summary>Stop the voice for good.</summary>
    void VoiceStopped(AudioVoice voice);
}
