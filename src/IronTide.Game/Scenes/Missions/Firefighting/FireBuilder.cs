using System.Drawing;
using System.Numerics;
using IronTide.Engine.Core;
using IronTide.Engine.Physics;
using IronTide.Engine.Rendering.Particles;
using IronTide.Game.Level;
using IronTide.Game.Missions.Firefighting;

namespace IronTide.Game.Scenes.Missions.Firefighting;

/// <summary>
/// A fire on a shop front: a solid box over the front that takes the water (its <see cref="MyParticleSystem"/>
/// counts the drops), and the fire's three strengths under it. High: three tall blazes across the front
/// under a column of black smoke; medium: two smaller blazes and grey smoke; low: one small flame and a
/// wisp of white steam. Only the high strength burns at first.
/// </summary>
public static class FireBuilder
{
    public const string HighName = "FireHigh";
    public const string MediumName = "FireMedium";
    public const string LowName = "FireLow";

    /// <summary>The box that takes the water, in the fire's axes: across the front (along Z), 7 m up.</summary>
    public static readonly Vector3 HitBoxSize = new(1.2f, 7f, 9.5f);

    /// <summary>A fire on the front at <paramref name="front"/> of a shop on <paramref name="side"/> of the street (−1 west, +1 east).</summary>
    public static MyParticleSystem Build(World world, Transform parent, GamePlayManager gpm, string name, Vector3 front, float side)
    {
        var fire = world.CreateObject(name, parent);
        fire.Transform.Position = front;
        var box = fire.AddComponent<BoxCollider>();
        box.Center = new Vector3(0f, HitBoxSize.Y * 0.5f + 0.5f, 0f);
        box.Size = HitBoxSize;
        var burning = fire.AddComponent<MyParticleSystem>();
        burning.gpm = gpm;
        // The flames stand just out from the wall, on the street side.
        float x = -side * 0.4f;
        burning.fireHigh = Strength(world, fire.Transform, HighName,
            [(new Vector3(x, 1.8f, -3f), 1.3f), (new Vector3(x, 4.2f, 0f), 1.4f), (new Vector3(x, 2.4f, 3f), 1.3f)],
            new FloatRange(1.8f, 3.2f), 42f, Color.FromArgb(200, 34, 32, 34), 12f);
        burning.fireMedium = Strength(world, fire.Transform, MediumName,
            [(new Vector3(x, 1.8f, -1.6f), 0.9f), (new Vector3(x, 3f, 1.6f), 0.9f)],
            new FloatRange(1.1f, 2.1f), 26f, Color.FromArgb(170, 110, 108, 110), 7f);
        burning.fireLow = Strength(world, fire.Transform, LowName,
            [(new Vector3(x, 1.4f, 0.3f), 0.5f)],
            new FloatRange(0.6f, 1.2f), 14f, Color.FromArgb(140, 225, 228, 232), 4f);
        burning.fireMedium.SetActive(false);
        burning.fireLow.SetActive(false);
        return burning;
    }

    private static GameObject Strength(World world, Transform fire, string name, (Vector3 At, float Radius)[] blazes, FloatRange size, float rate,
        Color smoke, float smokeRate)
    {
        var strength = world.CreateObject(name, fire);
        foreach (var (at, radius) in blazes)
        {
            var blaze = world.CreateObject("Blaze", strength.Transform);
            blaze.Transform.LocalPosition = at;
            ParticleLooks.Blaze(blaze, radius, size).EmissionRate = rate;
        }
        var top = blazes.Max(b => b.At.Y);
        var plume = world.CreateObject("Smoke", strength.Transform);
        plume.Transform.LocalPosition = new Vector3(blazes[0].At.X, top + 2f, 0f);
        var puffs = ParticleLooks.Smoke(plume, 14f, blazes.Length);
        puffs.StartColor = smoke;
        puffs.StartSpeed = new FloatRange(1.8f, 3.4f);
        puffs.StartLifetime = new FloatRange(3f, 4.5f);
        puffs.StartSize = new FloatRange(1.2f * blazes.Length, 2f * blazes.Length);
        puffs.EndSizeMultiplier = 2.2f;
        puffs.EmissionRate = smokeRate;
        return strength;
    }
}
