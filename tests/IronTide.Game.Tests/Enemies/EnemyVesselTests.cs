/*
 * Shoots at an enemy vessel and checks when it sinks, what sinking switches off, how the hull
 * falls and when it leaves the world. xUnit creates a new instance of the class for each test
 * case, so the constructor gives each one a fresh battlefield and boat, already one frame old, and
 * Dispose releases the field. Tests send tagged hits through the field to the hull, then read the
 * hull script, path follower, log and components. The kill count is read through the type
 * GameConstants, not the field, and the exact totals expected here need it to be zero when a test
 * starts.
 */
using System.Numerics;
using IronTide.Engine.Animation;
using IronTide.Engine.Audio;
using IronTide.Engine.Core;
using IronTide.Engine.UI;
using IronTide.Game.Enemies;
using IronTide.Game.State;

namespace IronTide.Game.Tests.Enemies;

/// <summary>An enemy boat with a crew of two sailing its path in level 1, under the player's fire.</summary>
public sealed class EnemyVesselTests : IDisposable
{
    private readonly Battlefield _field = new(level: 1);
    private readonly Vessel _boat;

    public EnemyVesselTests()
    {
        _boat = _field.BuildVessel();
        _field.Step();
    }

    public void Dispose() => _field.Dispose();

    private GameObject Hull => _boat.GameObject;

    [Theory]
    [InlineData(24, false, 0)]
    [InlineData(25, true, 1)]
    [InlineData(40, true, 1)]
    public void The_25th_bullet_sinks_the_vessel_once_and_later_bullets_change_nothing(int bullets, bool sunk, int destroyed)
    {
        // With 24 bullets the hull is one short of sinking; 40 go 15 past the limit, yet the kill
        // and the explosion must still be counted once.
        _field.Hits(Hull, Enemy.BulletTag, bullets);

        Assert.Equal(sunk, _boat.Hull.isSinking);
        Assert.Equal(destroyed, GameConstants.enemyDeadCount);
        Assert.Equal(destroyed, _field.ExplosionsPlayed);
        Assert.Equal(sunk, _boat.Hull.explosion.ActiveSelf);
        Assert.Equal(!sunk, _boat.Follower.IsFollowing);
    }

    [Fact]
    public void Sinking_marks_the_crew_dead_and_silences_and_hides_everything_on_board()
    {
        foreach (var sailor in _boat.Crew)
        {
            // Switched on first, so that finding the flag off later proves that sinking cleared
            // it.
            sailor.muzzleFire.shouldShow = true;
        }
        var animators = Hull.GetComponentsInChildren<Animator>();
        var sounds = Hull.GetComponentsInChildren<AudioSource>();
        var marker = Hull.GetComponent<MinimapMarker>()!;
        // Assert.All passes on an empty list, so the counts make sure that the later checks on
        // animators and sounds really look at something.
        Assert.Equal(3, animators.Count);
        Assert.Equal(3, sounds.Count);
        Assert.All(sounds, s => Assert.True(s.Enabled));
        Assert.True(marker.IsShown);

        _field.Hits(Hull, Enemy.BulletTag, 25);

        Assert.All(animators, a => Assert.True(a.GetBool(Enemy.DeadParameter), a.Name));
        Assert.All(sounds, s => Assert.False(s.Enabled, s.Name));
        Assert.All(Hull.GetComponentsInChildren<MuzzleFire>(), f => Assert.False(f.shouldShow, f.Name));
        Assert.True(_boat.Crew[0].isDead);
        Assert.False(marker.IsShown);
        Assert.False(_boat.Hull.rocketExplosion.ActiveSelf);
    }

    [Fact]
    public void A_sunk_vessel_goes_down_its_own_axis_at_5_a_second_logging_each_frame_until_it_is_removed_6_seconds_later()
    {
        // Tilting the hull makes its own down direction differ from the world's, so a fall
        // straight down the world axis would fail.
        Hull.Transform.Rotation = MathUtil.FromEuler(10f, 40f, 25f);
        _field.Hits(Hull, Enemy.BulletTag, 25);
        float sunkAt = _field.World.Time.Time;
        Assert.Equal(1, _field.Log.Count(Enemy.SinkingLine));

        // Taken once before the loop, so a hull that turned while sinking would drift off the
        // expected line and fail.
        var down = -Hull.Transform.Up;
        int frames = 0;
        while (Hull.Alive())
        {
            var before = Hull.Transform.Position;
            int lines = _field.Log.Count(Enemy.SinkingLine);
            _field.Step();
            frames++;
            Assert.Equal(lines + 1, _field.Log.Count(Enemy.SinkingLine));
            Assert.True(Vector3.Distance(before + down * (5f * Battlefield.FrameDelta), Hull.Transform.Position) < 1e-4f, $"frame {frames}: {Hull.Transform.Position}");
            // Stops the loop with a failure if the hull stays alive, where the test would
            // otherwise run for ever.
            Assert.True(frames < 400, "the hull was never removed");
        }

        float removedAfter = _field.World.Time.Time - sunkAt;
        // Removal can only show at the end of a frame, so it may come up to one frame late; the
        // extra 1e-3 absorbs rounding.
        Assert.InRange(removedAfter, 6f - 1e-3f, 6f + Battlefield.FrameDelta + 1e-3f);
        int total = _field.Log.Count(Enemy.SinkingLine);
        _field.Step(10);
        Assert.Equal(total, _field.Log.Count(Enemy.SinkingLine));
        Assert.All(_field.Log.Capture.Where(l => l.Text == Enemy.SinkingLine), l => Assert.Equal(LogLevel.Debug, l.Level));
        Assert.Equal(1, GameConstants.enemyDeadCount);
    }

    [Fact]
    public void A_sailing_vessel_writes_no_sinking_line()
    {
        _field.Hits(Hull, Enemy.BulletTag, 24);
        _field.Step(30);
        Assert.False(_field.Log.Contains(Enemy.SinkingLine));
    }

    /// <summary>
    /// The first three rows vary the shot and the last two the hull, so each side of the tag check
    /// is tried alone. Thirty hits would pass the limit of 25 if they counted.
    /// </summary>
    [Theory]
    [InlineData(Enemy.EnemyTag, "rocket")]
    [InlineData(Enemy.EnemyTag, "Untagged")]
    [InlineData(Enemy.EnemyTag, "Bullet")]
    [InlineData("enemyHeli", Enemy.BulletTag)]
    [InlineData("Untagged", Enemy.BulletTag)]
    public void Only_bullets_on_a_hull_tagged_Enemy_count(string hullTag, string shotTag)
    {
        Hull.Tag = hullTag;
        _field.Hits(Hull, shotTag, 30);

        Assert.Equal(0, _boat.Hull.hitCount);
        Assert.False(_boat.Hull.isSinking);
        Assert.False(_boat.Hull.explosion.ActiveSelf);
        Assert.Equal(0, GameConstants.enemyDeadCount);
        Assert.True(_boat.Follower.IsFollowing);
    }

    [Fact]
    public void Rockets_among_the_bullets_neither_count_nor_sink_it()
    {
        // 24 bullets and 3 rockets make 27 hits, enough to sink the boat if rockets counted. That
        // one more bullet sinks it shows the count had stayed at 24.
        _field.Hits(Hull, Enemy.BulletTag, 24);
        _field.Hits(Hull, "rocket", 3);
        Assert.False(_boat.Hull.isSinking);

        _field.Hit(Hull, Enemy.BulletTag);
        Assert.True(_boat.Hull.isSinking);
        Assert.Equal(1, GameConstants.enemyDeadCount);
    }
}
