/*
 * Soldiers are built under a template, copied into a world and driven only through their
 * animator's parameters, as Soldier and Run set up and step them. After enough frames for the pose
 * to settle, the tests read the state name, bone positions and rifle transform. Hands are judged
 * by their distance to grip points carried by the rifle, so the checks hold wherever the soldier
 * faces. The gunner test takes another path: it is built straight into the scene and dressed by a
 * LoadPlayer component that reads the static GameConstants.
 */
using System.Numerics;
using IronTide.Engine.Animation;
using IronTide.Engine.Core;
using IronTide.Engine.Rendering;
using IronTide.Game.Level;
using IronTide.Game.Scenes.GamePlay;
using IronTide.Game.State;

namespace IronTide.Game.Tests.Prefabs;

/// <summary>
/// The soldier rig: a copy of a templated soldier animates its own bones, and its three states pose the
/// rifle and the hands where the game needs them, also when the soldier has been turned to face a target.
/// </summary>
public sealed class SoldierRigTests : IDisposable
{
    private const float Dt = 1f / 60f;
    private readonly World _world = new() { RethrowComponentErrors = true };
    private readonly EnemyPalette _palette = new();

    /// <summary>
    /// GameConstants is static and outlives the test instance, so the character chosen in the
    /// gunner test would otherwise leak into later tests.
    /// </summary>
    public void Dispose() => GameConstants.ResetToInitialValues();

    /// <summary>
    /// Each role listed must have a bone object with exactly the enum member's name, at the index
    /// SoldierModels.IndexOf gives for it.
    /// </summary>
    private static readonly HumanBone[] Mapped =
    [
        HumanBone.Hips, HumanBone.Spine, HumanBone.Chest, HumanBone.Head,
        HumanBone.LeftUpperArm, HumanBone.LeftLowerArm, HumanBone.LeftHand,
        HumanBone.RightUpperArm, HumanBone.RightLowerArm, HumanBone.RightHand,
        HumanBone.LeftUpperLeg, HumanBone.LeftLowerLeg, HumanBone.LeftFoot,
        HumanBone.RightUpperLeg, HumanBone.RightLowerLeg, HumanBone.RightFoot,
    ];

    /// <summary>A soldier built into a template and copied into the scene, standing at the origin turned by <paramref name="yaw"/>.</summary>
    private GameObject Soldier(float yaw = 0f)
    {
        // The yaw goes on the boat, the soldier's parent, so a pose that wrongly mixes parent and
        // world axes shows up when the yaw is not 0.
        var template = _world.CreateTemplate("Boat");
        SoldierRig.Build(_world, template.Transform, _palette, "Soldier");
        var boat = _world.Instantiate(template, Vector3.Zero, MathUtil.FromEuler(0f, yaw, 0f));
        return boat.Transform.Find("Soldier")!.GameObject;
    }

    private void Run(float seconds)
    {
        // Steps whole frames until the summed time reaches the target, so 1 second is about 60
        // frames and float rounding may add one. Zero or less runs none.
        for (float t = 0f; t < seconds; t += Dt)
        {
            _world.Frame(Dt);
        }
    }

    [Fact]
    public void A_copied_soldier_animates_its_own_bones_and_every_part_follows_one()
    {
        var template = _world.CreateTemplate("Boat");
        var original = SoldierRig.Build(_world, template.Transform, _palette, "Soldier");
        var copy = _world.Instantiate(template).Transform.Find("Soldier")!;

        var animator = copy.GameObject.GetComponent<Animator>()!;
        var renderer = copy.GameObject.GetComponent<SkinnedMeshRenderer>()!;
        var bones = renderer.Bones;
        foreach (var role in Mapped)
        {
            var bone = animator.GetBoneTransform(role);
            Assert.NotNull(bone);
            Assert.Equal(role.ToString(), bone.GameObject.Name);
            Assert.True(bone.IsChildOf(copy), $"{role} belongs to the template, not the copy");
            // Mesh parts name their bone by index, so the renderer's array must keep the order of
            // SoldierModels as well as hold the copy's own bones.
            Assert.Same(bone, bones[SoldierModels.IndexOf(role)]);
        }
        Assert.All(renderer.Mesh!.Parts, p => Assert.InRange(p.Bone, 0, bones.Length - 1));
        // A copy still pointing at the template's bones would animate the template and leave the
        // visible soldier still.
        Assert.NotSame(original.GetComponent<Animator>()!.GetBoneTransform(HumanBone.Head), animator.GetBoneTransform(HumanBone.Head));
        Assert.NotNull(copy.Find(SoldierRig.RifleName + "/" + SoldierRig.MuzzleName));
    }

    [Theory]
    [InlineData(0f)]
    [InlineData(130f)]
    public void Firing_puts_the_rifle_in_the_shoulder_along_the_soldiers_forward_with_both_hands_on_it(float yaw)
    {
        var soldier = Soldier(yaw);
        // The target is 9 up and about 47 away across the ground, so the soldier is pitched up by
        // roughly 11 degrees as well as turned, and a rifle that only followed the heading would
        // miss the limit below.
        soldier.Transform.LookAt(new Vector3(-40f, 9f, 25f));
        var animator = soldier.GetComponent<Animator>()!;
        // Firing needs both parameters; with Close alone the soldier stays idle, as the next test
        // shows.
        animator.SetBool(SoldierMotions.CloseParameter, true);
        animator.SetBool(SoldierMotions.DetectedParameter, true);
        Run(1f);

        Assert.Equal(SoldierMotions.FiringState, animator.CurrentStateName);
        var rifle = soldier.Transform.Find(SoldierRig.RifleName)!;
        // A dot product above 0.99 allows about 8 degrees between the rifle and the soldier's
        // forward.
        Assert.True(Vector3.Dot(rifle.Forward, soldier.Transform.Forward) > 0.99f, $"the rifle points {rifle.Forward}, the soldier faces {soldier.Transform.Forward}");
        // Taken into the soldier's own space, so the same height and reach limits apply at either
        // yaw and despite the pitch.
        var muzzle = soldier.Transform.InverseTransformPoint(rifle.Find(SoldierRig.MuzzleName)!.Position);
        Assert.InRange(muzzle.Y, 1.35f, 1.7f);
        Assert.InRange(muzzle.Z, 0.8f, 1.3f);
        // The grips are points in the rifle's space; mapping them through its current transform
        // gives where each hand must be in the world.
        AssertHandOn(animator, HumanBone.RightHand, rifle.TransformPoint(SoldierModels.RightGrip));
        AssertHandOn(animator, HumanBone.LeftHand, rifle.TransformPoint(SoldierModels.LeftGrip));
    }

    [Fact]
    public void Close_without_detection_stays_at_ease_with_the_rifle_lowered_in_both_hands()
    {
        var soldier = Soldier();
        var animator = soldier.GetComponent<Animator>()!;
        animator.SetBool(SoldierMotions.CloseParameter, true);
        Run(1f);

        Assert.Equal(SoldierMotions.IdleState, animator.CurrentStateName);
        var rifle = soldier.Transform.Find(SoldierRig.RifleName)!;
        // Forward.Y below -0.4 means the barrel points at least about 24 degrees below level.
        Assert.True(rifle.Forward.Y < -0.4f, $"the rifle should point down, points {rifle.Forward}");
        AssertHandOn(animator, HumanBone.RightHand, rifle.TransformPoint(SoldierModels.RightGrip));
        AssertHandOn(animator, HumanBone.LeftHand, rifle.TransformPoint(SoldierModels.LeftGrip));
    }

    [Fact]
    public void Dead_wins_over_firing_the_body_ends_on_the_deck_and_the_hands_let_the_rifle_go()
    {
        var soldier = Soldier(40f);
        var animator = soldier.GetComponent<Animator>()!;
        animator.SetBool(SoldierMotions.CloseParameter, true);
        animator.SetBool(SoldierMotions.DetectedParameter, true);
        // Close and Detected are given half a second to act and are left on afterwards, so Dead
        // has to win against them rather than merely follow them.
        Run(0.5f);
        animator.SetBool(SoldierMotions.DeadParameter, true);
        // The half second beyond the fall lets the pose come to rest before heights are read. The
        // boat stands at the origin, so world Y serves as height above the deck.
        Run(SoldierMotions.FallSeconds + 0.5f);

        Assert.Equal(SoldierMotions.DeadState, animator.CurrentStateName);
        Assert.InRange(animator.GetBoneTransform(HumanBone.Head)!.Position.Y, 0f, 0.5f);
        Assert.InRange(animator.GetBoneTransform(HumanBone.Chest)!.Position.Y, 0f, 0.45f);
        Assert.InRange(soldier.Transform.Find(SoldierRig.RifleName)!.Position.Y, 0f, 0.2f);
        Assert.Equal(0f, soldier.GetComponent<RifleGrip>()!.Weight);
    }

    [Fact]
    public void The_gunner_wears_the_chosen_characters_tunic_through_the_games_material_loader()
    {
        var gunners = new GunnerPalette();
        var gunner = SoldierRig.BuildGunner(_world, _world.CreateObject("Turret").Transform, gunners, 0);
        var loader = gunner.AddComponent<LoadPlayer>();
        loader.isMaterial = true;
        loader.isSkinMesh = true;
        loader.MaterialLayerNumber = SoldierModels.UniformSlot;
        loader.materialToRender = gunners.Skins;
        // Set before the first frame, in which the loader reads it. Characters count from 1 and
        // skins from 0, so character 3 must get Skins[2].
        GameConstants.activeCharacter = 3;
        var before = gunner.GetComponent<SkinnedMeshRenderer>()!.Materials;
        _world.Frame(Dt);

        var after = gunner.GetComponent<SkinnedMeshRenderer>()!.Materials;
        // Four different skins are required first, since with repeats the identity check that
        // follows could pass on the wrong one.
        Assert.Equal(4, gunners.Skins.Distinct().Count());
        Assert.Same(gunners.Skins[2], after[SoldierModels.UniformSlot]);
        // Only the uniform slot may change; every other material must stay as it was.
        Assert.Equal(before.Where((_, i) => i != SoldierModels.UniformSlot), after.Where((_, i) => i != SoldierModels.UniformSlot));
        // Ensures the slot is really drawn on the chest, so the swapped material is visible on the
        // body.
        Assert.Contains(SoldierModels.Body.Parts, p => p.MaterialSlot == SoldierModels.UniformSlot && p.Bone == SoldierModels.IndexOf(HumanBone.Chest));
        Assert.Equal(SoldierMotions.ManningState, gunner.GetComponent<Animator>()!.CurrentStateName);
    }

    private static void AssertHandOn(Animator animator, HumanBone hand, Vector3 grip)
    {
        // The hand bone may be up to 3 cm from its grip point.
        float miss = Vector3.Distance(animator.GetBoneTransform(hand)!.Position, grip);
        Assert.True(miss < 0.03f, $"{hand} is {miss:0.000} m from its grip");
    }
}
