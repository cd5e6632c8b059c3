using IronTide.Engine.Audio;
using IronTide.Engine.Core;
using IronTide.Game.Frontend;

namespace IronTide.Game.Scenes;

/// <summary>The background-music holder every scene carries: tagged "Music", looping the music clip.</summary>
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
        source.Volume = 0.5f;
        source.PlayOnAwake = true;
        return holder;
    }
}
