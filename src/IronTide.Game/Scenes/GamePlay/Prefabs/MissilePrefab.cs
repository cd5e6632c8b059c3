using System.Drawing;
using System.Numerics;
using IronTide.Engine.Audio;
using IronTide.Engine.Core;
using IronTide.Engine.Physics;
using IronTide.Engine.Rendering;
using IronTide.Engine.Rendering.Particles;
using IronTide.Game.Player;

namespace IronTide.Game.Scenes.GamePlay;

/// <summary>
/// The homing missile the enemy jets launch, as a template facing +Z: a rigid body without gravity or
/// spin with a solid capsule round it, the model (grey body, red nose, cross of tail fins and a pair of
/// canards, a white-hot flame at the nozzle that goes with the model), a grey smoke trail left in the
/// world behind it, and the explosion (a ball of flame, a puff of smoke and the explosion sound), kept
/// hidden under the missile until the impact sets it free.
/// </summary>
public static class MissilePrefab
{
    public const string ModelName = "MissileModel";
    public const string SmokeName = "Smoke";
    public const string ExplosionName = "Explosion";

    /// <summary>Missiles made with the level, stores and all, for copies to be filled in: a pair of jets launches two at once.</summary>
    public const int CopiesMadeAhead = 2;

    public const float Length = 4.2f;
    public const float Mass = 60f;

    private const float Diameter = 0.56f;
    private const float TailZ = -Length / 2f;

    private static readonly Mesh Model = Mesh.Compose("Homing missile",
        MeshPart.At(PrimitiveShape.Cylinder(Diameter, 3.3f), new Vector3(0f, 0f, -0.25f), new Vector3(90f, 0f, 0f)),
        MeshPart.At(PrimitiveShape.Cone(Diameter, 0.9f), new Vector3(0f, 0f, 1.85f), new Vector3(90f, 0f, 0f), 1),
        MeshPart.At(PrimitiveShape.Cylinder(Diameter * 1.04f, 0.18f), new Vector3(0f, 0f, 0.9f), new Vector3(90f, 0f, 0f), 1),
        MeshPart.At(PrimitiveShape.Cylinder(Diameter * 0.8f, 0.3f), new Vector3(0f, 0f, TailZ + 0.1f), new Vector3(90f, 0f, 0f), 2),
        // Tail fins in a cross, canards a little behind the nose band.
        MeshPart.At(PrimitiveShape.Box(1.7f, 0.06f, 0.7f), new Vector3(0f, 0f, TailZ + 0.7f), materialSlot: 2),
        MeshPart.At(PrimitiveShape.Box(0.06f, 1.7f, 0.7f), new Vector3(0f, 0f, TailZ + 0.7f), materialSlot: 2),
        MeshPart.At(PrimitiveShape.Box(1.05f, 0.05f, 0.35f), new Vector3(0f, 0f, 0.55f), materialSlot: 2),
        MeshPart.At(PrimitiveShape.Box(0.05f, 1.05f, 0.35f), new Vector3(0f, 0f, 0.55f), materialSlot: 2));

    public static GameObject Create(World world)
    {
        var root = world.CreateTemplate("HomingMissile");
        // A spent missile's tree comes back whole (its model and explosion too, once they are removed) and is filled in again.
        root.RecycleCopies = true;
        var body = root.AddComponent<Rigidbody>();
        body.Mass = Mass;
        body.UseGravity = false;
        body.FreezeRotation = true;
        // Discrete on purpose: a continuous body is stopped short of a solid without any contact being
        // reported, so the impact would never come. At 2 m a step the 4.2 m body cannot skip the hull.
        body.CollisionDetection = CollisionDetectionMode.Discrete;
        var hull = root.AddComponent<CapsuleCollider>();
        hull.Direction = CapsuleDirection.Z;
        hull.Radius = Diameter / 2f;
        hull.Height = Length;

        var model = ModelObject(world, root);
        var smoke = SmokeTrail(world, root);
        var explosion = Explosion(world, root);

        var missile = root.AddComponent<HomingMissile>();
        missile.homingMissile = body;
        missile.missileMod = model;
        missile.SmokePrefab = smoke;
        missile.missileClip = AudioClips.Get(AudioClips.RocketLaunch);
        missile.explosion = explosion;
        world.PrepareCopies(root, CopiesMadeAhead);
        return root;
    }

    private static GameObject ModelObject(World world, GameObject root)
    {
        var model = world.CreateObject(ModelName, root.Transform);
        var renderer = model.AddComponent<MeshRenderer>();
        renderer.Mesh = Model;
        renderer.Materials =
        [
            new Material("Missile body", Color.FromArgb(255, 196, 200, 204)) { Metallic = 0.4f, Smoothness = 0.5f },
            new Material("Missile nose", Color.FromArgb(255, 178, 34, 30)),
            new Material("Missile fins", Color.FromArgb(255, 70, 74, 80)) { Metallic = 0.6f },
        ];

        // The nozzle flame belongs to the model, so it goes out the moment the model is removed.
        var nozzle = world.CreateObject("Exhaust", model.Transform);
        nozzle.Transform.LocalPosition = new Vector3(0f, 0f, TailZ - 0.1f);
        var flame = ParticleLooks.Flames(nozzle, radius: 0.12f);
        nozzle.Transform.LocalEulerAngles = new Vector3(0f, 180f, 0f);
        flame.Shape = ParticleShape.Cone;
        flame.ConeAngle = 5f;
        flame.StartSpeed = new FloatRange(8f, 14f);
        flame.StartLifetime = new FloatRange(0.08f, 0.2f);
        flame.StartSize = new FloatRange(0.8f, 1.3f);
        flame.EndSizeMultiplier = 1.6f;
        flame.EmissionRate = 240f;
        flame.MaxParticles = 120;
        return model;
    }

    /// <summary>Grey puffs left behind in world space; they swell and fade, and outlive the missile's stop.</summary>
    private static ParticleEmitter SmokeTrail(World world, GameObject root)
    {
        var go = world.CreateObject(SmokeName, root.Transform);
        var smoke = ParticleLooks.Smoke(go, coneAngle: 6f, radius: 0.2f);
        go.Transform.LocalPosition = new Vector3(0f, 0f, TailZ - 0.4f);
        go.Transform.LocalEulerAngles = new Vector3(0f, 180f, 0f);
        smoke.StartSpeed = new FloatRange(1f, 3f);
        smoke.StartLifetime = new FloatRange(1.2f, 2f);
        smoke.StartSize = new FloatRange(0.9f, 1.4f);
        smoke.EndSizeMultiplier = 3.5f;
        smoke.StartColor = Color.FromArgb(160, 200, 200, 204);
        smoke.EmissionRate = 90f;
        smoke.MaxParticles = 260;
        return smoke;
    }

    /// <summary>Built inactive; shown once, it bursts and burns out, and sounds when the missile plays it.</summary>
    private static GameObject Explosion(World world, GameObject root)
    {
        var blast = world.CreateObject(ExplosionName, root.Transform);
        var fire = world.CreateObject("Fireball", blast.Transform);
        var flames = ParticleLooks.Flames(fire, radius: 1.2f);
        flames.Looping = false;
        flames.Duration = 0.6f;
        flames.EmissionRate = 30f;
        flames.Bursts = [new ParticleBurst(0f, 90)];

        var puff = ParticleLooks.Smoke(world.CreateObject("Smoke", blast.Transform), coneAngle: 35f, radius: 1.5f);
        puff.Looping = false;
        puff.Duration = 1.2f;
        puff.StartSpeed = new FloatRange(2f, 5f);
        puff.StartLifetime = new FloatRange(1.2f, 1.9f);
        puff.EndSizeMultiplier = 2.6f;
        puff.EmissionRate = 0f;
        puff.Bursts = [new ParticleBurst(0f, 40)];

        var sound = blast.AddComponent<AudioSource>();
        sound.Clip = AudioClips.Get(AudioClips.Explosion);
        sound.SpatialBlend = 1f;
        sound.Enabled = false;
        blast.SetActive(false);
        return blast;
    }
}
