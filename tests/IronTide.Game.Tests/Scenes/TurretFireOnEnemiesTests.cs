/*
 * Fires the player's real weapons at real enemies and checks hits, kills and rocket flight. The
 * target tests start a run, place an enemy with PutInLineOfFire, fire by key or button and step
 * until it sinks. The last test has no target and compares a rocket's velocity with the gun's
 * direction. Kills are read from the static GameConstants.enemyDeadCount, rockets from the host's
 * preferences.
 */
using System.Numerics;
using IronTide.Engine.Core;
using IronTide.Engine.Input;
using IronTide.Engine.Paths;
using IronTide.Engine.Physics;
using IronTide.Game.Enemies;
using IronTide.Game.Player;
using IronTide.Game.Scenes.GamePlay;
using IronTide.Game.State;

namespace IronTide.Game.Tests.Scenes;

/// <summary>
/// The real scene's gun against its real enemies: an enemy held still in the gun's line of fire, with
/// Space held as a player would, goes down to exactly the hits its kind takes, once, and the HUD's hit
/// marker answers each hit.
/// </summary>
public sealed class TurretFireOnEnemiesTests
{
    /// <summary>Holds <paramref name="enemy"/> still <paramref name="distance"/> metres down the gun's line, its trigger's middle on the line.</summary>
    private static void PutInLineOfFire(GamePlaySceneRun run, string weaponPath, GameObject enemy, float distance, float centreHeight)
    {
        // A follower left running would carry the enemy along its path and out of the line of
        // fire.
        enemy.GetComponent<SplineFollower>()!.Stop();
        var gun = run.Manager.player.Transform.Find(weaponPath)!.GameObject.GetComponent<gunShooting>()!;
        var emitter = gun.Bullet_Emitter.Transform.Position;
        // Lowers the enemy's origin by centreHeight so that its middle meets the line: with 90 and
        // 1, the origin lies 90 metres along the line and 1 metre below it. A negative distance
        // puts the enemy behind the gun.
        enemy.Transform.Position = emitter + gun.Transform.Forward * distance - new Vector3(0f, centreHeight, 0f);
    }

    [Fact]
    public void A_life_boat_in_the_line_of_fire_sinks_at_its_25th_bullet_and_counts_once()
    {
        using var run = new GamePlaySceneRun(2);
        run.Play();
        // The array counts from zero, so level 2 is at index 1.
        var boat = run.Loader.levels[1].Transform.Find("Life Boat 1")!.GameObject;
        var hull = boat.GetComponent<Enemy>()!;
        var marker = run.World.FindObjectOfType<HitMarker>()!;
        PutInLineOfFire(run, PlayerShipPrefab.GunMountPath, boat, 90f, 1f);

        bool markerShown = false;
        run.Host.Hold(Key.Space);
        run.Host.StepUntil(() =>
        {
            // Latched with |= because the marker may be hidden again by the time the boat sinks.
            markerShown |= marker.IsShowing;
            return hull.isSinking;
        }, 60 * 15, "the boat sinking");

        Assert.Equal(Enemy.BulletsToSink, hull.hitCount);
        Assert.Equal(1, GameConstants.enemyDeadCount);
        Assert.True(markerShown);
        Assert.True(boat.Transform.Find(EnemyEffects.DestructionPath)!.GameObject.ActiveSelf);

        run.StepSeconds(3f);
        // Bullets go on hitting the sinking boat because Space is still held, so the kill count
        // must stay at 1 while hitCount rises.
        Assert.True(hull.hitCount > Enemy.BulletsToSink);
        Assert.Equal(1, GameConstants.enemyDeadCount);
        // About 6.2 seconds after sinking began, the boat object must be gone.
        run.StepSeconds(3.2f);
        Assert.False(boat.Alive());
    }

    [Fact]
    public void Bullets_filled_in_again_after_their_ten_seconds_sink_a_boat_as_fresh_ones_do()
    {
        using var run = new GamePlaySceneRun(2);
        run.Play();
        var boat = run.Loader.levels[1].Transform.Find("Life Boat 1")!.GameObject;
        var hull = boat.GetComponent<Enemy>()!;
        // Keeps the boat 400 metres behind the gun while the first bullets are spent, so that
        // hitCount is still 0 when the reused ones are tested.
        PutInLineOfFire(run, PlayerShipPrefab.GunMountPath, boat, -400f, 1f);
        // A bullet fired again is the same object under a new creation number.
        var fired = new Dictionary<GameObject, long>(ReferenceEqualityComparer.Instance);
        bool firedAgain = false;
        // Compares each live bullet's Id with the one last seen for the same object; a different
        // Id means the object was reused. It has to run on every check, or a bullet's earlier Id
        // could be missed.
        void Note()
        {
            foreach (var shot in run.World.FindGameObjectsWithTag(ProjectilePrefabs.BulletTag))
            {
                firedAgain |= fired.TryGetValue(shot, out long id) && id != shot.Id;
                fired[shot] = shot.Id;
            }
        }

        run.Host.Hold(Key.Space);
        run.Host.StepUntil(() =>
        {
            Note();
            return firedAgain;
        }, 60 * 15, "a spent bullet fired again");
        Assert.Equal(0, hull.hitCount);
        PutInLineOfFire(run, PlayerShipPrefab.GunMountPath, boat, 90f, 1f);
        run.Host.StepUntil(() =>
        {
            Note();
            return hull.isSinking;
        }, 60 * 15, "the boat sinking");

        Assert.Equal(Enemy.BulletsToSink, hull.hitCount);
        Assert.Equal(1, GameConstants.enemyDeadCount);
    }

    [Fact]
    public void A_jet_in_the_line_of_fire_goes_down_to_one_rocket()
    {
        using var run = new GamePlaySceneRun(1);
        // rocketCount is the preference key, not the number; the stock of 3 must be down to 2
        // after one launch.
        run.Host.Prefs.SetInt(GameConstants.rocketCount, 3);
        run.Play();
        var jet = run.Loader.fighterJetLevel1;
        var script = jet.GetComponent<jetScript>()!;
        PutInLineOfFire(run, PlayerShipPrefab.RocketLauncherPath, jet, 60f, 0f);

        run.Click("RocketButton");
        run.Host.StepUntil(() => script.isSinking, 60 * 3, "the jet going down");

        Assert.Equal(1, script.hitCount);
        Assert.Equal(1, GameConstants.enemyDeadCount);
        Assert.Equal(2, run.Host.Prefs.GetInt(GameConstants.rocketCount, 0));
    }

    [Fact]
    public void A_rocket_launched_with_the_gun_raised_climbs_along_the_guns_line()
    {
        using var run = new GamePlaySceneRun(1);
        run.Host.Prefs.SetInt(GameConstants.rocketCount, 3);
        run.Play();
        var aim = run.World.FindObjectOfType<TurretAim>()!;
        run.Host.Hold(Key.Up);
        run.Host.Hold(Key.Right);
        run.StepSeconds(0.5f);
        run.Host.Release(Key.Up);
        run.Host.Release(Key.Right);
        // Makes sure the gun really rose; if it had stayed level, the comparison below would prove
        // little.
        Assert.InRange(aim.Pitch, 10f, 25f);

        run.Host.Tap(Key.R);
        run.Host.Step(3);
        // Single throws unless exactly one rocket is in flight.
        var rocket = run.World.FindGameObjectsWithTag("rocket").Single();
        var flight = Vector3.Normalize(rocket.GetComponent<Rigidbody>()!.Velocity);
        // The dot product of two unit vectors is the cosine of the angle between them. Rounding
        // can push it just past 1, where Acos returns NaN, hence the clamp. The result is in
        // degrees.
        float apart = MathF.Acos(Math.Clamp(Vector3.Dot(flight, aim.GunMount.Forward), -1f, 1f)) * 180f / MathF.PI;
        Assert.InRange(apart, 0f, 2f);
    }
}
