using System.Drawing;
using System.Numerics;
using IronTide.Engine.Core;
using IronTide.Engine.Physics;
using IronTide.Engine.Rendering;
using IronTide.Engine.Rendering.Particles;
using IronTide.Game.Player;
using IronTide.Game.Scenes.Town;

namespace IronTide.Game.Scenes.Missions;

/// <summary>
/// A pool of spilled fuel on fire: a dark slick with low flames over it and a trigger tagged "Action" whose
/// <see cref="PlayersHealth"/> takes health off the car each time it drives in.
/// </summary>
public static class FuelFire
{
    public const string Name = "FuelFire";

    public static readonly Vector3 Size = new(3.4f, 1.8f, 4f);

    private static readonly Material Slick = new("Fuel slick", Color.FromArgb(255, 26, 22, 20));

    public static PlayersHealth Build(World world, Transform parent, MissionStage stage, Vector3 at)
    {
        var zone = world.CreateObject(Name, parent);
        zone.Tag = PlayersHealth.ZoneTag;
        zone.Transform.LocalPosition = at;
        TownBlockBuilder.Slab(world, zone.Transform, "Slick", new Vector3(0f, 0.045f, 0f), new Vector3(Size.X, 0.02f, Size.Z), Slick);
        var box = zone.AddComponent<BoxCollider>();
        box.Center = new Vector3(0f, Size.Y * 0.5f, 0f);
        box.Size = Size;
        box.IsTrigger = true;
        var health = zone.AddComponent<PlayersHealth>();
        health.gpm = stage.Manager;

        var flames = world.CreateObject("Flames", zone.Transform);
        flames.Transform.LocalPosition = new Vector3(0f, 0.2f, 0f);
        var fire = ParticleLooks.Flames(flames, radius: 1.3f);
        flames.Transform.Forward = Vector3.UnitY;
        fire.StartSpeed = new FloatRange(0.6f, 2f);
        fire.StartLifetime = new FloatRange(0.5f, 1.1f);
        fire.StartSize = new FloatRange(0.6f, 1.4f);
        fire.EmissionRate = 40f;
        fire.MaxParticles = 120;
        return health;
    }
}
