using System.Drawing;
using System.Numerics;
using IronTide.Engine.Audio;
using IronTide.Engine.Core;
using IronTide.Engine.Physics;
using IronTide.Engine.Rendering;
using IronTide.Game.Level;
using IronTide.Game.Missions.Buildings;
using IronTide.Game.Scenes.GamePlay;

namespace IronTide.Game.Scenes.Rampage;

/// <summary>
/// The city block: a long street along +Z with pavements, a row of towers on each side and the main gate
/// across the top of the street. Every tower is
/// tagged "building", has solid walls (a box on a child, switched off when it comes down), stands inside a trigger a
/// little larger than its walls and carries a <see cref="CameraShake"/> with its hit and demolition sounds
/// and a dust cloud, so the ape's fists shake it and bring it down; a demolished tower sinks out of sight in
/// the 15 s before it is removed.
/// </summary>
public static class CityBuilder
{
    public const float StreetLength = 400f;
    public const float StreetWidth = 24f;
    public const float Pavement = 6f;

    /// <summary>Where the main gate crosses the street, along it: the enemies on foot flee there.</summary>
    public const float GateZ = 190f;

    /// <summary>Distance from the street's centre line to the front of the towers.</summary>
    public const float Frontage = StreetWidth / 2f + Pavement + 1f;

    private static readonly int[] Storeys = [4, 6, 3, 5, 7, 4, 5, 3, 6, 4];
    private static readonly int[] WallColours = [0xB9A48A, 0x9AA7B4, 0xC7B9A0, 0x8E7F74, 0xA8B2A0, 0xD0C3AE];

    public static List<CameraShake> Build(World world, GamePlayManager gpm)
    {
        var ground = world.CreateObject("Street");
        var renderer = ground.AddComponent<MeshRenderer>();
        renderer.Mesh = CityModels.Street(StreetLength, StreetWidth, Pavement);
        renderer.Materials =
        [
            Paint("Asphalt", 0x3C3F44), Paint("Pavement", 0xA9A6A0), Paint("Lane paint", 0xE8E2C8), Paint("Grass", 0x5C7A44),
        ];

        var windows = new Material("Windows", Color.FromArgb(255, 70, 96, 124)) { Smoothness = 0.8f, Metallic = 0.3f };
        var roof = Paint("Roof", 0x5A5650);
        var blocks = world.CreateObject("Buildings");
        var shakes = new List<CameraShake>();
        int n = 0;
        for (int side = -1; side <= 1; side += 2)
        {
            for (int i = 0; i < Storeys.Length; i++, n++)
            {
                int storeys = Storeys[(i + (side > 0 ? 3 : 0)) % Storeys.Length];
                float width = 14f + 2f * (n % 3);
                float z = -60f + i * 20f;
                var place = new Vector3(side * (Frontage + width / 2f), 0f, z);
                var walls = Paint("Walls " + n, WallColours[n % WallColours.Length]);
                shakes.Add(Building(world, blocks, gpm, "Building " + n, place, width, storeys, [walls, windows, roof]));
            }
        }
        Gate(world);
        return shakes;
    }

    private static void Gate(World world)
    {
        var gate = world.CreateObject("Main Gate");
        gate.Transform.Position = new Vector3(0f, 0f, GateZ);
        var mesh = gate.AddComponent<MeshRenderer>();
        mesh.Mesh = CityModels.Gate(StreetWidth + 2f * Pavement);
        mesh.Materials = [Paint("Gate stone", 0x7A6E62), Paint("Gate trim", 0x4A4038)];
    }

    private static CameraShake Building(World world, GameObject blocks, GamePlayManager gpm, string name, Vector3 place, float width, int storeys, Material[] materials)
    {
        float depth = 14f;
        var lot = world.CreateObject(name + " Lot", blocks.Transform);
        lot.Transform.Position = place;
        var building = world.CreateObject(name, lot.Transform);
        building.Tag = CameraShake.BuildingTag;
        building.Transform.LocalRotation = MathUtil.FromEuler(CameraShake.JoltPitch, 0f, 0f);
        var mesh = building.AddComponent<MeshRenderer>();
        mesh.Mesh = CityModels.Building(width, depth, storeys);
        mesh.Materials = materials;
        float height = storeys * CityModels.Storey;
        var trigger = building.AddComponent<BoxCollider>();
        trigger.Size = new Vector3(width + 1f, depth + 1f, height);
        trigger.Center = new Vector3(0f, 0f, height / 2f);
        trigger.IsTrigger = true;
        // The walls themselves are solid: the ape walks up to them, not through them. They sit on a child so
        // that the blows the building counts are those of its trigger alone.
        var walls = world.CreateObject(name + " Walls", building.Transform);
        walls.Tag = CameraShake.BuildingTag;
        var solid = walls.AddComponent<BoxCollider>();
        solid.Size = new Vector3(width, depth, height);
        solid.Center = new Vector3(0f, 0f, height / 2f);

        var shake = building.AddComponent<CameraShake>();
        walls.AddComponent<FallingWalls>().building = shake;
        shake.gpm = gpm;
        shake.shakeAmount = CameraShake.RestoredAmount;
        shake.shakeDuration = CameraShake.RestoredDuration;
        // Sunk right into the ground by the time the demolished building is removed.
        shake.maxSpeed = (height + 2f * CityModels.Storey) / CameraShake.RemoveAfterSeconds;
        shake.hitSound = Sound(world, lot, "HitSound", AudioClips.Explosion, 0.5f);
        shake.demolishSound = Sound(world, lot, "DemolishSound", AudioClips.Explosion, 1f);
        var dust = EffectsPrefab.DeathEffect(world, lot.Transform, new Vector3(0f, 2f, 0f));
        dust.Name = "Dust";
        dust.SetActive(false);
        shake.Particles = dust;
        return shake;
    }

    private static AudioSource Sound(World world, GameObject parent, string name, string clip, float volume)
    {
        var source = world.CreateObject(name, parent.Transform).AddComponent<AudioSource>();
        source.Clip = AudioClips.Get(clip);
        source.Volume = volume;
        return source;
    }

    private static Material Paint(string name, int rgb) => ShipPalette.Paint(name, rgb, 0.1f);
}
