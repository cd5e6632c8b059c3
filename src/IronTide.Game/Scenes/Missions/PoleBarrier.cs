using System.Numerics;
using IronTide.Engine.Animation;
using IronTide.Engine.Core;
using IronTide.Engine.Physics;
using IronTide.Game.Missions.Obstacles;
using IronTide.Game.Scenes.GamePlay;
using IronTide.Game.Scenes.Town;

namespace IronTide.Game.Scenes.Missions;

/// <summary>
/// A pole barrier on the kerb whose boom closes one half of the street: it swings back along the kerb and
/// shut again in turns ("goBack", driven by <see cref="AnimationSet"/>), and lifts for good ("goUp") when the
/// player's car drives into the approach zone in front of it. The boom is an <see cref="Obstacles"/> crash
/// trigger that freezes the barrier where it stands when the car hits it.
/// </summary>
public static class PoleBarrier
{
    public const string BoomName = "PoleBoom";
    public const string ApproachName = "PoleApproach";
    public const float BoomLength = 6.4f;
    public const float PivotHeight = 1.1f;
    public const float ApproachLength = 14f;
    public const float ApproachGap = 2f;

    /// <summary>Swinging back or lifting takes about this long: each state is faded into over it.</summary>
    public const float MoveSeconds = 1f;

    /// <summary>
    /// The barrier's states, shared by every barrier: lifted (about the street's axis), swung back along the kerb
    /// (about the vertical), or shut across the street. The boom points across the street, +X, seen from the post.
    /// </summary>
    public static AnimatorController Controller { get; } = new AnimatorController("Pole barrier") { BlendDuration = MoveSeconds }
        .AddBool("goBack").AddBool("goUp")
        .AddState("Up", AnimatorController.WhenAll("goUp"), (pose, _) => Turn(pose, Quaternion.CreateFromAxisAngle(Vector3.UnitZ, 80f * MathF.PI / 180f)))
        .AddState("Back", AnimatorController.WhenAll("goBack"), (pose, _) => Turn(pose, Quaternion.CreateFromAxisAngle(Vector3.UnitY, -80f * MathF.PI / 180f)))
        .AddState("Shut", null, (pose, _) => Turn(pose, Quaternion.Identity));

    /// <summary>
    /// Builds the barrier with its post on the kerb of <paramref name="side"/> (−1 west, +1 east) at
    /// <paramref name="z"/>, the boom across that half of the street; returns the pole's <see cref="AnimationSet"/>.
    /// </summary>
    public static AnimationSet Build(World world, Transform parent, MissionStage stage, float side, float z)
    {
        var palette = stage.Palette;
        var root = world.CreateObject("PoleBarrier", parent);
        root.Transform.LocalPosition = new Vector3(side * (TownLayout.StreetHalfWidth + 0.3f), 0f, z);
        // Seen from the post the boom points into the street.
        root.Transform.LocalRotation = side > 0f ? Quaternion.CreateFromAxisAngle(Vector3.UnitY, MathF.PI) : Quaternion.Identity;
        TownBlockBuilder.Slab(world, root.Transform, "PolePost", new Vector3(0f, PivotHeight * 0.5f + 0.15f, 0f), new Vector3(0.5f, PivotHeight + 0.3f, 0.5f), palette.DarkMetal);
        var animator = root.AddComponent<Animator>();
        animator.Controller = Controller;

        var pivot = world.CreateObject("PolePivot", root.Transform);
        pivot.Transform.LocalPosition = new Vector3(0f, PivotHeight, 0f);
        var boom = TownBlockBuilder.Slab(world, pivot.Transform, BoomName, new Vector3(BoomLength * 0.5f, 0f, 0f), new Vector3(BoomLength, 0.22f, 0.22f), palette.Cone);
        for (int i = 1; i < 6; i += 2)
        {
            TownBlockBuilder.Slab(world, boom.Transform, "BoomStripe", new Vector3(BoomLength * (i / 6f - 0.5f), 0f, 0f), new Vector3(0.55f, 0.24f, 0.24f), palette.Stripe);
        }
        boom.Tag = Obstacles.ObstacleTag;
        var crash = boom.AddComponent<BoxCollider>();
        crash.Size = new Vector3(BoomLength, 0.5f, 0.6f);
        crash.IsTrigger = true;
        var obstacle = boom.AddComponent<Obstacles>();
        obstacle.gpm = stage.Manager;
        obstacle.materialToRender = palette.Warning;
        obstacle.isAnimator = true;

        // The zone in front of the boom, on the side the course comes from (south), across the same half of the street.
        var approach = world.CreateObject(ApproachName, parent);
        approach.Tag = AnimationSet.PoleTag;
        approach.Transform.LocalPosition = new Vector3(side * TownLayout.StreetHalfWidth * 0.5f, 1f, z - ApproachGap - ApproachLength * 0.5f);
        var zone = approach.AddComponent<BoxCollider>();
        zone.Size = new Vector3(TownLayout.StreetHalfWidth, 2f, ApproachLength);
        zone.IsTrigger = true;
        var set = approach.AddComponent<AnimationSet>();
        set.animator = animator;
        return set;
    }

    private static void Turn(AnimationPose pose, Quaternion rotation) => pose.SetLocalRotation(pose.Find("PolePivot"), rotation);
}
