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

    /// <summary>
    /// Additive tongues of fire licking up from a disc of <paramref name="radius"/>, puffs of <paramref name="size"/>
    /// metres that shrink as they rise: <see cref="Flames"/>' colours, slower and narrower, for a fire that burns on.
    /// </summary>
    public static ParticleEmitter Blaze(GameObject go, float radius, FloatRange size)
    {
        go.Transform.Forward = Vector3.UnitY;
        var flames = Flames(go, radius);
        flames.Shape = ParticleShape.Cone;
        flames.ConeAngle = 12f;
        flames.StartSpeed = new FloatRange(1.8f, 4.2f);
        flames.StartLifetime = new FloatRange(0.5f, 1.1f);
        flames.StartSize = size;
        flames.EndSizeMultiplier = 0.35f;
        flames.MaxParticles = 300;
        return flames;
    }

    /// <summary>
    /// A jet of water along the object's forward: fast drops in a narrow cone, falling under gravity and
    /// spreading as they go, that strike colliders (<paramref name="collidesWith"/>) and die there. Off until the rate is set.
    /// </summary>
    public static ParticleEmitter WaterJet(GameObject go, float speed, int collidesWith)
    {
        var jet = go.AddComponent<ParticleEmitter>();
        jet.SimulationSpace = ParticleSimulationSpace.World;
        jet.Shape = ParticleShape.Cone;
        jet.ConeAngle = 2.5f;
        jet.ShapeRadius = 0.06f;
        jet.StartSpeed = new FloatRange(speed * 0.97f, speed * 1.03f);
        jet.StartLifetime = 1.6f;
        jet.StartSize = new FloatRange(0.35f, 0.6f);
        jet.EndSizeMultiplier = 2.4f;
        jet.GravityModifier = 1f;
        jet.StartColor = Color.FromArgb(220, 190, 225, 255);
        jet.ColorOverLifetime = ColorGradient.FadeOut(Color.White);
        jet.EmissionRate = 0f;
        jet.MaxParticles = 200;
        jet.CollisionEnabled = true;
        jet.CollidesWith = collidesWith;
        go.AddComponent<ParticleRenderer>().Blend = ParticleBlend.Alpha;
        return jet;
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
