/*
 * Checks that the game keeps running with or without a sound device. One test passes in a device
 * opener that fails, which makes the silent path certain; the other tries the machine's own device
 * and accepts either outcome, so it can also run where there is no sound.
 */
using IronTide.Desktop.Audio;
using IronTide.Engine.Audio;
using IronTide.Engine.Core;

namespace IronTide.Desktop.Tests.Audio;

public sealed class RaylibAudioBackendTests
{
    [Fact]
    public void Without_a_sound_device_the_game_runs_silent_and_says_so_once()
    {
        var world = new World();
        var source = world.CreateObject("music").AddComponent<AudioSource>();
        source.Clip = AudioClips.Get(AudioClips.BackgroundMusic);
        source.Loop = true;

        using var backend = RaylibAudioBackend.Open(world, world.Log, () => false);
        source.Play();
        // Several frames and shots, so a message logged per sound or per update would be counted
        // more than once.
        for (int i = 0; i < 5; i++)
        {
            source.PlayOneShot(AudioClips.Get(AudioClips.GunShot));
            world.Frame(0.02f);
            backend.Update();
        }

        Assert.True(backend.IsSilent);
        Assert.Equal(1, world.Log.Count(RaylibAudioBackend.SilentMessage));
        Assert.Null(world.System<AudioSystem>().Backend);
        Assert.Equal(0, backend.PlayingCount);
        // The source still counts as playing with no backend attached, so game code that asks sees
        // no difference.
        Assert.True(source.IsPlaying);
    }

    [Fact]
    public void Opening_the_real_device_either_plays_or_runs_silent_without_failing()
    {
        var world = new World();
        var source = world.CreateObject("speaker").AddComponent<AudioSource>();
        source.Clip = AudioClips.Get(AudioClips.ButtonClick);

        var backend = RaylibAudioBackend.Open(world, world.Log);
        source.Play();
        // A clip made to loop, played once through: its sound is only made now.
        source.PlayOneShot(AudioClips.Get(AudioClips.BackgroundMusic));
        world.Frame(0.02f);
        backend.Update();

        if (backend.IsSilent)
        {
            Assert.Equal(1, world.Log.Count(RaylibAudioBackend.SilentMessage));
            Assert.Equal(0, backend.PlayingCount);
        }
        else
        {
            Assert.Same(backend, world.System<AudioSystem>().Backend);
            // One for the source's own clip and one for the one-shot laid over it.
            Assert.Equal(2, backend.PlayingCount);
            Assert.Equal(0, world.Log.Count($"The sound \"{AudioClips.BackgroundMusic}\" could not be loaded: it plays silently"));
        }
        // Disposed by hand rather than with a using declaration, so the next line can check that
        // the backend detached itself from the audio system.
        backend.Dispose();
        Assert.Null(world.System<AudioSystem>().Backend);
    }
}
