using System.Numerics;
using IronTide.Engine.Core;
using IronTide.Engine.Physics;
using IronTide.Game.Enemies;
using IronTide.Game.Level;

namespace IronTide.Game.Scenes.GamePlay;

/// <summary>
/// An enemy soldier standing on an anchor of a vessel or helicopter: the model with its animator, a trigger
/// round the body on a kinematic body, the brain, the weapon on the rifle (which the firing pose points
/// along the soldier's facing), and a lookout at eye height that sweeps for the player.
/// </summary>
public static class SoldierPrefab
{
    public const string LookoutName = "Lookout";

    public static EnemyAI AddTo(World world, Transform anchor, GamePlayManager gpm, EnemyPalette palette, string name, SoldierVariant variant = SoldierVariant.Deckhand)
    {
        var soldier = SoldierRig.Build(world, anchor, palette, name, variant);

        var body = soldier.AddComponent<CapsuleCollider>();
        body.IsTrigger = true;
        body.Radius = 0.45f;
        body.Height = 1.9f;
        body.Center = new Vector3(0f, 0.95f, 0f);
        var rigidbody = soldier.AddComponent<Rigidbody>();
        rigidbody.IsKinematic = true;
        rigidbody.UseGravity = false;

        var rifle = soldier.Transform.Find(SoldierRig.RifleName)!.GameObject;
        var fire = EnemyFirePrefab.AddTo(world, rifle, gpm, SoldierModels.MuzzlePosition);

        var brain = soldier.AddComponent<EnemyAI>();
        brain.gpm = gpm;
        brain.muzzleFire = fire;

        var lookout = world.CreateObject(LookoutName, soldier.Transform);
        lookout.Transform.LocalPosition = new Vector3(0f, 1.6f, 0f);
        lookout.AddComponent<PlayerDetect>();
        return brain;
    }
}
