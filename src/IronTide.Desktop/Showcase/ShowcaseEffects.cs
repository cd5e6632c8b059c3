using System.Drawing;
using System.Numerics;
using IronTide.Engine.Core;
using IronTide.Engine.Rendering;
using IronTide.Engine.Rendering.Particles;

namespace IronTide.Desktop.Showcase;

/// <summary>The Showcase's particle effects: rain round the camera, and fire and smoke for explosions.</summary>
internal static class ShowcaseEffects
{
    /// <summary>Rain streaks falling round the camera; starts inactive (the sky cycler turns it on in the storm).</summary>
    public static GameObject Rain(World world)
    {
        var rain = world.CreateObject("Rain");
        rain.SetActive(false);
        rain.Transform.Forward = -Vector3.UnitY;
        var emitter = rain.AddComponent<ParticleEmitter>();
        emitter.SimulationSpace = ParticleSimulationSpace.World;
        emitter.Shape = ParticleShape.Cone;
        emitter.ShapeRadius = 45f;
        emitter.ConeAngle = 4f;
        emitter.StartSpeed = new FloatRange(26f, 32f);
        emitter.StartLifetime = new FloatRange(1.1f, 1.5f);
        emitter.StartSize = new FloatRange(0.04f, 0.07f);
        emitter.StartColor = Color.FromArgb(110, 200, 210, 225);
        emitter.EmissionRate = 1400f;
        emitter.MaxParticles = 2400;
        var look = rain.AddComponent<ParticleRenderer>();
        look.RenderMode = ParticleRenderMode.Stretched;
        look.LengthScale = 0.035f;
        rain.AddComponent<CameraFollower>();
        return rain;
    }

    public static void Explosions(World world, Transform[] targets)
    {
        var fire = world.CreateObject("Explosion fire");
        var flames = fire.AddComponent<ParticleEmitter>();
        flames.SimulationSpace = ParticleSimulationSpace.World;
        flames.PlayOnAwake = false;
        flames.Shape = ParticleShape.Sphere;
        flames.ShapeRadius = 1.2f;
        flames.StartSpeed = new FloatRange(4f, 13f);
        flames.StartLifetime = new FloatRange(0.35f, 0.9f);
        flames.StartSize = new FloatRange(1.6f, 3.4f);
        flames.EndSizeMultiplier = 2.2f;
        flames.StartColor = Color.FromArgb(255, 255, 170, 60);
        flames.ColorOverLifetime = new ColorGradient(
            (0f, Color.FromArgb(255, 255, 255, 220)),
            (0.35f, Color.FromArgb(220, 255, 150, 60)),
            (1f, Color.FromArgb(0, 120, 30, 10)));
        flames.MaxParticles = 400;
        fire.AddComponent<ParticleRenderer>().Blend = ParticleBlend.Additive;

        var smoke = world.CreateObject("Explosion smoke");
        smoke.Transform.Forward = Vector3.UnitY;
        var puffs = smoke.AddComponent<ParticleEmitter>();
        puffs.SimulationSpace = ParticleSimulationSpace.World;
        puffs.PlayOnAwake = false;
        puffs.Shape = ParticleShape.Cone;
        puffs.ConeAngle = 35f;
        puffs.ShapeRadius = 1.5f;
        puffs.StartSpeed = new FloatRange(1.5f, 4.5f);
        puffs.StartLifetime = new FloatRange(2.2f, 3.6f);
        puffs.StartSize = new FloatRange(2.5f, 4.5f);
        puffs.EndSizeMultiplier = 3f;
        puffs.StartColor = Color.FromArgb(200, 70, 70, 74);
        puffs.ColorOverLifetime = ColorGradient.FadeOut(Color.White);
        puffs.MaxParticles = 300;
        smoke.AddComponent<ParticleRenderer>().Blend = ParticleBlend.Alpha;

        var director = world.CreateObject("Explosions").AddComponent<ExplosionDirector>();
        director.Fire = flames;
        director.Smoke = puffs;
        director.Targets = targets;
    }
}
