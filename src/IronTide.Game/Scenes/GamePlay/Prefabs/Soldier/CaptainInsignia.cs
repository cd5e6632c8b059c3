using System.Numerics;
using IronTide.Engine.Animation;
using IronTide.Engine.Core;
using IronTide.Engine.Rendering;

namespace IronTide.Game.Scenes.GamePlay;

/// <summary>
/// What sets each captain apart beyond his tunic, skinned onto the gunner's skeleton so it moves with him:
/// Reed's black cap peak and badge, Morrow's beard under his knitted watch cap, Okafor's beret slumped to
/// the left with its badge, Sterling's gold cap band, braided peak, moustache and epaulettes. Slots: 0 black
/// peak, 1 gold, 2 hair, 3 the headgear's own colour.
/// </summary>
public static class CaptainInsignia
{
    public const int Characters = 4;

    private const int Peak = 0, Gold = 1, Hair = 2, Cap = 3;

    private static readonly Mesh[] Meshes =
    [
        Mesh.Compose("Reed's cap peak",
            On(HumanBone.Head, PrimitiveShape.Box(0.24f, 0.025f, 0.12f), new Vector3(0f, 0.205f, 0.16f), new Vector3(12f, 0f, 0f), Peak),
            On(HumanBone.Head, PrimitiveShape.Box(0.06f, 0.05f, 0.02f), new Vector3(0f, 0.26f, 0.15f), null, Gold)),
        Mesh.Compose("Morrow's beard",
            On(HumanBone.Head, new PrimitiveShape(PrimitiveKind.Sphere, new Vector3(0.21f, 0.13f, 0.12f), 8), new Vector3(0f, 0.04f, 0.08f), null, Hair),
            On(HumanBone.Head, PrimitiveShape.Torus(0.31f, 0.05f, 12), new Vector3(0f, 0.17f, -0.01f), null, Cap)),
        Mesh.Compose("Okafor's beret",
            On(HumanBone.Head, new PrimitiveShape(PrimitiveKind.Sphere, new Vector3(0.24f, 0.09f, 0.28f), 8), new Vector3(-0.08f, 0.3f, 0f), new Vector3(0f, 0f, 14f), Cap),
            On(HumanBone.Head, PrimitiveShape.Box(0.05f, 0.06f, 0.02f), new Vector3(0.07f, 0.24f, 0.15f), null, Gold)),
        Mesh.Compose("Sterling's braid",
            On(HumanBone.Head, PrimitiveShape.Box(0.25f, 0.025f, 0.13f), new Vector3(0f, 0.205f, 0.165f), new Vector3(12f, 0f, 0f), Peak),
            On(HumanBone.Head, PrimitiveShape.Box(0.22f, 0.012f, 0.04f), new Vector3(0f, 0.222f, 0.21f), new Vector3(12f, 0f, 0f), Gold),
            On(HumanBone.Head, PrimitiveShape.Torus(0.31f, 0.045f, 12), new Vector3(0f, 0.18f, -0.01f), null, Gold),
            On(HumanBone.Head, PrimitiveShape.Box(0.12f, 0.03f, 0.03f), new Vector3(0f, 0.08f, 0.125f), null, Hair),
            On(HumanBone.Chest, PrimitiveShape.Box(0.14f, 0.04f, 0.16f), new Vector3(-0.17f, 0.38f, 0f), null, Gold),
            On(HumanBone.Chest, PrimitiveShape.Box(0.14f, 0.04f, 0.16f), new Vector3(0.17f, 0.38f, 0f), null, Gold)),
    ];

    /// <summary>
    /// Character <paramref name="character"/>'s insignia (0 to 3) as a child of <paramref name="figure"/>, drawn on the
    /// figure's own bones.
    /// </summary>
    public static GameObject Build(World world, GameObject figure, GunnerPalette palette, int character)
    {
        var body = figure.GetComponent<SkinnedMeshRenderer>()!;
        var insignia = world.CreateObject("Insignia" + (character + 1), figure.Transform);
        var renderer = insignia.AddComponent<SkinnedMeshRenderer>();
        renderer.Mesh = Meshes[character];
        renderer.Materials = palette.TrimOf(character);
        renderer.Bones = body.Bones;
        return insignia;
    }

    private static MeshPart On(HumanBone bone, PrimitiveShape shape, Vector3 position, Vector3? euler, int slot) =>
        MeshPart.OnBone(shape, SoldierModels.IndexOf(bone), position, euler, slot);
}
