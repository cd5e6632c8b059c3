using System.Numerics;
using IronTide.Engine.Animation;
using IronTide.Engine.Rendering;

namespace IronTide.Game.Scenes.GamePlay;

/// <summary>
/// The soldier's skeleton and meshes: a humanoid about 1.9 m tall to the top of the helmet, standing on
/// its root with its face to +Z, built a little stocky so that it still reads at a hundred metres. The
/// body is one mesh whose parts follow the bones; the rifle is its own mesh, along +Z from the rear grip.
/// </summary>
public static class SoldierModels
{
    /// <summary>Body slots: 0 uniform (the one a character choice replaces), 1 trousers, 2 vest, 3 helmet, 4 skin, 5 boots.</summary>
    public const int UniformSlot = 0;

    /// <summary>The slots that dress a captain besides his uniform: headgear and skin.</summary>
    public const int HeadgearSlot = Helmet, SkinSlot = Skin;

    /// <summary>Height of the top of the helmet above the soles, standing.</summary>
    public const float Height = 1.94f;

    /// <summary>Rifle-local places: the muzzle, where the right hand holds the grip and where the left holds the fore-end.</summary>
    public static readonly Vector3 MuzzlePosition = new(0f, 0.06f, 0.83f);

    public static readonly Vector3 RightGrip = new(0f, -0.03f, 0f);

    public static readonly Vector3 LeftGrip = new(0f, 0f, 0.3f);

    private const int Uniform = 0, Trousers = 1, Vest = 2, Helmet = 3, Skin = 4, Boots = 5;
    private const int Round = 8;

    /// <summary>
    /// The skeleton, parents before children: each bone's role, its parent's role (null: the soldier's
    /// root) and its place in the parent. Arms and legs hang straight down; every bone starts unturned.
    /// </summary>
    public static IReadOnlyList<SoldierBone> Skeleton { get; } =
    [
        new(HumanBone.Hips, null, new Vector3(0f, 0.98f, 0f)),
        new(HumanBone.Spine, HumanBone.Hips, new Vector3(0f, 0.1f, 0f)),
        new(HumanBone.Chest, HumanBone.Spine, new Vector3(0f, 0.17f, 0f)),
        new(HumanBone.Head, HumanBone.Chest, new Vector3(0f, 0.37f, 0f)),
        new(HumanBone.LeftUpperArm, HumanBone.Chest, new Vector3(-0.24f, 0.31f, 0f)),
        new(HumanBone.LeftLowerArm, HumanBone.LeftUpperArm, new Vector3(0f, -0.32f, 0f)),
        new(HumanBone.LeftHand, HumanBone.LeftLowerArm, new Vector3(0f, -0.29f, 0f)),
        new(HumanBone.RightUpperArm, HumanBone.Chest, new Vector3(0.24f, 0.31f, 0f)),
        new(HumanBone.RightLowerArm, HumanBone.RightUpperArm, new Vector3(0f, -0.32f, 0f)),
        new(HumanBone.RightHand, HumanBone.RightLowerArm, new Vector3(0f, -0.29f, 0f)),
        new(HumanBone.LeftUpperLeg, HumanBone.Hips, new Vector3(-0.11f, -0.06f, 0f)),
        new(HumanBone.LeftLowerLeg, HumanBone.LeftUpperLeg, new Vector3(0f, -0.45f, 0f)),
        new(HumanBone.LeftFoot, HumanBone.LeftLowerLeg, new Vector3(0f, -0.4f, 0f)),
        new(HumanBone.RightUpperLeg, HumanBone.Hips, new Vector3(0.11f, -0.06f, 0f)),
        new(HumanBone.RightLowerLeg, HumanBone.RightUpperLeg, new Vector3(0f, -0.45f, 0f)),
        new(HumanBone.RightFoot, HumanBone.RightLowerLeg, new Vector3(0f, -0.4f, 0f)),
    ];

    /// <summary>The body; each part follows the bone at its index in <see cref="Skeleton"/>.</summary>
    public static Mesh Body { get; } = Mesh.Compose("Soldier",
        On(HumanBone.Hips, PrimitiveShape.Box(0.36f, 0.24f, 0.24f), Vector3.Zero, Trousers),
        On(HumanBone.Chest, PrimitiveShape.Box(0.44f, 0.5f, 0.26f), new Vector3(0f, 0.12f, 0f), Uniform),
        On(HumanBone.Chest, PrimitiveShape.Box(0.48f, 0.34f, 0.3f), new Vector3(0f, 0.08f, 0f), Vest),
        On(HumanBone.Head, new PrimitiveShape(PrimitiveKind.Sphere, new Vector3(0.22f, 0.27f, 0.25f), Round), new Vector3(0f, 0.14f, 0.01f), Skin),
        On(HumanBone.Head, new PrimitiveShape(PrimitiveKind.Sphere, new Vector3(0.3f, 0.2f, 0.32f), Round), new Vector3(0f, 0.22f, -0.01f), Helmet),
        On(HumanBone.LeftUpperArm, PrimitiveShape.Box(0.13f, 0.34f, 0.14f), new Vector3(0f, -0.15f, 0f), Uniform),
        On(HumanBone.LeftLowerArm, PrimitiveShape.Box(0.11f, 0.3f, 0.12f), new Vector3(0f, -0.14f, 0f), Uniform),
        On(HumanBone.LeftHand, PrimitiveShape.Box(0.09f, 0.12f, 0.1f), new Vector3(0f, -0.05f, 0f), Skin),
        On(HumanBone.RightUpperArm, PrimitiveShape.Box(0.13f, 0.34f, 0.14f), new Vector3(0f, -0.15f, 0f), Uniform),
        On(HumanBone.RightLowerArm, PrimitiveShape.Box(0.11f, 0.3f, 0.12f), new Vector3(0f, -0.14f, 0f), Uniform),
        On(HumanBone.RightHand, PrimitiveShape.Box(0.09f, 0.12f, 0.1f), new Vector3(0f, -0.05f, 0f), Skin),
        On(HumanBone.LeftUpperLeg, PrimitiveShape.Box(0.17f, 0.47f, 0.19f), new Vector3(0f, -0.22f, 0f), Trousers),
        On(HumanBone.LeftLowerLeg, PrimitiveShape.Box(0.15f, 0.42f, 0.16f), new Vector3(0f, -0.21f, 0f), Trousers),
        On(HumanBone.LeftFoot, PrimitiveShape.Box(0.15f, 0.14f, 0.28f), new Vector3(0f, 0f, 0.05f), Boots),
        On(HumanBone.RightUpperLeg, PrimitiveShape.Box(0.17f, 0.47f, 0.19f), new Vector3(0f, -0.22f, 0f), Trousers),
        On(HumanBone.RightLowerLeg, PrimitiveShape.Box(0.15f, 0.42f, 0.16f), new Vector3(0f, -0.21f, 0f), Trousers),
        On(HumanBone.RightFoot, PrimitiveShape.Box(0.15f, 0.14f, 0.28f), new Vector3(0f, 0f, 0.05f), Boots));

    /// <summary>The body without the vest, so the player's gunner shows the character's tunic on his back.</summary>
    public static Mesh GunnerBody { get; } = Body.Keeping("Gunner", p => p.MaterialSlot != Vest);

    /// <summary>A rifle 1.2 m long (slots: 0 metal, 1 stock and grip), its origin at the rear grip, the barrel along +Z.</summary>
    public static Mesh Rifle { get; } = Mesh.Compose("Rifle",
        MeshPart.At(PrimitiveShape.Box(0.06f, 0.13f, 0.32f), new Vector3(0f, 0f, -0.24f), materialSlot: 1),
        MeshPart.At(PrimitiveShape.Box(0.05f, 0.12f, 0.06f), new Vector3(0f, -0.05f, 0f), materialSlot: 1),
        MeshPart.At(PrimitiveShape.Box(0.075f, 0.12f, 0.5f), new Vector3(0f, 0.04f, 0.17f)),
        MeshPart.At(PrimitiveShape.Box(0.05f, 0.2f, 0.09f), new Vector3(0f, -0.09f, 0.12f), new Vector3(-15f, 0f, 0f)),
        MeshPart.At(PrimitiveShape.Cylinder(0.04f, 0.4f, 6), new Vector3(0f, 0.06f, 0.62f), new Vector3(90f, 0f, 0f)));

    /// <summary>Index of <paramref name="bone"/> in <see cref="Skeleton"/>, which is also its index in the renderer's bone list.</summary>
    public static int IndexOf(HumanBone bone)
    {
        for (int i = 0; i < Skeleton.Count; i++)
        {
            if (Skeleton[i].Bone == bone)
            {
                return i;
            }
        }
        throw new ArgumentOutOfRangeException(nameof(bone), bone, "The soldier's skeleton has no such bone.");
    }

    private static MeshPart On(HumanBone bone, PrimitiveShape shape, Vector3 position, int slot) =>
        MeshPart.OnBone(shape, IndexOf(bone), position, materialSlot: slot);
}
