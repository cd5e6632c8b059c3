using System.Numerics;
using IronTide.Engine.Core;
using IronTide.Engine.Rendering.Particles;

namespace IronTide.Game.Scenes.GamePlay;

/// <summary>
/// The effects on board an enemy, each built inactive under a part of its model: the destruction (a ball of
/// flame, then fire and a column of smoke that burn on until the wreck is gone) and the short flash a
/// rocket makes when it strikes.
/// </summary>
public static class EnemyEffects
{
    public const string DestructionName = "Destruction";
    public const string RocketHitName = "RocketHit";

    /// <summary>Where the destruction sits under an enemy: on its model's "Explosion" anchor.</summary>
    public const string DestructionPath = "Explosion/" + DestructionName;

    /// <summary>The destruction, scaled by <paramref name="size"/> (1 for a boat, larger for a ship).</summary>
    public static GameObject Destruction(World world, Transform parent, Vector3 localPosition, float size)
    {
        var root = world.CreateObject(DestructionName, parent);
        root.Transform.LocalPosition = localPosition;

        var blast = ParticleLooks.Flames(world.CreateObject("Blast", root.Transform), radius: 1.5f * size);
        blast.StartSize = new FloatRange(2.5f * size, 5f * size);
        ParticleLooks.OneBurst(blast, 0.6f, 90);

        var fire = ParticleLooks.Flames(world.CreateObject("Fire", root.Transform), radius: 0.8f * size);
        fire.Transform.Forward = Vector3.UnitY;
        fire.StartSpeed = new FloatRange(1.5f, 4f);
        fire.StartSize = new FloatRange(1.2f * size, 2.6f * size);
        fire.EmissionRate = 30f;
        fire.MaxParticles = 120;

        var smoke = ParticleLooks.Smoke(world.CreateObject("Smoke", root.Transform), coneAngle: 14f, radius: size);
        smoke.StartSpeed = new FloatRange(3f, 6f);
        smoke.StartLifetime = new FloatRange(2.5f, 4f);
        smoke.EndSizeMultiplier = 3f;
        smoke.EmissionRate = 14f;

        root.SetActive(false);
        return root;
    }

    /// <summary>A quick burst of flame where a rocket struck; shown by the enemy at each rocket hit.</summary>
    public static GameObject RocketHit(World world, Transform parent, Vector3 localPosition)
    {
        var root = world.CreateObject(RocketHitName, parent);
        root.Transform.LocalPosition = localPosition;
        var burst = ParticleLooks.Flames(root, radius: 1.2f);
        ParticleLooks.OneBurst(burst, 0.5f, 50);
        root.SetActive(false);
        return root;
    }
}
