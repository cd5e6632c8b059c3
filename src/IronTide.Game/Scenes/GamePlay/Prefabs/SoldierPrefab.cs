using System.Numerics;
using IronTide.Engine.Core;
using IronTide.Engine.Physics;
using IronTide.Game.Enemies;
using IronTide.Game.Level;

namespace IronTide.Game.Scenes.GamePlay;

/// <summary>
/// An enemy soldier standing on an anchor of a vessel or helicopter: the model with its animator, a trigger
/// round the body on a kinematic body, the brain, the weapon at chest height firing along the soldier's
/// facing, and a lookout at eye height that sweeps for the player.
/// </summary>
public static class SoldierPrefab
{
    public const string WeaponName = "Weapon";
    public const string LookoutName = "Lookout";

    /// <summary>Where the weapon's aiming eye sits on the soldier, and its muzzle ahead of it.</summary>
    public static readonly Vector3 WeaponPosition = new(0.22f, 1.4f, 0.35f);

    public static readonly Vector3 Muzzle = new(0f, 0.05f, 0.95f);

    public static EnemyAI AddTo(World world, Transform anchor, GamePlayManager gpm, EnemyPalette palette, string name)
    {
        var soldier = SoldierRig.Build(world, anchor, palette, name);

        var body = soldier.AddComponent<CapsuleCollider>();
        body.IsTrigger = true;
        body.Radius = 0.45f;
        body.Height = 1.9f;
        body.Center = new Vector3(0f, 0.95f, 0f);
        var rigidbody = soldier.AddComponent<Rigidbody>();
        rigidbody.IsKinematic = true;
        rigidbody.UseGravity = false;

        var weapon = world.CreateObject(WeaponName, soldier.Transform);
        weapon.Transform.LocalPosition = WeaponPosition;
        var fire = EnemyFirePrefab.AddTo(world, weapon, gpm, Muzzle);

        var brain = soldier.AddComponent<EnemyAI>();
        brain.gpm = gpm;
        brain.muzzleFire = fire;

        var lookout = world.CreateObject(LookoutName, soldier.Transform);
        lookout.Transform.LocalPosition = new Vector3(0f, 1.6f, 0f);
        lookout.AddComponent<PlayerDetect>();
        return brain;
    }
}
