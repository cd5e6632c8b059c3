/*
 * Puts enemy guns and a missile into the running gameplay scene and reads the damage from the
 * health bar. The constructor starts play, and xUnit builds a new instance for each test case, so
 * every case begins with a fresh scene and full health of 100. Gun places an armed enemy at a
 * point and aims it, and a single frame then settles whether its shot struck.
 */
using System.Numerics;
using IronTide.Engine.Core;
using IronTide.Game.Scenes.GamePlay;
using IronTide.Game.State;
using IronTide.Game.Tests.Scenes;

namespace IronTide.Game.Tests.Player;

/// <summary>Enemy fire and a missile, built from the game's prefabs, against the player's ship in the real scene.</summary>
public sealed class ShipUnderFireTests : IDisposable
{
    private readonly GamePlaySceneRun _run = new(level: 1);

    public ShipUnderFireTests() => _run.Play();

    public void Dispose() => _run.Dispose();

    private World World => _run.World;

    private float Health => _run.Manager.healthBar.Value;

    private GameObject Gun(Vector3 position, Vector3 aimAt)
    {
        var gun = World.CreateObject("EnemyGun");
        gun.Transform.Position = position;
        gun.Transform.LookAt(aimAt);
        // The prefab's component shoots during the next step once shouldShow is set, so position
        // and aim have to be in place first.
        EnemyFirePrefab.AddTo(World, gun, _run.Manager, new Vector3(0f, 0f, 0.8f)).shouldShow = true;
        return gun;
    }

    public static TheoryData<string, Vector3, Vector3> Targets => new()
    {
        { "the hull from the beam", new Vector3(40f, 1f, 0f), new Vector3(0f, 0.5f, 0f) },
        { "the bow from ahead", new Vector3(0f, 2f, 45f), new Vector3(0f, 1f, 15f) },
        { "the bridge from astern", new Vector3(-10f, 9f, -45f), new Vector3(0f, 7f, -12f) },
        { "the turret from above", new Vector3(10f, 30f, 6f), PlayerShipPrefab.TurretPosition },
    };

    [Theory]
    [MemberData(nameof(Targets))]
    public void A_soldiers_shot_at_any_part_of_the_ship_takes_1_and_flashes_the_HUD_blood_overlay(string part, Vector3 from, Vector3 aimAt)
    {
        var blood = _run.Manager.bloodSplash;
        Assert.False(blood.ActiveSelf);
        Gun(from, aimAt);
        _run.Host.Step();

        Assert.True(99f == Health, $"a shot at {part} left {Health}");
        Assert.True(blood.ActiveInHierarchy);
        Assert.Same(_run.Manager.mainCanvas.Transform, blood.Transform.Parent);
    }

    [Fact]
    public void A_shot_that_misses_the_ship_takes_nothing()
    {
        // The line rises from 1 to 30 on its way to the ship's centre and so passes over it.
        Gun(new Vector3(40f, 1f, 0f), new Vector3(0f, 30f, 0f));
        _run.Host.Step();
        Assert.Equal(100f, Health);
    }

    [Fact]
    public void A_missile_from_a_jet_strikes_the_ship_for_5_and_explodes_beside_it()
    {
        var template = MissilePrefab.Create(World);
        // The missile starts 250 units ahead of the ship and faces back along negative Z, towards
        // it.
        var missile = World.Instantiate(template, new Vector3(60f, 40f, 250f), MathUtil.LookRotation(-Vector3.UnitZ, Vector3.UnitY));
        // Fetched while it is still a child of the missile, because on impact it is detached and
        // could no longer be found by this path.
        var explosion = missile.Transform.Find(MissilePrefab.ExplosionName)!.GameObject;

        _run.Host.StepUntil(() => explosion.ActiveSelf, 300, "the missile's impact");

        Assert.Equal(95f, Health);
        Assert.Null(explosion.Transform.Parent);
        // The distance is taken from the world origin, around which the ship lies.
        Assert.True(explosion.Transform.Position.Length() < 30f, $"exploded at {explosion.Transform.Position}");
        Assert.False(GameConstants.isLevelFail);
    }
}
