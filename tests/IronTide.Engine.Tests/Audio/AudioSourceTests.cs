/*
 * Checks how an audio source turns play, pause, stop and lifetime changes into voices and backend
 * events. Each test builds its own AudioFixture, which joins a world, its audio system and a
 * backend that keeps the events it receives, and then moves time on with Step. One step is 0.0625
 * seconds and Beep lasts 0.25 seconds, or four steps, and the step counts below rest on those two
 * lengths. Play and Stop show in the event list at once, while the natural end of a clip and the
 * removal of a destroyed object show only after a step.
 */
using System.Numerics;
using IronTide.Engine.Audio;
using IronTide.Engine.Core;

namespace IronTide.Engine.Tests.Audio;

public sealed class AudioSourceTests
{
    [Fact]
    public void A_played_clip_is_reported_at_once_and_stops_after_its_length_of_real_time()
    {
        var f = new AudioFixture();
        var source = f.Source();
        f.Step(2);

        source.Play();

        // The event carries frame 2, the frame already reached, because Play reports to the
        // backend without waiting for the next step.
        var started = Assert.Single(f.Backend.Started);
        Assert.Equal(("Beep", 2L, "speaker", false), (started.Clip, started.Frame, started.SourceObject, started.IsOneShot));
        Assert.True(source.IsPlaying);
        f.Step(3);
        Assert.True(source.IsPlaying);
        // Three steps of 0.0625 seconds give 0.1875. The fourth reaches 0.25, the whole length of
        // Beep, so the voice ends in frame 2 + 4 = 6.
        Assert.Equal(0.1875f, source.PlaybackTime, 4);
        f.Step();
        Assert.False(source.IsPlaying);
        var stopped = Assert.Single(f.Of(AudioEventKind.Stopped, "Beep"));
        Assert.Equal(6L, stopped.Frame);
        Assert.Empty(f.Audio.Voices);
    }

    /// <summary>
    /// Voices advance by real time multiplied by pitch. With a time scale of zero the normal source
    /// still needs four steps, while at pitch 2 each step covers 0.125 seconds of clip, so the fast
    /// one is over after two.
    /// </summary>
    [Fact]
    public void Time_scale_zero_does_not_hold_sound_but_pitch_speeds_it_up()
    {
        var f = new AudioFixture();
        f.World.Time.TimeScale = 0f;
        var normal = f.Source("normal");
        var fast = f.Source("fast");
        fast.Pitch = 2f;

        normal.Play();
        fast.Play();
        f.Step(2);

        Assert.True(normal.IsPlaying);
        Assert.False(fast.IsPlaying);
        f.Step(2);
        Assert.False(normal.IsPlaying);
    }

    [Fact]
    public void A_looping_clip_wraps_around_and_plays_until_stopped()
    {
        var f = new AudioFixture();
        var source = f.Source();
        source.Loop = true;

        source.Play();
        f.Step(10);

        Assert.True(source.IsPlaying);
        // Ten steps make 0.625 seconds, which is two full passes of 0.25 and 0.125 into the third.
        Assert.Equal(0.125f, source.PlaybackTime, 4);
        Assert.True(Assert.Single(f.Backend.Started).Loop);
        // Wrapping around is no stop: the backend got one looping start and hears nothing more
        // until Stop is called.
        Assert.Empty(f.Of(AudioEventKind.Stopped, "Beep"));

        source.Stop();

        Assert.False(source.IsPlaying);
        Assert.Equal(10L, Assert.Single(f.Of(AudioEventKind.Stopped, "Beep")).Frame);
    }

    [Fact]
    public void Playing_again_restarts_the_clip_as_a_new_voice()
    {
        var f = new AudioFixture();
        var source = f.Source();
        source.Play();
        f.Step(3);

        // Six steps pass in total, more than the four Beep lasts, so the source can only be
        // playing still if this call went back to the beginning. The first voice is stopped in
        // exchange, which leaves one voice and one Stopped event.
        source.Play();
        f.Step(3);

        Assert.True(source.IsPlaying);
        Assert.Equal(2, f.Backend.PlayCount("Beep"));
        Assert.Single(f.Of(AudioEventKind.Stopped, "Beep"));
        Assert.Single(f.Audio.Voices);
    }

    [Fact]
    public void One_shots_overlap_the_clip_and_each_other_and_stop_with_the_source()
    {
        var f = new AudioFixture();
        var source = f.Source(clip: AudioFixture.Chirp);
        source.Volume = 0.8f;
        source.Play();

        source.PlayOneShot(AudioFixture.Beep, 0.5f);
        source.PlayOneShot(AudioFixture.Beep);

        Assert.Equal(3, f.Audio.Voices.Count);
        var shots = f.Of(AudioEventKind.Started, "Beep").ToList();
        Assert.All(shots, e => Assert.True(e.IsOneShot));
        // A one-shot's volume is the source's volume times its own scale: 0.8 × 0.5 = 0.4, and 0.8
        // for the call that gives no scale.
        Assert.Equal([0.4f, 0.8f], shots.Select(e => e.Volume));

        source.Stop();

        Assert.Empty(f.Audio.Voices);
        // No step has run, so none of the three voices can have ended by itself. The three Stopped
        // events come from the one Stop call, which covers the clip and both one-shots.
        Assert.Equal(3, f.Backend.Events.Count(e => e.Kind == AudioEventKind.Stopped));
    }

    /// <summary>
    /// IsPlaying speaks only for the source's own clip. The one-shot also ignores the Loop flag of
    /// its source, so it ends after four steps like an ordinary Beep.
    /// </summary>
    [Fact]
    public void One_shots_never_loop_and_do_not_count_as_playing()
    {
        var f = new AudioFixture();
        var source = f.Source();
        source.Loop = true;

        source.PlayOneShot(AudioFixture.Beep);

        Assert.False(source.IsPlaying);
        Assert.False(Assert.Single(f.Backend.Started).Loop);
        f.Step(4);
        Assert.Empty(f.Audio.Voices);
    }

    [Fact]
    public void Disabling_the_source_or_deactivating_its_object_stops_it_and_play_is_ignored_meanwhile()
    {
        var f = new AudioFixture();
        var source = f.Source();
        source.Loop = true;
        source.Play();

        source.Enabled = false;
        Assert.False(source.IsPlaying);
        source.Play();
        source.PlayOneShot(AudioFixture.Beep);
        // The count is still the one from before the source was disabled, so neither ignored call
        // reached the backend.
        Assert.Equal(1, f.Backend.PlayCount("Beep"));

        source.Enabled = true;
        source.Play();
        source.GameObject.SetActive(false);

        Assert.Empty(f.Audio.Voices);
        // One stop comes from disabling the source and one from deactivating its object. Looping
        // rules out a natural end as the cause of either.
        Assert.Equal(2, f.Of(AudioEventKind.Stopped, "Beep").Count());
    }

    [Fact]
    public void Play_on_awake_plays_whenever_the_source_becomes_enabled()
    {
        var f = new AudioFixture();
        var go = f.World.CreateObject("music");
        // The object is inactive before the component is added, so the clip and PlayOnAwake can be
        // set before the source is first enabled. On an active object the source would be enabled
        // while both still had their defaults.
        go.SetActive(false);
        var source = go.AddComponent<AudioSource>();
        source.Clip = AudioFixture.Chirp;
        source.PlayOnAwake = true;
        Assert.Equal(0, f.Backend.PlayCount("Chirp"));

        go.SetActive(true);
        Assert.True(source.IsPlaying);
        source.Enabled = false;
        source.Enabled = true;

        // Activating the object gives the first play and switching Enabled off and on the second,
        // so the flag acts at each enabling and not only once in the source's life.
        Assert.Equal(2, f.Backend.PlayCount("Chirp"));
    }

    [Fact]
    public void A_source_whose_object_is_destroyed_stops_in_that_frame()
    {
        var f = new AudioFixture();
        var source = f.Source();
        source.Loop = true;
        source.Play();
        source.PlayOneShot(AudioFixture.Chirp);
        f.Step();

        f.World.Destroy(source.GameObject);
        // Destroy only marks the object. Both voices go on until the next step removes it, and
        // that step is frame 2, the frame both Stopped events carry.
        Assert.Equal(2, f.Audio.Voices.Count);
        f.Step();

        Assert.Empty(f.Audio.Voices);
        Assert.Equal([2L, 2L], f.Backend.Events.Where(e => e.Kind == AudioEventKind.Stopped).Select(e => e.Frame));
        Assert.Empty(f.Backend.Playing);
    }

    [Fact]
    public void Pause_holds_the_clip_where_it_is_and_unpause_goes_on_from_there()
    {
        var f = new AudioFixture();
        var source = f.Source();
        source.Play();
        f.Step(2);

        source.Pause();
        f.Step(10);

        // A source paused by its own Pause reports that it is not playing, unlike one held by the
        // global audio pause, which still reports true.
        Assert.False(source.IsPlaying);
        Assert.Equal(0.125f, source.PlaybackTime, 4);
        Assert.True(f.Backend.Events.Last(e => e.Kind == AudioEventKind.Changed).Paused);
        // Two of Beep's four steps were used before the pause and the ten paused ones count for
        // nothing, so the clip plays through one more step and ends on the second.
        source.UnPause();
        f.Step();
        Assert.True(source.IsPlaying);
        Assert.False(f.Backend.Events.Last(e => e.Kind == AudioEventKind.Changed).Paused);
        f.Step();
        Assert.False(source.IsPlaying);
    }

    [Fact]
    public void The_global_audio_pause_holds_every_voice_except_those_that_ignore_it()
    {
        var f = new AudioFixture();
        var music = f.Source("music");
        var menu = f.Source("menu");
        menu.IgnoreListenerPause = true;
        music.Play();
        menu.Play();

        f.World.Platform.AudioPaused = true;
        // Eight steps are twice the length of Beep. The menu voice, which ignores the pause, runs
        // out in that time, while the music voice stays at position 0.
        f.Step(8);

        Assert.True(music.IsPlaying);
        Assert.False(menu.IsPlaying);
        Assert.Equal(0f, music.PlaybackTime);
        // Only the held voice gets a Changed event, and only one over eight paused steps: the
        // backend is told when the state changes, not in each frame.
        var change = Assert.Single(f.Backend.Events, e => e.Kind == AudioEventKind.Changed);
        Assert.Equal(("music", true), (change.SourceObject, change.Paused));

        f.World.Platform.AudioPaused = false;
        f.Step(3);
        Assert.True(music.IsPlaying);
        f.Step();
        Assert.False(music.IsPlaying);
    }

    [Fact]
    public void A_sound_started_while_paused_starts_paused()
    {
        var f = new AudioFixture();
        f.World.Platform.AudioPaused = true;
        var source = f.Source();

        source.Play();

        // The Started event itself already says paused, so the backend need not let the voice
        // sound before a later change holds it.
        Assert.True(Assert.Single(f.Backend.Started).Paused);
    }

    [Fact]
    public void A_clip_played_at_a_point_plays_from_a_temporary_positioned_object_removed_when_it_ends()
    {
        var f = new AudioFixture();

        var source = AudioSource.PlayClipAtPoint(f.World, AudioFixture.Beep, new Vector3(3, 0, 4), 0.7f);

        var go = source.GameObject;
        // The temporary object sits at the given point with a SpatialBlend of 1. It lives as long
        // as the clip: still alive after three steps, and gone from the world on the fourth.
        Assert.Equal(("One shot audio", new Vector3(3, 0, 4), 1f, 0.7f), (go.Name, go.Transform.Position, source.SpatialBlend, source.Volume));
        Assert.Equal("One shot audio", Assert.Single(f.Backend.Started).SourceObject);
        f.Step(3);
        Assert.True(go.Alive());
        f.Step();
        Assert.False(go.Alive());
        Assert.DoesNotContain(go, f.World.Objects);
    }

    /// <summary>
    /// Instantiate copies settings such as Loop but not the running voice, so the copy has to be
    /// played on its own and the voice count stays at one.
    /// </summary>
    [Fact]
    public void A_copy_of_a_playing_source_starts_silent()
    {
        var f = new AudioFixture();
        var original = f.Source();
        original.Loop = true;
        original.Play();

        var copy = f.World.Instantiate(original.GameObject).GetComponent<AudioSource>()!;

        Assert.True(original.IsPlaying);
        Assert.False(copy.IsPlaying);
        Assert.Single(f.Audio.Voices);
        Assert.True(copy.Loop);
    }

    [Fact]
    public void A_source_without_a_clip_plays_nothing()
    {
        var f = new AudioFixture();
        var source = f.Source();
        source.Clip = null;

        source.Play();

        Assert.False(source.IsPlaying);
        Assert.Empty(f.Backend.Events);
    }

    /// <summary>
    /// Values are clamped to the range 0 to 1. NaN needs its own rule, because it fails every
    /// ordering comparison and would pass through a plain Math.Clamp unchanged; here it becomes 0.
    /// </summary>
    [Theory]
    [InlineData(-1f, 0f)]
    [InlineData(0.15f, 0.15f)]
    [InlineData(2f, 1f)]
    [InlineData(float.NaN, 0f)]
    public void Volume_is_kept_between_0_and_1(float set, float expected)
    {
        var source = new AudioFixture().Source();

        source.Volume = set;

        Assert.Equal(expected, source.Volume);
    }

    /// <summary>Each ignored play says why, with the clip and the object's name as they are at that call.</summary>
    [Fact]
    public void An_ignored_play_logs_its_reason_each_time_with_the_current_clip_and_name()
    {
        var f = new AudioFixture();
        var source = f.Source();
        source.Enabled = false;

        source.Play();
        // The same call again must give a second identical line, so repeated reasons are not
        // merged into one.
        source.Play();
        source.Clip = AudioFixture.Chirp;
        source.PlayOneShot(AudioFixture.Chirp);
        source.GameObject.Name = "horn";
        source.Play();
        // With the source enabled again, the missing clip is the reason left. That message has no
        // clip to name, so it is worded differently from the others.
        source.Clip = null;
        source.Enabled = true;
        source.Play();

        var lines = f.World.Log.Capture.Where(l => l.Text.Contains(" ignored: ", StringComparison.Ordinal)).Select(l => l.Text).ToArray();
        Assert.Equal(
        [
            "Play of Beep on 'speaker' ignored: the audio source is disabled or its object inactive",
            "Play of Beep on 'speaker' ignored: the audio source is disabled or its object inactive",
            "PlayOneShot of Chirp on 'speaker' ignored: the audio source is disabled or its object inactive",
            "Play of Chirp on 'horn' ignored: the audio source is disabled or its object inactive",
            "Play on the audio source of 'horn' ignored: it has no clip",
        ], lines);
        Assert.Empty(f.Backend.Started);
    }

    /// <summary>A line made ahead is the one an ignored play then logs, and that play makes nothing.</summary>
    [Fact]
    public void A_play_ignored_after_its_line_was_made_ahead_logs_it_and_allocates_nothing()
    {
        var f = new AudioFixture();
        var source = f.Source("gun");
        // The line is made while the source can still play, using its name and clip as they are
        // now. The later Play finds it ready and has no text to build.
        source.MakeIgnoredPlayLine();
        source.Enabled = false;
        var other = f.Source("horn");
        other.Enabled = false;
        // An ignored play on another source runs the same logging path before the measurement, so
        // first-time costs along it are not counted against the measured call.
        other.Play();

        // The counter covers this thread only. Nothing but the measured Play may stand between the
        // two readings, which is why the assertions wait until after them.
        long before = GC.GetAllocatedBytesForCurrentThread();
        source.Play();
        long allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        Assert.Equal("Play of Beep on 'gun' ignored: the audio source is disabled or its object inactive", f.World.Log.Capture[^1].Text);
        Assert.Equal(0, allocated);
    }

    /// <summary>
    /// Stopped voices are started again as new ones: the source's own clip, over, stays over when a one-shot
    /// of the same source takes its voice, and every voice started has a new id.
    /// </summary>
    [Fact]
    public void A_voice_started_again_is_a_new_voice_and_not_the_clip_that_ended_in_it()
    {
        var f = new AudioFixture();
        var source = f.Source();
        source.Play();
        // The id is kept rather than the voice, because a voice object may be used again and would
        // then show its new state.
        long clipVoice = Assert.Single(f.Audio.Voices).Id;
        f.Step(5);
        Assert.False(source.IsPlaying);

        source.PlayOneShot(AudioFixture.Chirp);
        var shot = Assert.Single(f.Audio.Voices);

        // A source that recognised its clip by the voice object alone would now report the
        // one-shot as its own playing clip. The new id tells the two apart.
        Assert.False(source.IsPlaying);
        Assert.Equal(0f, source.PlaybackTime);
        Assert.True(shot.IsOneShot);
        Assert.Equal(("Chirp", 0d), (shot.Clip.Name, shot.Position));
        Assert.NotEqual(clipVoice, shot.Id);
        f.Step(2);
        Assert.Equal(2 * (double)AudioFixture.Frame, shot.Position, 6);
        source.Play();
        Assert.True(source.IsPlaying);
        Assert.Equal(2, f.Audio.Voices.Count);
        Assert.Equal(3, f.Backend.Events.Count(e => e.Kind == AudioEventKind.Started));
    }
}
