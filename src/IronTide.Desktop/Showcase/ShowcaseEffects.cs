using System.Drawing;
using System.Numerics;
using IronTide.Engine.Core;
using IronTide.Engine.Rendering;
using IronTide.Engine.Rendering.Particles;
using IronTide.Game.Scenes;

namespace IronTide.Desktop.Showcase;

/// <summary>The Showcase's particle effects: rain round the camera, and fire and smoke for explosions.</summary>
internal static class ShowcaseEffects
{
    /// <summary>Rain streaks falling round the camera; starts inactive (the sky cycler turns it on in the storm).</summary>
    public static GameObject Rain(World world)
    {
        var rain = world.CreateObject("Rain");
        rain.SetActive(false);
        ParticleLooks.Rain(rain).EmissionRate = 1400f;
        rain.AddComponent<CameraFollower>();
        return rain;
    }

    public static void Explosions(World world, Transform[] targets)
    {
        var flames = ParticleLooks.Flames(world.CreateObject("Explosion fire"), radius: 1.2f);
        flames.PlayOnAwake = false;
        flames.MaxParticles = 400;

        var puffs = ParticleLooks.Smoke(world.CreateObject("Explosion smoke"), coneAngle: 35f, radius: 1.5f);
        puffs.PlayOnAwake = false;
        puffs.StartSpeed = new FloatRange(1.5f, 4.5f);
        puffs.StartLifetime = new FloatRange(2.2f, 3.6f);
        puffs.EndSizeMultiplier = 3f;

        var director = world.CreateObject("Explosions").AddComponent<ExplosionDirector>();
        director.Fire = flames;
        director.Smoke = puffs;
        director.Targets = targets;
    }
}
