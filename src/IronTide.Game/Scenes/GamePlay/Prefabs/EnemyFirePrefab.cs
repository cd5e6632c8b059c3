using System.Drawing;
using System.Numerics;
using IronTide.Engine.Audio;
using IronTide.Engine.Core;
using IronTide.Engine.Rendering;
using IronTide.Engine.Rendering.Particles;
using IronTide.Game.Enemies;
using IronTide.Game.Level;

namespace IronTide.Game.Scenes.GamePlay;

/// <summary>
/// Arms an enemy soldier's gun with its hitscan <see cref="MuzzleFire"/>: the shot sound on the gun, the
/// aiming eye the shots are cast from, and the muzzle-flash object the weapon shows while it fires, a
/// flicker of small flames at the muzzle with tracer streaks racing out ahead of it. The gun's +Z is the
/// direction of fire.
/// </summary>
public static class EnemyFirePrefab
{
    public const string EyeName = "FpsCam";
    public const string GunEndName = "GunEnd";
    public const string FlashName = "MuzzleFlash";

    /// <summary>
    /// Adds the weapon to <paramref name="gun"/> (a scene object or part of a template) with its muzzle at
    /// <paramref name="muzzle"/> in the gun's axes; the eye sits at the gun's origin, looking along its +Z.
    /// </summary>
    public static MuzzleFire AddTo(World world, GameObject gun, GamePlayManager gpm, Vector3 muzzle)
    {
        var eye = world.CreateObject(EyeName, gun.Transform);
        var end = world.CreateObject(GunEndName, gun.Transform);
        end.Transform.LocalPosition = muzzle;

        var sound = gun.AddComponent<AudioSource>();
        sound.Clip = AudioClips.Get(AudioClips.GunShot);
        sound.SpatialBlend = 1f;
        sound.Volume = 0.6f;

        var fire = gun.AddComponent<MuzzleFire>();
        fire.gpm = gpm;
        fire.fpsCam = eye;
        fire.gunEnd = end.Transform;
        fire.muzzleFire = Flash(world, end);
        return fire;
    }

    /// <summary>Built hidden: showing it starts the flicker and the tracers, hiding it clears both.</summary>
    private static GameObject Flash(World world, GameObject end)
    {
        var flash = world.CreateObject(FlashName, end.Transform);

        var flames = ParticleLooks.Flames(flash, radius: 0.05f);
        flames.Shape = ParticleShape.Cone;
        flames.ConeAngle = 18f;
        flames.StartSpeed = new FloatRange(1.5f, 4f);
        flames.StartLifetime = new FloatRange(0.04f, 0.1f);
        flames.StartSize = new FloatRange(0.35f, 0.8f);
        flames.EndSizeMultiplier = 1.5f;
        flames.EmissionRate = 45f;
        flames.MaxParticles = 24;

        var tracers = world.CreateObject("Tracers", flash.Transform);
        var streaks = tracers.AddComponent<ParticleEmitter>();
        streaks.SimulationSpace = ParticleSimulationSpace.World;
        streaks.Shape = ParticleShape.Cone;
        streaks.ConeAngle = 1.2f;
        streaks.ShapeRadius = 0.02f;
        streaks.StartSpeed = new FloatRange(150f, 190f);
        streaks.StartLifetime = new FloatRange(0.22f, 0.3f);
        streaks.StartSize = new FloatRange(0.09f, 0.12f);
        streaks.StartColor = Color.FromArgb(255, 255, 226, 140);
        streaks.EmissionRate = 14f;
        streaks.Bursts = [new ParticleBurst(0f, 1)];
        streaks.MaxParticles = 16;
        var look = tracers.AddComponent<ParticleRenderer>();
        look.Blend = ParticleBlend.Additive;
        look.RenderMode = ParticleRenderMode.Stretched;
        look.LengthScale = 0.03f;

        flash.SetActive(false);
        return flash;
    }
}
