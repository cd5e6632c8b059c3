using IronTide.Engine.Core;

namespace IronTide.Engine.Audio;

/// <summary>
/// The ears of the scene, usually on the camera: positioned sources are heard from its position and
/// orientation. Disabling it silences the game while listeners exist and none is enabled (the game does
/// this under its pause and end panels); the global pause is <see cref="Platform.PlatformServices.AudioPaused"/>.
/// </summary>
public sealed class AudioListener : Component
{
    protected override void Awake() => World.System<AudioSystem>().AddListener(this);

    protected override void OnDestroy() => World.GetSystem<AudioSystem>()?.RemoveListener(this);
}
