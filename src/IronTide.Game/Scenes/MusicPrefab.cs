using IronTide.Engine.Audio;
using IronTide.Engine.Core;
using IronTide.Game.Frontend;
using IronTide.Game.State;

namespace IronTide.Game.Scenes;

/// <summary>
/// The background-music holder every scene carries: tagged "Music", looping the music clip, muted when the
/// saved music switch is off.
/// </summary>
public static class MusicPrefab
{
    public const string Tag = "Music";

    public static GameObject Build(World world)
    {
        var holder = world.CreateObject("Background Music");
        holder.Tag = Tag;
        // The controller wakes first, so a copy removes itself before its music starts.
        holder.AddComponent<BgSoundController>();
        var source = holder.AddComponent<AudioSource>();
        source.Clip = AudioClips.Get(AudioClips.BackgroundMusic);
        source.Loop = true;
        source.IsMusic = true;
        source.Volume = 0.5f;
        source.PlayOnAwake = true;
        // Muted from the first frame when the player switched the music off, in scenes without a settings panel too.
        source.Mute = world.Prefs.GetInt(GameConstants.isSoundActive, 1) == 0;
        return holder;
    }
}
