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
        var flames = ParticleLooks.Flames(fire, radius: 2f);
        flames.Looping = false;
        flames.Duration = 1.5f;
        flames.EmissionRate = 40f;
        flames.Bursts = [new ParticleBurst(0f, 120)];

        var puffs = ParticleLooks.Smoke(world.CreateObject("Smoke", root.Transform), coneAngle: 18f, radius: 2f);
        puffs.Looping = false;
        puffs.Duration = 4f;
        puffs.StartSpeed = new FloatRange(4f, 7f);
        puffs.StartLifetime = new FloatRange(3f, 4.5f);
        puffs.EndSizeMultiplier = 3.5f;
        puffs.EmissionRate = 22f;

        root.SetActive(false);
        return root;
    }

    /// <summary>Rain streaks falling over the ship from a disc above it; the sky decides how hard (see <see cref="SkyMood"/>).</summary>
    public static ParticleEmitter Rain(World world, Vector3 above)
    {
        var rain = world.CreateObject("Rain");
        rain.Transform.Position = above;
        var emitter = ParticleLooks.Rain(rain);
        emitter.EmissionRate = 1200f;
        return emitter;
    }
}
