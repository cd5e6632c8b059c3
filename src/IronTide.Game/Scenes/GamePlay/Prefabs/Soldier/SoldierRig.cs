using System.Numerics;
using IronTide.Engine.Animation;
using IronTide.Engine.Core;
using IronTide.Engine.Rendering;

namespace IronTide.Game.Scenes.GamePlay;

/// <summary>
/// Builds a soldier under a parent: a root standing at the parent's origin facing its +Z, a skeleton of
/// one object per body part (named after its <see cref="HumanBone"/>: "Hips", "Spine", "Chest", "Head",
/// "LeftUpperArm" … "RightFoot") drawn by one skinned renderer on the root, an <see cref="Animator"/> with
/// every bone mapped and the soldier's controller, and a "Rifle" under the root with a "Muzzle" anchor at
/// its tip, held by <see cref="RifleGrip"/>. Works inside a template as in a scene.
/// </summary>
public static class SoldierRig
{
    public const string RifleName = "Rifle";
    public const string MuzzleName = "Muzzle";

    /// <summary>An enemy soldier in the palette's look for <paramref name="variant"/>.</summary>
    public static GameObject Build(World world, Transform parent, EnemyPalette palette, string name, SoldierVariant variant = SoldierVariant.Deckhand) =>
        Build(world, parent, palette.Look(variant), name);

    /// <summary>An enemy soldier dressed in <paramref name="look"/>, playing <see cref="SoldierMotions.Soldier"/>.</summary>
    public static GameObject Build(World world, Transform parent, SoldierLook look, string name)
    {
        var root = Body(world, parent, look, name, SoldierModels.Body, SoldierMotions.Soldier);
        var rifle = ModelObject.Create(world, root.Transform, RifleName, SoldierModels.Rifle, SoldierMotions.IdleGrip, look.RifleSlots());
        rifle.Transform.LocalRotation = MathUtil.FromEuler(SoldierMotions.IdleRifleEuler);
        world.CreateObject(MuzzleName, rifle.Transform).Transform.LocalPosition = SoldierModels.MuzzlePosition;
        root.AddComponent<RifleGrip>().Rifle = rifle.Transform;
        return root;
    }

    /// <summary>
    /// The player's gunner for character <paramref name="character"/> (0 to 3): no rifle and no vest, both arms forward
    /// on the gun (<see cref="SoldierMotions.Gunner"/>). The uniform sits in <see cref="SoldierModels.UniformSlot"/>
    /// of the root's skinned renderer, where <see cref="GunnerPalette.Skins"/> can swap it.
    /// </summary>
    public static GameObject BuildGunner(World world, Transform parent, GunnerPalette palette, int character, string name = "Gunner") =>
        Body(world, parent, palette.Look(character), name, SoldierModels.GunnerBody, SoldierMotions.Gunner);

    /// <summary>
    /// Character <paramref name="character"/> (0 to 3) on show: the gunner's body, dressed and wearing his
    /// <see cref="CaptainInsignia"/>, standing at ease (<see cref="SoldierMotions.Captain"/>).
    /// </summary>
    public static GameObject BuildCaptain(World world, Transform parent, GunnerPalette palette, int character, string name)
    {
        var captain = Body(world, parent, palette.Look(character), name, SoldierModels.GunnerBody, SoldierMotions.Captain);
        CaptainInsignia.Build(world, captain, palette, character);
        return captain;
    }

    private static GameObject Body(World world, Transform parent, SoldierLook look, string name, Mesh mesh, AnimatorController controller)
    {
        var root = Figure(world, parent, name, mesh, look.BodySlots());
        root.GetComponent<Animator>()!.Controller = controller;
        return root;
    }

    /// <summary>
    /// A figure on the soldier's skeleton drawn by <paramref name="mesh"/> (its parts on the skeleton's bone
    /// indices) in <paramref name="slots"/>: the bones named after their roles, all mapped on an
    /// <see cref="Animator"/> without a controller.
    /// </summary>
    public static GameObject Figure(World world, Transform parent, string name, Mesh mesh, Material[] slots)
    {
        var root = world.CreateObject(name, parent);
        var animator = root.AddComponent<Animator>();
        var bones = new Transform?[SoldierModels.Skeleton.Count];
        for (int i = 0; i < bones.Length; i++)
        {
            var (bone, parentBone, position) = SoldierModels.Skeleton[i];
            var under = parentBone is { } p ? bones[SoldierModels.IndexOf(p)]! : root.Transform;
            var t = world.CreateObject(bone.ToString(), under).Transform;
            t.LocalPosition = position;
            bones[i] = t;
            animator.SetBoneTransform(bone, t);
        }
        var renderer = root.AddComponent<SkinnedMeshRenderer>();
        renderer.Mesh = mesh;
        renderer.Materials = slots;
        renderer.Bones = bones;
        return root;
    }
}
