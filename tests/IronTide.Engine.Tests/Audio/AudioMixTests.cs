/*
 * Checks the volume, pan and pitch that voices report to the audio backend, by reading the events
 * a RecordingAudioBackend keeps. Play records a Started event at once, before any frame runs, so a
 * source must be set up before it is played. Later changes to sources, listeners or levels show up
 * as Changed events when the next frame runs. Frames last 1/16 s and count from 1, so a change
 * made after one Step is reported in frame 2. Each test builds its own world; the last two do so
 * without AudioFixture, which would attach a backend straight away.
 */
using System.Numerics;
using IronTide.Engine.Audio;
using IronTide.Engine.Core;

namespace IronTide.Engine.Tests.Audio;

public sealed class AudioMixTests
{
    [Fact]
    public void A_muted_source_plays_on_silently_and_unmuting_brings_its_volume_back()
    {
        var f = new AudioFixture();
        var music = f.Source("music", AudioFixture.Chirp);
        music.Loop = true;
        music.Volume = 0.15f;
        music.Play();
        f.Step();

        music.Mute = true;
        f.Step(3);

        Assert.True(music.IsPlaying);
        // Four frames of 1/16 s, three of them muted: the position kept advancing in silence.
        Assert.Equal(0.25f, music.PlaybackTime, 4);
        music.Mute = false;
        f.Step();
        var volumes = f.Backend.Events.Where(e => e.Kind == AudioEventKind.Changed).Select(e => (e.Frame, e.Volume));
        // Mute was set after frame 1 and cleared after frame 4, so the changes are heard in frames
        // 2 and 5, and the silent frames between them add no events. The source's own Volume was
        // not touched, which is why 0.15 returns.
        Assert.Equal([(2L, 0f), (5L, 0.15f)], volumes);
    }

    [Fact]
    public void The_backend_hears_of_changes_only_when_something_changed()
    {
        var f = new AudioFixture();
        var source = f.Source(clip: AudioFixture.Chirp);
        source.Play();
        f.Step(2);
        Assert.DoesNotContain(f.Backend.Events, e => e.Kind == AudioEventKind.Changed);

        source.Pitch = 1.5f;
        source.Volume = 0.5f;
        f.Step(2);

        // Two properties set between frames arrive together as one event in frame 3, and frame 4,
        // with nothing new, adds none.
        var change = Assert.Single(f.Backend.Events, e => e.Kind == AudioEventKind.Changed);
        Assert.Equal((3L, 1.5f, 0.5f), (change.Frame, change.Pitch, change.Volume));
    }

    [Fact]
    public void With_listeners_present_but_none_enabled_everything_is_silent()
    {
        var f = new AudioFixture();
        var listener = f.World.CreateObject("camera").AddComponent<AudioListener>();
        var source = f.Source();
        source.Loop = true;
        source.Play();
        Assert.Equal(1f, Assert.Single(f.Backend.Started).Volume);

        listener.Enabled = false;
        f.Step();
        // The last event is the change caused by the frame just run. A disabled listener counts as
        // present, so this is silence and not the full volume of a world that has no listener.
        Assert.Equal(0f, f.Backend.Events[^1].Volume);

        listener.Enabled = true;
        f.Step();
        Assert.Equal(1f, f.Backend.Events[^1].Volume);
    }

    [Fact]
    public void Without_any_listener_sounds_play_at_their_own_volume_unpositioned()
    {
        var f = new AudioFixture();
        var source = f.Source();
        // Fully spatial and 100 units away, the source would be faded if a listener existed;
        // without one, distance and side are ignored.
        source.SpatialBlend = 1f;
        source.Transform.Position = new Vector3(100, 0, 0);

        source.Play();

        var e = Assert.Single(f.Backend.Started);
        Assert.Equal((1f, 0f), (e.Volume, e.Pan));
    }

    /// <summary>
    /// The gain is the minimum distance divided by the distance, with the distance held between 1
    /// and 20. At 0.5 it counts as 1 and gives 1; at 8 it gives 1/8; at 1000 it counts as 20 and
    /// gives 1/20, so a far source stays faintly audible.
    /// </summary>
    [Theory]
    [InlineData(0.5f, 1f)]
    [InlineData(2f, 0.5f)]
    [InlineData(8f, 0.125f)]
    [InlineData(1000f, 0.05f)]
    public void A_positioned_source_falls_off_as_min_over_distance_up_to_its_max_distance(float distance, float gain)
    {
        var f = new AudioFixture();
        f.World.CreateObject("camera").AddComponent<AudioListener>();
        var source = f.Source();
        source.SpatialBlend = 1f;
        source.MinDistance = 1f;
        source.MaxDistance = 20f;
        source.Transform.Position = new Vector3(0, 0, distance);

        source.Play();

        Assert.Equal(gain, Assert.Single(f.Backend.Started).Volume, 4);
    }

    [Fact]
    public void Pan_follows_the_side_of_the_listener_the_source_is_on_and_the_spatial_blend()
    {
        var f = new AudioFixture();
        var camera = f.World.CreateObject("camera");
        camera.AddComponent<AudioListener>();
        // Turned to face +X: its right is then -Z.
        camera.Transform.Rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, MathF.PI / 2f);
        var right = f.Source("right");
        right.Transform.Position = new Vector3(0, 0, -5);
        right.SpatialBlend = 1f;
        var half = f.Source("half");
        half.Transform.Position = new Vector3(0, 0, 5);
        // This source is directly to the listener's left, a full pan of -1, which the blend of 0.5
        // halves to -0.5.
        half.SpatialBlend = 0.5f;
        var ahead = f.Source("ahead");
        ahead.Transform.Position = new Vector3(5, 0, 0);
        ahead.SpatialBlend = 1f;

        right.Play();
        half.Play();
        ahead.Play();

        // Keyed by object name, so the three sources need different names.
        var pans = f.Backend.Started.ToDictionary(e => e.SourceObject, e => e.Pan);
        Assert.Equal(1f, pans["right"], 3);
        Assert.Equal(-0.5f, pans["half"], 3);
        Assert.Equal(0f, pans["ahead"], 3);
    }

    [Fact]
    public void A_moving_source_is_placed_again_at_the_end_of_each_frame()
    {
        var f = new AudioFixture();
        f.World.CreateObject("camera").AddComponent<AudioListener>();
        var source = f.Source(clip: AudioFixture.Chirp);
        source.SpatialBlend = 1f;
        source.Play();

        // Moved only after Play, so the Started event still has the old place and the new one must
        // come from the frame. The expected 0.25 is 1/4, which relies on the source's default
        // minimum distance being 1.
        source.Transform.Position = new Vector3(0, 0, 4);
        f.Step();

        Assert.Equal(0.25f, f.Backend.Events[^1].Volume, 4);
    }

    [Fact]
    public void Master_volume_scales_every_voice()
    {
        var f = new AudioFixture();
        f.Audio.MasterVolume = 0.5f;
        var source = f.Source();
        source.Volume = 0.5f;

        source.Play();

        Assert.Equal(0.25f, Assert.Single(f.Backend.Started).Volume);
    }

    /// <summary>
    /// The expected volume is the source's 0.5 times the master level times the level of its own
    /// kind. The first case gives 0.5 * 0.5 * 0.4 = 0.1 and the second 0.5 * 0.5 * 1 = 0.25, so
    /// using the wrong level would show.
    /// </summary>
    [Theory]
    [InlineData(true, 0.5f, 0.4f, 1f, 0.1f)] // music: master times the music level
    [InlineData(false, 0.5f, 0.4f, 1f, 0.25f)] // an effect: master times the effects level
    [InlineData(false, 1f, 1f, 0.2f, 0.1f)]
    [InlineData(true, 0f, 1f, 1f, 0f)]
    public void The_master_music_and_effects_levels_reach_a_playing_voice_in_the_frame_they_change(
        bool isMusic, float master, float music, float effects, float heard)
    {
        var f = new AudioFixture();
        var source = f.Source(clip: AudioFixture.Chirp);
        source.IsMusic = isMusic;
        source.Loop = true;
        source.Volume = 0.5f;
        source.Play();
        f.Step();

        f.Audio.MasterVolume = master;
        f.Audio.MusicVolume = music;
        f.Audio.EffectsVolume = effects;
        f.Step();

        var change = Assert.Single(f.Backend.Events, e => e.Kind == AudioEventKind.Changed);
        // Tuples compare without tolerance. This holds because the factors of 0.5 scale a float
        // exactly, so 0.4f quartered is the same float as 0.1f.
        Assert.Equal((2L, heard), (change.Frame, change.Volume));
    }

    [Fact]
    public void A_backend_attached_late_is_told_of_the_voices_already_playing()
    {
        var world = new World();
        var go = world.CreateObject("music");
        var source = go.AddComponent<AudioSource>();
        source.Clip = AudioFixture.Chirp;
        source.Loop = true;
        source.Play();
        world.Frame(AudioFixture.Frame);

        var backend = RecordingAudioBackend.Attach(world);

        // The voice began a frame earlier, yet the backend receives a single Started event that
        // carries the loop flag, so it can take the sound up from there.
        var e = Assert.Single(backend.Events);
        Assert.Equal((AudioEventKind.Started, "Chirp", true), (e.Kind, e.Clip, e.Loop));
        Assert.True(backend.IsPlaying("Chirp"));
    }

    [Fact]
    public void Voices_run_without_any_backend()
    {
        var world = new World();
        var source = world.CreateObject("speaker").AddComponent<AudioSource>();
        source.Clip = AudioFixture.Beep;

        source.Play();
        // Four frames of 1/16 s make up the 0.25 s of Beep. The voice ends and leaves Voices by
        // the audio system's own timing, with no backend to report that the sound is over.
        for (int i = 0; i < 4; i++)
        {
            world.Frame(AudioFixture.Frame);
        }

        Assert.False(source.IsPlaying);
        Assert.Empty(world.System<AudioSystem>().Voices);
    }
}
