using System.Drawing;
using System.Numerics;
using IronTide.Engine.Core;
using IronTide.Engine.Physics;
using IronTide.Engine.Rendering;
using IronTide.Engine.Rendering.Particles;

namespace IronTide.Game.Scenes.GamePlay;

/// <summary>
/// The player's two projectiles as templates, each a rigid body without gravity with a small solid collider
/// on <see cref="WeaponLayers.PlayerProjectile"/>: the gun's bullet (tagged "bullet"), a glowing tracer
/// streak, and the launcher's rocket (tagged "rocket"), the launcher's rocket model with a flame
/// and smoke trail from its tail. Enemies count hits by those tags.
/// </summary>
public static class ProjectilePrefabs
{
    public const string BulletTag = "bullet";
    public const string RocketTag = "rocket";

    public const float BulletMass = 0.2f;

    /// <summary>
    /// Bullets made with the level, ready to be fired: a shot every 0.15 s, each in the air for ten seconds,
    /// puts up to 67 of the gun's shots in the air at once, and a few more are made for good measure.
    /// </summary>
    public const int BulletsMadeAhead = 72;
    public const float RocketMass = 4f;

    // The streak lies on the template's -z side: a gun shot's copy is turned half round its x axis before
    // it flies, so the streak runs ahead of the bullet and clear of the barrels it leaves.
    private const float TracerLength = 8f;

    private static readonly Mesh TracerCore = Mesh.Compose("Tracer core",
        MeshPart.At(PrimitiveShape.Capsule(0.24f, TracerLength), new Vector3(0f, 0f, -TracerLength / 2f), new Vector3(90f, 0f, 0f)));

    private static readonly Mesh TracerGlow = Mesh.Compose("Tracer glow",
        MeshPart.At(PrimitiveShape.Capsule(0.6f, TracerLength + 0.5f), new Vector3(0f, 0f, -TracerLength / 2f), new Vector3(90f, 0f, 0f)));

    public static GameObject Bullet(World world)
    {
        var bullet = world.CreateTemplate("Bullet");
        bullet.Tag = BulletTag;
        // Tens of shots are in the air at once, each removed ten seconds after it is fired.
        bullet.RecycleCopies = true;
        Body(bullet, BulletMass);
        bullet.AddComponent<SphereCollider>().Radius = 0.25f;

        Glow(bullet, TracerCore, Color.FromArgb(255, 255, 232, 160), Color.FromArgb(255, 255, 190, 90), 1.6f);
        var halo = world.CreateObject("Glow", bullet.Transform);
        Glow(halo, TracerGlow, Color.FromArgb(160, 255, 150, 40), Color.FromArgb(255, 255, 110, 20), 1f);

        WeaponLayers.SetLayerRecursively(bullet, WeaponLayers.PlayerProjectile);
        world.PrepareCopies(bullet, BulletsMadeAhead);
        Enemies.EnemyAI.KeepLineFor(bullet);
        return bullet;
    }

    public static GameObject Rocket(World world, ShipPalette palette)
    {
        var rocket = world.CreateTemplate("Rocket");
        rocket.Tag = RocketTag;
        rocket.RecycleCopies = true;
        Body(rocket, RocketMass);
        var collider = rocket.AddComponent<CapsuleCollider>();
        collider.Direction = CapsuleDirection.Z;
        collider.Radius = 0.25f;
        collider.Height = 2.4f;
        var model = rocket.AddComponent<MeshRenderer>();
        model.Mesh = PlayerShipModels.Rocket;
        model.Materials = [palette.White, palette.SignalRed, palette.GunMetal];

        var nozzle = world.CreateObject("Exhaust", rocket.Transform);
        nozzle.Transform.LocalPosition = new Vector3(0f, 0f, -1f);
        nozzle.Transform.LocalEulerAngles = new Vector3(0f, 180f, 0f);
        Exhaust(nozzle);
        var smoke = world.CreateObject("Smoke", nozzle.Transform);
        smoke.Transform.LocalPosition = new Vector3(0f, 0f, 0.4f);
        SmokeTrail(smoke);

        WeaponLayers.SetLayerRecursively(rocket, WeaponLayers.PlayerProjectile);
        Enemies.EnemyAI.KeepLineFor(rocket);
        return rocket;
    }

    private static void Body(GameObject go, float mass)
    {
        var body = go.AddComponent<Rigidbody>();
        body.Mass = mass;
        body.UseGravity = false;
        body.FreezeRotation = true;
    }

    private static void Glow(GameObject go, Mesh mesh, Color color, Color emission, float intensity)
    {
        var renderer = go.AddComponent<MeshRenderer>();
        renderer.Mesh = mesh;
        renderer.Materials = [new Material(go.Name, color) { Unlit = true, Emission = emission, EmissionIntensity = intensity }];
        renderer.CastShadows = false;
        renderer.ReceiveShadows = false;
    }

    /// <summary>Short white-hot flame puffs left behind in world space: a bright tongue at the tail.</summary>
    private static void Exhaust(GameObject go)
    {
        var flame = go.AddComponent<ParticleEmitter>();
        flame.SimulationSpace = ParticleSimulationSpace.World;
        flame.Shape = ParticleShape.Cone;
        flame.ConeAngle = 6f;
        flame.ShapeRadius = 0.12f;
        flame.StartSpeed = new FloatRange(4f, 8f);
        flame.StartLifetime = new FloatRange(0.06f, 0.14f);
        flame.StartSize = new FloatRange(0.4f, 0.65f);
        flame.EndSizeMultiplier = 1.5f;
        flame.StartColor = Color.FromArgb(255, 255, 190, 90);
        flame.ColorOverLifetime = new ColorGradient(
            (0f, Color.FromArgb(255, 255, 255, 230)),
            (0.4f, Color.FromArgb(230, 255, 150, 50)),
            (1f, Color.FromArgb(0, 140, 40, 10)));
        flame.EmissionRate = 220f;
        flame.MaxParticles = 120;
        go.AddComponent<ParticleRenderer>().Blend = ParticleBlend.Additive;
    }

    /// <summary>Grey smoke that lingers behind the rocket and swells as it fades.</summary>
    private static void SmokeTrail(GameObject go)
    {
        var smoke = go.AddComponent<ParticleEmitter>();
        smoke.SimulationSpace = ParticleSimulationSpace.World;
        smoke.Shape = ParticleShape.Cone;
        smoke.ConeAngle = 10f;
        smoke.ShapeRadius = 0.15f;
        smoke.StartSpeed = new FloatRange(1f, 2.5f);
        smoke.StartLifetime = new FloatRange(0.9f, 1.6f);
        smoke.StartSize = new FloatRange(0.5f, 0.8f);
        smoke.EndSizeMultiplier = 4f;
        smoke.StartColor = Color.FromArgb(150, 205, 205, 210);
        smoke.ColorOverLifetime = ColorGradient.FadeOut(Color.White);
        smoke.EmissionRate = 70f;
        smoke.MaxParticles = 160;
        go.AddComponent<ParticleRenderer>().Blend = ParticleBlend.Alpha;
    }
}
