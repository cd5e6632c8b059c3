using System.Drawing;
using System.Numerics;
using IronTide.Engine.Core;
using IronTide.Engine.Physics;
using IronTide.Engine.Rendering;
using IronTide.Engine.Rendering.Particles;
using IronTide.Game.Missions.Obstacles;
using IronTide.Game.Missions.Props;
using IronTide.Game.Scenes.GamePlay;
using IronTide.Game.Scenes.Town;

namespace IronTide.Game.Scenes.Missions;

/// <summary>
/// A kicker ramp with a crate at its foot and a landing pad beyond its lip, on the green square south of the
/// course's start. The crate is loose scenery (<see cref="barrelHit"/>, tagged "environment"), which a knock of
/// the player's car sends off to the north-east: the ramp faces that way, so the crate runs up it and flies off
/// the lip, which arms the pad's <see cref="jumpEffect"/>; its landing on the pad throws up a puff of dust. The
/// player's car itself keeps to the ground (it has no weight to jump with) and stops against the ramp like any solid.
/// </summary>
public static class CourseJump
{
    public const string CrateName = "JumpCrate";
    public const string PadName = "LandingPad";
    public const float CrateSize = 0.9f;
    public const float CrateMass = 3f;
    public const float RampLength = 3.2f;
    public const float RampHeight = 1f;
    public const float RampWidth = 2.6f;

    /// <summary>How far beyond the ramp's foot the pad's middle lies, and its size.</summary>
    public const float PadDistance = 9f;
    public static readonly Vector3 PadSize = new(5f, 0.4f, 7f);

    private static readonly Material Crate = new("Crate", Color.FromArgb(255, 150, 108, 60));
    private static readonly Material Pad = new("Landing pad", Color.FromArgb(255, 236, 200, 40));

    /// <summary>Builds the ramp with its foot at <paramref name="foot"/>, rising to the north-east; returns the pad's effect.</summary>
    public static jumpEffect Build(World world, Transform parent, MissionStage stage, Vector3 foot)
    {
        var palette = stage.Palette;
        var root = world.CreateObject("Jump", parent);
        root.Transform.LocalPosition = foot;
        root.Transform.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, MathF.PI / 4f);

        float slope = MathF.Atan2(RampHeight, RampLength);
        // Sunk by half its thickness, so that its top meets the ground at the foot without a step.
        var ramp = TownBlockBuilder.Slab(world, root.Transform, "Ramp", new Vector3(0f, RampHeight * 0.5f - 0.06f / MathF.Cos(slope), RampLength * 0.5f),
            new Vector3(RampWidth, 0.12f, RampLength / MathF.Cos(slope)), palette.DarkMetal);
        ramp.Transform.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitX, -slope);
        ramp.AddComponent<BoxCollider>().Size = new Vector3(RampWidth, 0.12f, RampLength / MathF.Cos(slope));
        foreach (float x in new[] { -RampWidth * 0.4f, RampWidth * 0.4f })
        {
            TownBlockBuilder.Slab(world, root.Transform, "RampLeg", new Vector3(x, RampHeight * 0.5f, RampLength - 0.1f), new Vector3(0.12f, RampHeight, 0.12f), palette.DarkMetal);
        }

        var pad = world.CreateObject(PadName, root.Transform);
        pad.Tag = jumpEffect.JumpTag;
        pad.Transform.LocalPosition = new Vector3(0f, 0f, PadDistance);
        TownBlockBuilder.Slab(world, pad.Transform, "PadMark", new Vector3(0f, 0.04f, 0f), new Vector3(PadSize.X, 0.02f, PadSize.Z), Pad);
        var zone = pad.AddComponent<BoxCollider>();
        zone.Center = new Vector3(0f, PadSize.Y * 0.5f, 0f);
        zone.Size = PadSize;
        zone.IsTrigger = true;
        var effect = pad.AddComponent<jumpEffect>();
        effect.Particles = Dust(world, pad.Transform);
        effect.Camera = world.FindWithTag(Camera.MainCameraTag)!;

        var lip = world.CreateObject("RampLip", root.Transform);
        lip.Transform.LocalPosition = new Vector3(0f, RampHeight + 0.6f, RampLength + 0.2f);
        var lipZone = lip.AddComponent<BoxCollider>();
        lipZone.Size = new Vector3(RampWidth + 1f, 1.2f, 0.4f);
        lipZone.IsTrigger = true;
        lip.AddComponent<JumpArm>().landing = effect;

        var crate = ModelObject.Create(world, root.Transform, CrateName, Mesh.Compose("Crate",
                MeshPart.At(PrimitiveShape.Box(CrateSize, CrateSize, CrateSize), new Vector3(0f, CrateSize * 0.5f, 0f)),
                MeshPart.At(PrimitiveShape.Box(CrateSize + 0.04f, 0.12f, CrateSize + 0.04f), new Vector3(0f, CrateSize * 0.5f, 0f), materialSlot: 1)),
            new Vector3(0f, 0.02f, -CrateSize * 0.5f - 0.1f), [Crate, palette.DarkMetal]);
        crate.Tag = jumpEffect.GroundTag;
        var box = crate.AddComponent<BoxCollider>();
        box.Center = new Vector3(0f, CrateSize * 0.5f, 0f);
        box.Size = new Vector3(CrateSize);
        var body = crate.AddComponent<Rigidbody>();
        body.Mass = CrateMass;
        body.Drag = 0.1f;
        crate.AddComponent<barrelHit>().gpm = stage.Manager;
        return effect;
    }

    /// <summary>A puff of pale dust kicked up round the landing, off until the effect shows it.</summary>
    private static GameObject Dust(World world, Transform parent)
    {
        var go = world.CreateObject("LandingDust", parent);
        go.Transform.LocalPosition = new Vector3(0f, 0.3f, 0f);
        var puffs = ParticleLooks.Smoke(go, coneAngle: 70f, radius: 1.6f);
        puffs.StartColor = Color.FromArgb(210, 214, 200, 176);
        puffs.StartSpeed = new FloatRange(2f, 5f);
        puffs.StartLifetime = new FloatRange(0.8f, 1.4f);
        puffs.StartSize = new FloatRange(1f, 2f);
        puffs.EndSizeMultiplier = 2.4f;
        ParticleLooks.OneBurst(puffs, 0.5f, 60);
        go.SetActive(false);
        return go;
    }
}
