using System.Drawing;
using System.Numerics;
using IronTide.Engine.Core;
using IronTide.Engine.Rendering;
using IronTide.Engine.Rendering.Particles;

namespace IronTide.Game.Scenes.GamePlay;

/// <summary>The scene's particle effects: the player's death (an explosion, then fire and smoke) and the rain.</summary>
public static class EffectsPrefab
{
    /// <summary>
    /// The death effect under <paramref name="parent"/>: a burst of flame that burns on for a moment and a
    /// column of smoke for a few seconds. Built inactive; activating it sets it off once (it does not loop,
    /// so a ship revived by a video does not go on burning).
    /// </summary>
    public static GameObject DeathEffect(World world, Transform parent, Vector3 localPosition)
    {
        var root = world.CreateObject("PlayerDeathEffect", parent);
        root.Transform.LocalPosition = localPosition;

        var fire = world.CreateObject("Explosion", root.Transform);
        fire.Transform.Forward = Vector3.UnitY;
        var flames = fire.AddComponent<ParticleEmitter>();
        flames.SimulationSpace = ParticleSimulationSpace.World;
        flames.Shape = ParticleShape.Sphere;
        flames.ShapeRadius = 2f;
        flames.StartSpeed = new FloatRange(3f, 12f);
        flames.StartLifetime = new FloatRange(0.4f, 1.1f);
        flames.StartSize = new FloatRange(2f, 4.5f);
        flames.EndSizeMultiplier = 2f;
        flames.StartColor = Color.FromArgb(255, 255, 176, 64);
        flames.ColorOverLifetime = new ColorGradient(
            (0f, Color.FromArgb(255, 255, 250, 220)),
            (0.35f, Color.FromArgb(220, 255, 150, 50)),
            (1f, Color.FromArgb(0, 120, 30, 10)));
        flames.Looping = false;
        flames.Duration = 1.5f;
        flames.EmissionRate = 40f;
        flames.Bursts = [new ParticleBurst(0f, 120)];
        flames.MaxParticles = 500;
        fire.AddComponent<ParticleRenderer>().Blend = ParticleBlend.Additive;

        var smoke = world.CreateObject("Smoke", root.Transform);
        smoke.Transform.Forward = Vector3.UnitY;
        var puffs = smoke.AddComponent<ParticleEmitter>();
        puffs.SimulationSpace = ParticleSimulationSpace.World;
        puffs.Shape = ParticleShape.Cone;
        puffs.ConeAngle = 18f;
        puffs.ShapeRadius = 2f;
        puffs.Looping = false;
        puffs.Duration = 4f;
        puffs.StartSpeed = new FloatRange(4f, 7f);
        puffs.StartLifetime = new FloatRange(3f, 4.5f);
        puffs.StartSize = new FloatRange(2.5f, 4f);
        puffs.EndSizeMultiplier = 3.5f;
        puffs.StartColor = Color.FromArgb(170, 62, 60, 62);
        puffs.ColorOverLifetime = ColorGradient.FadeOut(Color.White);
        puffs.EmissionRate = 22f;
        puffs.MaxParticles = 300;
        smoke.AddComponent<ParticleRenderer>().Blend = ParticleBlend.Alpha;

        root.SetActive(false);
        return root;
    }

    /// <summary>Rain streaks falling over the ship from a disc above it; the sky decides how hard (see <see cref="SkyMood"/>).</summary>
    public static ParticleEmitter Rain(World world, Vector3 above)
    {
        var rain = world.CreateObject("Rain");
        rain.Transform.Position = above;
        rain.Transform.Forward = -Vector3.UnitY;
        var emitter = rain.AddComponent<ParticleEmitter>();
        emitter.SimulationSpace = ParticleSimulationSpace.World;
        emitter.Shape = ParticleShape.Cone;
        emitter.ShapeRadius = 45f;
        emitter.ConeAngle = 4f;
        emitter.StartSpeed = new FloatRange(26f, 32f);
        emitter.StartLifetime = new FloatRange(1.1f, 1.5f);
        emitter.StartSize = new FloatRange(0.04f, 0.07f);
        emitter.StartColor = Color.FromArgb(120, 200, 210, 225);
        emitter.EmissionRate = 1200f;
        emitter.MaxParticles = 2400;
        var look = rain.AddComponent<ParticleRenderer>();
        look.RenderMode = ParticleRenderMode.Stretched;
        look.LengthScale = 0.035f;
        return emitter;
    }
}
