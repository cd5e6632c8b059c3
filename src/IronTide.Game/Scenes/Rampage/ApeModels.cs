using System.Numerics;
using IronTide.Engine.Animation;
using IronTide.Engine.Rendering;
using IronTide.Game.Scenes.GamePlay;

namespace IronTide.Game.Scenes.Rampage;

/// <summary>
/// The giant ape's body on the soldier's skeleton: a barrel chest and a pot belly, a low head with a dark
/// face, a heavy brow and a muzzle, thick long arms ending in big fists, short legs. Its clips
/// (<see cref="ApeMotions"/>) lengthen the arms and widen the shoulders, so the parts here sit on the
/// bones as the clips place them. Slots: 0 fur, 1 face, hands and feet, 2 chest and belly, 3 eyes.
/// </summary>
public static class ApeModels
{
    public const int Fur = 0, Skin = 1, Chest = 2, Eyes = 3;

    /// <summary>How much larger than a man the ape is drawn.</summary>
    public const float Scale = 4f;

    public static Mesh Body { get; } = Mesh.Compose("Ape",
        On(HumanBone.Hips, Blob(0.54f, 0.36f, 0.42f), new Vector3(0f, 0.02f, 0f), Fur),
        On(HumanBone.Spine, Blob(0.6f, 0.48f, 0.5f), new Vector3(0f, 0.08f, 0.03f), Fur),
        On(HumanBone.Spine, Blob(0.42f, 0.34f, 0.2f), new Vector3(0f, 0.05f, 0.18f), Chest),
        On(HumanBone.Chest, Blob(0.86f, 0.6f, 0.6f), new Vector3(0f, 0.17f, 0f), Fur),
        On(HumanBone.Chest, Blob(0.52f, 0.36f, 0.2f), new Vector3(0f, 0.13f, 0.22f), Chest),
        On(HumanBone.Chest, Blob(0.5f, 0.26f, 0.4f), new Vector3(0f, 0.38f, -0.08f), Fur),
        On(HumanBone.Head, Blob(0.36f, 0.36f, 0.36f), new Vector3(0f, 0.1f, 0.02f), Fur),
        On(HumanBone.Head, Blob(0.27f, 0.24f, 0.14f), new Vector3(0f, 0.08f, 0.15f), Skin),
        On(HumanBone.Head, Blob(0.24f, 0.14f, 0.16f), new Vector3(0f, 0.01f, 0.2f), Skin),
        On(HumanBone.Head, PrimitiveShape.Box(0.32f, 0.06f, 0.1f), new Vector3(0f, 0.16f, 0.18f), Skin),
        On(HumanBone.Head, PrimitiveShape.Sphere(0.05f), new Vector3(-0.065f, 0.115f, 0.215f), Eyes),
        On(HumanBone.Head, PrimitiveShape.Sphere(0.05f), new Vector3(0.065f, 0.115f, 0.215f), Eyes),
        On(HumanBone.LeftUpperArm, Blob(0.24f, 0.5f, 0.24f), new Vector3(0f, -0.2f, 0f), Fur),
        On(HumanBone.LeftLowerArm, Blob(0.22f, 0.48f, 0.22f), new Vector3(0f, -0.2f, 0f), Fur),
        On(HumanBone.LeftHand, Blob(0.26f, 0.24f, 0.26f), new Vector3(0f, -0.08f, 0f), Skin),
        On(HumanBone.RightUpperArm, Blob(0.24f, 0.5f, 0.24f), new Vector3(0f, -0.2f, 0f), Fur),
        On(HumanBone.RightLowerArm, Blob(0.22f, 0.48f, 0.22f), new Vector3(0f, -0.2f, 0f), Fur),
        On(HumanBone.RightHand, Blob(0.26f, 0.24f, 0.26f), new Vector3(0f, -0.08f, 0f), Skin),
        On(HumanBone.LeftUpperLeg, Blob(0.26f, 0.42f, 0.28f), new Vector3(0f, -0.16f, 0f), Fur),
        On(HumanBone.LeftLowerLeg, Blob(0.22f, 0.36f, 0.22f), new Vector3(0f, -0.15f, 0f), Fur),
        On(HumanBone.LeftFoot, PrimitiveShape.Box(0.22f, 0.1f, 0.34f), new Vector3(0f, -0.01f, 0.06f), Skin),
        On(HumanBone.RightUpperLeg, Blob(0.26f, 0.42f, 0.28f), new Vector3(0f, -0.16f, 0f), Fur),
        On(HumanBone.RightLowerLeg, Blob(0.22f, 0.36f, 0.22f), new Vector3(0f, -0.15f, 0f), Fur),
        On(HumanBone.RightFoot, PrimitiveShape.Box(0.22f, 0.1f, 0.34f), new Vector3(0f, -0.01f, 0.06f), Skin));

    private static PrimitiveShape Blob(float x, float y, float z) => new(PrimitiveKind.Sphere, new Vector3(x, y, z), 10);

    private static MeshPart On(HumanBone bone, PrimitiveShape shape, Vector3 position, int slot) =>
        MeshPart.OnBone(shape, SoldierModels.IndexOf(bone), position, materialSlot: slot);
}
