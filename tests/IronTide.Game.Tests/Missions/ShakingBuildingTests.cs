/*
 * Drives one CameraShake building through its whole life by putting tagged fists inside its
 * trigger and stepping the world. A blow starts a shake and a delayed restore; the restore counts
 * the blow, and after three counts the next blow sets the building sinking and schedules its
 * removal. The tests read the component's public fields, the play counts of its two sounds and the
 * building's transform. Most waits are in game time, so the time scale decides whether the restore
 * and the sinking move on.
 */
using System.Numerics;
using IronTide.Engine.Audio;
using IronTide.Engine.Core;
using IronTide.Engine.Physics;
using IronTide.Game.Missions.Buildings;

namespace IronTide.Game.Tests.Missions;

/// <summary>A building struck by the ape's fists: three shakes, the fourth blow's demolition, sinking and removal.</summary>
public sealed class ShakingBuildingTests : IDisposable
{
    /// <summary>
    /// An angle in degrees: the yaw of each jolt is checked against it.
    /// </summary>
    private const float SceneAmount = 30f;
    private const float SceneDuration = 2f;

    private readonly Rampage _field = new(level: 1);
    private readonly GameObject _building;
    private readonly CameraShake _shake;

    /// <summary>
    /// The fields are filled in before the first step, so the component starts with the amplitude,
    /// duration and sounds that the tests expect, and with its dust switched off.
    /// </summary>
    public ShakingBuildingTests()
    {
        _building = _field.World.CreateObject("Tower");
        _building.Tag = CameraShake.BuildingTag;
        _building.Transform.Position = new Vector3(0f, 0f, 50f);
        var trigger = _building.AddComponent<BoxCollider>();
        trigger.Size = new Vector3(4f, 4f, 4f);
        trigger.IsTrigger = true;
        _shake = _building.AddComponent<CameraShake>();
        _shake.hitSound = Sound("HitSound");
        _shake.demolishSound = Sound("DemolishSound");
        _shake.Particles = _field.World.CreateObject("Dust", _building.Transform);
        _shake.Particles.SetActive(false);
        _shake.shakeAmount = SceneAmount;
        _shake.shakeDuration = SceneDuration;
        _field.Step();
    }

    public void Dispose() => _field.Dispose();

    private AudioSource Sound(string name)
    {
        var source = _field.World.CreateObject(name).AddComponent<AudioSource>();
        source.Clip = AudioClips.Get(AudioClips.Explosion);
        return source;
    }

    /// <summary>
    /// Both sources share one clip, so plays are counted by the name of the source's object; that
    /// is what tells a shaking blow from a demolition.
    /// </summary>
    private int Hits => _field.Game.PlayCount("HitSound");

    private int Demolitions => _field.Game.PlayCount("DemolishSound");

    /// <summary>A fist tagged <paramref name="tag"/> put inside the building's trigger for one frame, then removed.</summary>
    private void Punch(string tag = CameraShake.BlowTag)
    {
        // A new fist for each punch gives the trigger a fresh entry. It takes the building's
        // present position, so it also lands on one that has already sunk some way.
        var fist = _field.World.CreateObject("Fist");
        fist.Tag = tag;
        fist.Transform.Position = _building.Transform.Position;
        fist.AddComponent<Rigidbody>().IsKinematic = true;
        fist.AddComponent<SphereCollider>().Radius = 0.2f;
        _field.Step();
        _field.World.Destroy(fist);
    }

    /// <summary>A blow, then long enough for its restore.</summary>
    private void CountedBlow()
    {
        Punch();
        // Until the restore has run, the blow is not yet in hitBuidling and further blows are
        // ignored, so a shorter wait would lose the next one.
        _field.StepSeconds(0.4f);
    }

    private static Vector3 Back(Quaternion rotation) => Vector3.Transform(-Vector3.UnitZ, rotation);

    [Fact]
    public void Three_counted_blows_shake_the_building_and_the_fourth_brings_it_down()
    {
        for (int i = 1; i <= 3; i++)
        {
            CountedBlow();
            Assert.Equal(i, _shake.hitBuidling);
            Assert.Equal(i, Hits);
        }
        Assert.True(_shake.oneTimeCheck);
        Assert.False(_shake.isSinking);
        Assert.False(_shake.Particles.ActiveSelf);
        Assert.Equal(0, Demolitions);

        Punch();

        Assert.True(_shake.isSinking);
        Assert.True(_shake.Particles.ActiveSelf);
        Assert.Equal(1, Demolitions);
        // The fourth blow goes to the demolition instead of a shake: it plays no hit sound and is
        // not counted, so both numbers stay at 3.
        Assert.Equal(3, Hits);
        Assert.Equal(3, _shake.hitBuidling);
    }

    [Fact]
    public void Blows_while_a_restore_is_pending_are_ignored()
    {
        Punch();
        Punch();
        _field.StepSeconds(0.2f);
        Punch();
        // The count goes up in the restore, not at the blow, so it is still 0 here. After another
        // 0.2 s it is 1, not 3: the two extra blows are dropped, not queued.
        Assert.Equal(0, _shake.hitBuidling);

        _field.StepSeconds(0.2f);

        Assert.Equal(1, Hits);
        Assert.Equal(1, _shake.hitBuidling);
        Assert.False(_shake.oneTimeCheck);
    }

    [Theory]
    [InlineData(CameraShake.BuildingTag, "Player")]
    [InlineData(CameraShake.BuildingTag, "ignore ragdoll")]
    [InlineData(CameraShake.BuildingTag, "Untagged")]
    [InlineData("Building", CameraShake.BlowTag)]
    [InlineData("Untagged", CameraShake.BlowTag)]
    public void Only_blows_tagged_Ignore_Ragdoll_on_a_building_count(string buildingTag, string fistTag)
    {
        _building.Tag = buildingTag;
        var rotation = _building.Transform.Rotation;
        // Five blows are one more than it takes to bring a building down, so even a late count
        // would show. The lower-case "ignore ragdoll" case pins down that tags are compared with
        // regard to case.
        for (int i = 0; i < 5; i++)
        {
            Punch(fistTag);
            _field.StepSeconds(0.4f);
        }

        Assert.Equal(0, _shake.hitBuidling);
        Assert.Equal(0, Hits);
        Assert.False(_shake.IsShaking);
        Assert.Equal(rotation, _building.Transform.Rotation);
    }

    [Fact]
    public void A_shake_jolts_the_yaw_every_frame_within_a_shrinking_amplitude_then_leaves_the_building_as_it_is()
    {
        Punch();
        Assert.True(_shake.IsShaking);
        var previous = _building.Transform.LocalRotation;
        float largest = 0f;
        int frames = 0;
        while (_shake.IsShaking)
        {
            var rotation = _building.Transform.LocalRotation;
            // Each jolt holds the back axis straight down, so the heading round the vertical is
            // all that may differ from frame to frame.
            Assert.True(Vector3.Distance(Back(rotation), -Vector3.UnitY) < 1e-4f, $"frame {frames}: back axis {Back(rotation)}");
            var side = Vector3.Transform(Vector3.UnitX, rotation);
            // Reads the heading from the turned X axis: a yaw of 30 degrees takes it to about
            // (0.87, 0, -0.5), and Atan2(0.5, 0.87) gives 30 back.
            float heading = MathF.Abs(MathF.Atan2(-side.Z, side.X) * MathUtil.Rad2Deg);
            Assert.True(heading <= SceneAmount + 1.5f, $"frame {frames}: heading {heading}");
            largest = MathF.Max(largest, heading);
            // The amplitude shrinks in step with the time left: with 1 of the 2 seconds remaining
            // it must be near 15, half of 30.
            Assert.InRange(_shake.shakeAmount / SceneAmount, _shake.shakeDuration / SceneDuration - 0.05f, _shake.shakeDuration / SceneDuration + 0.05f);
            if (frames > 0)
            {
                Assert.NotEqual(previous, rotation);
            }
            previous = rotation;
            _field.Step();
            frames++;
            // Ends the loop with a failure if IsShaking stays true, instead of letting the test
            // hang.
            Assert.True(frames < 300, "the shake never ended");
        }

        // The blow's restore puts the duration back to 2 after 15 frames; 2 s shrinking by 2 % a frame then
        // falls to 0.1 after 149 more.
        Assert.InRange(frames, 160, 168);
        Assert.True(largest > SceneAmount / 2f, $"largest heading {largest}");
        var rest = _building.Transform.LocalRotation;
        _field.Step(20);
        Assert.Equal(rest, _building.Transform.LocalRotation);
    }

    [Fact]
    public void A_restore_during_a_shake_gives_it_amplitude_10_and_duration_2_and_keeps_its_start_values()
    {
        Punch();
        _field.StepSeconds(0.3f);
        Assert.Equal(1, _shake.hitBuidling);
        // With a loss of 2 % a frame, 1.9 leaves room for two frames since the restore (2, 1.96,
        // 1.92), so the duration must have been put back only just before.
        Assert.InRange(_shake.shakeDuration, 1.9f, 2f);

        _field.Step();

        Assert.True(_shake.IsShaking);
        // The start values stay 30 and 2, so the amplitude follows the new duration from 30, not from 10.
        Assert.True(_shake.shakeAmount > 25f, $"amplitude {_shake.shakeAmount}");
    }

    [Fact]
    public void A_blow_with_no_duration_left_ends_its_shake_at_once_without_turning()
    {
        // At the end duration the shake is over in its first frame, before any jolt, yet the blow
        // still plays its sound.
        _shake.shakeDuration = CameraShake.EndDuration;
        var rotation = _building.Transform.Rotation;

        Punch();

        Assert.Equal(1, Hits);
        Assert.False(_shake.IsShaking);
        Assert.Equal(rotation, _building.Transform.Rotation);
    }

    [Fact]
    public void A_demolished_building_sinks_along_its_back_axis_logging_each_frame_and_is_removed_15_seconds_later()
    {
        for (int i = 0; i < 3; i++)
        {
            CountedBlow();
        }
        Punch();
        float demolishedAt = _field.World.Time.Time;

        var before = _building.Transform.Position;
        // The earlier shakes left the back axis pointing down, so moving along it lowers the
        // building. An unshaken one, at identity rotation, would have its back axis level.
        var back = Back(_building.Transform.Rotation);
        int lines = _field.Log.Count(CameraShake.SinkingLine);
        _field.Step();
        Assert.Equal(lines + 1, _field.Log.Count(CameraShake.SinkingLine));
        Assert.True(Vector3.Distance(before + back * (0.25f * Rampage.FrameDelta), _building.Transform.Position) < 1e-4f);
        Assert.True(_building.Transform.Position.Y < before.Y);

        _field.Game.Host.StepUntil(() => !_building.Alive(), 1000, "removal");
        // Removal happens on a whole frame, so the measured time may run slightly past the limit.
        Assert.InRange(_field.World.Time.Time - demolishedAt, CameraShake.RemoveAfterSeconds - 0.01f, CameraShake.RemoveAfterSeconds + 0.05f);
    }

    [Fact]
    public void Every_blow_on_a_sinking_building_repeats_the_demolition_and_the_first_removal_wins()
    {
        for (int i = 0; i < 3; i++)
        {
            CountedBlow();
        }
        Punch();
        _field.StepSeconds(5f);
        Punch();
        Punch();

        Assert.Equal(3, Demolitions);
        // This ends just over 15 s after the first demolition but only about 10 s after the later
        // two, so the building can be gone only through the first removal.
        _field.StepSeconds(10.1f);
        Assert.False(_building.Alive());
    }

    [Fact]
    public void Stopped_game_time_keeps_a_shake_jolting_at_its_amplitude_and_holds_sinking_and_the_restore()
    {
        Punch();
        _field.World.Time.TimeScale = 0f;
        float duration = _shake.shakeDuration;
        var rotation = _building.Transform.LocalRotation;
        // 200 frames is more than the roughly 164 a shake lasts with time running, so a shake that
        // still shrank would have ended.
        _field.Step(200);

        Assert.True(_shake.IsShaking);
        Assert.Equal(duration, _shake.shakeDuration);
        Assert.NotEqual(rotation, _building.Transform.LocalRotation);
        Assert.Equal(0, _shake.hitBuidling);

        _shake.isSinking = true;
        var position = _building.Transform.Position;
        _field.Step(10);
        Assert.Equal(position, _building.Transform.Position);
    }

    [Fact]
    public void In_smooth_mode_the_building_eases_towards_each_jolt_and_holds_still_when_time_stops()
    {
        _shake.smooth = true;
        var start = _building.Transform.LocalRotation;

        Punch();
        float eased = MathUtil.Angle(start, _building.Transform.LocalRotation);
        // A full jolt turns the back axis from level to straight down, at least 90 degrees, so 4
        // to 25 degrees shows that just part of the way was covered in one frame.
        Assert.InRange(eased, 4f, 25f);

        _field.World.Time.TimeScale = 0f;
        var held = _building.Transform.LocalRotation;
        _field.Step(10);
        Assert.Equal(held, _building.Transform.LocalRotation);
    }

    [Fact]
    public void Adding_to_a_shake_sums_amplitude_and_duration()
    {
        _shake.ShakeCamera(5f, 1f);

        Assert.True(_shake.IsShaking);
        // The sums are 2 + 1 = 3 and 30 + 5 = 35; the ranges reach a little lower because a first
        // frame of shrinking, 2 %, would give 2.94 and 34.3.
        Assert.InRange(_shake.shakeDuration, 2.9f, 3f);
        Assert.InRange(_shake.shakeAmount, 34f, 35f);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Debug_mode_shakes_once_when_the_scene_starts(bool debugMode)
    {
        // Needs a building of its own, because debugMode acts on the component's first step and
        // the shared building has already had that in the constructor.
        var other = _field.World.CreateObject("Test Tower");
        var shake = other.AddComponent<CameraShake>();
        shake.debugMode = debugMode;
        shake.shakeAmount = SceneAmount;
        shake.shakeDuration = SceneDuration;
        _field.Step();

        Assert.Equal(debugMode, shake.IsShaking);
        Assert.Equal(debugMode, other.Transform.Rotation != Quaternion.Identity);
    }
}
