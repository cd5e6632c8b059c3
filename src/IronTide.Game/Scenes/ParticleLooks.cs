using System.Drawing;
using System.Numerics;
using IronTide.Engine.Core;
using IronTide.Engine.Rendering;
using IronTide.Engine.Rendering.Particles;

namespace IronTide.Game.Scenes;

/// <summary>
/// The game's particle looks, shared by every scene that blows something up or rains: each adds a
/// world-space emitter and its renderer to an object and sets the look; callers then set how much and how
/// long (rate, bursts, duration, looping).
/// </summary>
public static class ParticleLooks
{
    /// <summary>Additive flame puffs from a ball of <paramref name="radius"/>: a white flash that burns orange and fades.</summary>
    public static ParticleEmitter Flames(GameObject go, float radius)
    {
        var flames = go.AddComponent<ParticleEmitter>();
        flames.SimulationSpace = ParticleSimulationSpace.World;
        flames.Shape = ParticleShape.Sphere;
        flames.ShapeRadius = radius;
        flames.StartSpeed = new FloatRange(3.5f, 12.5f);
        flames.StartLifetime = new FloatRange(0.4f, 1f);
        flames.StartSize = new FloatRange(1.8f, 4f);
        flames.EndSizeMultiplier = 2.1f;
        flames.StartColor = Color.FromArgb(255, 255, 172, 62);
        flames.ColorOverLifetime = new ColorGradient(
            (0f, Color.FromArgb(255, 255, 252, 220)),
            (0.35f, Color.FromArgb(220, 255, 150, 55)),
            (1f, Color.FromArgb(0, 120, 30, 10)));
        flames.MaxParticles = 500;
        go.AddComponent<ParticleRenderer>().Blend = ParticleBlend.Additive;
        return flames;
    }

    /// <summary>Dark smoke rising in a cone of <paramref name="coneAngle"/> degrees, swelling as it fades.</summary>
    public static ParticleEmitter Smoke(GameObject go, float coneAngle, float radius)
    {
        go.Transform.Forward = Vector3.UnitY;
        var puffs = go.AddComponent<ParticleEmitter>();
        puffs.SimulationSpace = ParticleSimulationSpace.World;
        puffs.Shape = ParticleShape.Cone;
        puffs.ConeAngle = coneAngle;
        puffs.ShapeRadius = radius;
        puffs.StartSize = new FloatRange(2.5f, 4.2f);
        puffs.StartColor = Color.FromArgb(185, 66, 65, 68);
        puffs.ColorOverLifetime = ColorGradient.FadeOut(Color.White);
        puffs.MaxParticles = 300;
        go.AddComponent<ParticleRenderer>().Blend = ParticleBlend.Alpha;
        return puffs;
    }

    /// <summary>Makes <paramref name="emitter"/> a single burst of <paramref name="count"/> particles that plays once over <paramref name="duration"/> seconds.</summary>
    public static void OneBurst(ParticleEmitter emitter, float duration, int count)
    {
        emitter.Looping = false;
        emitter.Duration = duration;
        emitter.EmissionRate = 0f;
        emitter.Bursts = [new ParticleBurst(0f, count)];
    }

    /// <summary>Rain streaks falling from a disc 45 m wide; the caller sets how hard it rains.</summary>
    public static ParticleEmitter Rain(GameObject go)
    {
        go.Transform.Forward = -Vector3.UnitY;
        var emitter = go.AddComponent<ParticleEmitter>();
        emitter.SimulationSpace = ParticleSimulationSpace.World;
        emitter.Shape = ParticleShape.Cone;
        emitter.ShapeRadius = 45f;
        emitter.ConeAngle = 4f;
        emitter.StartSpeed = new FloatRange(26f, 32f);
        emitter.StartLifetime = new FloatRange(1.1f, 1.5f);
        emitter.StartSize = new FloatRange(0.04f, 0.07f);
        emitter.StartColor = Color.FromArgb(115, 200, 210, 225);
        emitter.MaxParticles = 2400;
        var look = go.AddComponent<ParticleRenderer>();
        look.RenderMode = ParticleRenderMode.Stretched;
        look.LengthScale = 0.035f;
        return emitter;
    }
}
