/*
 * Checks what becomes of a projectile once a bare gun has fired it: where it starts, which way it
 * faces, the speed its push gives it and when it is removed. Both tests run once for a held
 * trigger and once for a rocket launch. Fire hides that difference and hands back the one
 * projectile in the world, so it needs a world with none in flight.
 */
using System.Numerics;
using IronTide.Engine.Core;
using IronTide.Engine.Physics;

namespace IronTide.Game.Tests.Player;

public sealed class ProjectileTests
{
    private static GameObject Fire(GunFixture fx, bool launch)
    {
        if (launch)
        {
            fx.Gun.rocketShoot();
        }
        else
        {
            fx.HoldFire();
            fx.Step();
            fx.ReleaseFire();
        }
        return Assert.Single(fx.Projectiles);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Every_projectile_is_removed_ten_seconds_after_it_was_spawned(bool launch)
    {
        using var fx = new GunFixture();
        fx.Step(20);
        var shot = Fire(fx, launch);

        // 9.9 s and then 0.15 s end at 10.05 s, which brackets the ten-second limit closely from
        // both sides.
        fx.StepSeconds(9.9f);
        Assert.True(shot.Alive());
        fx.StepSeconds(0.15f);
        Assert.False(shot.Alive());
        Assert.Empty(fx.Projectiles);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_projectile_starts_at_the_emitter_and_is_pushed_along_the_components_forward(bool launch)
    {
        using var fx = new GunFixture();
        // The quarter turn keeps the component's forward apart from the emitter's, so the velocity
        // check below can tell which one is used.
        fx.Gun.Transform.Rotation = MathUtil.FromEuler(0f, 90f, 0f);
        fx.Step(20);
        var emitter = fx.Gun.Bullet_Emitter.Transform;

        var shot = Fire(fx, launch);

        Near(emitter.Position, shot.Transform.Position);
        // A gun shot is turned half round its own x axis; a rocket keeps the emitter's rotation.
        float turn = launch ? 1f : -1f;
        Near(emitter.Forward * turn, shot.Transform.Forward);
        Near(emitter.Up * turn, shot.Transform.Up);

        fx.StepSeconds(0.1f);
        var expected = fx.Gun.Transform.Forward * (GunFixture.Force * GameClock.FixedDeltaTime / 1f);
        Near(expected, shot.GetComponent<Rigidbody>()!.Velocity);
        Assert.True(Vector3.Dot(Vector3.Normalize(expected), emitter.Forward) < 0.9f, "the emitter points elsewhere");
    }

    private static void Near(Vector3 expected, Vector3 actual) =>
        Assert.True(Vector3.Distance(expected, actual) < 1e-3f, $"expected {expected}, got {actual}");
}
