/*
 * Poses the bear by formula: each state method works out positions and angles from its time
 * argument and keeps nothing between calls. One static Controller ties these methods to the
 * brain's flags, and BearBuilder gives it to each bear's Animator. Parts are looked up by path, so
 * the path constants must agree with the object names BearBuilder creates.
 */
using System.Numerics;
using IronTide.Engine.Animation;
using IronTide.Engine.Core;
using IronTide.Game.Missions.Bear;

namespace IronTide.Game.Scenes.Rampage;

/// <summary>
/// The bear's controller on the brain's parameters: "Dead" while "isDead" (it rolls onto its side), "Attack"
/// while "isAttack" (it rears on its hind legs and swipes with both fore paws), "Run" while "isRun" (a
/// bounding gallop), else "Idle" (breathing, swinging its head). The parts are children of "Model".
/// </summary>
public static class BearMotions
{
    public const string ModelName = "Model";
    public const string BodyName = ModelName + "/Body";
    public const string HeadName = ModelName + "/Body/Head";
    public static readonly string[] LegNames = [ModelName + "/LegFL", ModelName + "/LegFR", ModelName + "/LegBL", ModelName + "/LegBR"];

    public static AnimatorController Controller { get; } = new AnimatorController("Bear") { BlendDuration = 0.25f }
        .AddBool(BearAnimator.RunParameter).AddBool(BearAnimator.AttackParameter).AddBool(BearAnimator.DeadParameter)
        .AddState("Dead", AnimatorController.WhenAll(BearAnimator.DeadParameter), Dead)
        .AddState("Attack", AnimatorController.WhenAll(BearAnimator.AttackParameter), Attack)
        .AddState("Run", AnimatorController.WhenAll(BearAnimator.RunParameter), Run)
        .AddState("Idle", null, Idle);

    private static void Idle(AnimationPose pose, float time)
    {
        float breath = MathF.Sin(1.6f * time);
        Turn(pose, BodyName, breath, 0f, 0f);
        Turn(pose, HeadName, 8f + 3f * breath, 20f * MathF.Sin(0.5f * time), 0f);
    }

    private static void Run(AnimationPose pose, float time)
    {
        // One stride lasts 0.6 s: at 0.15 s the fore legs are at 35, the hind legs at -35 and the
        // hop is 0; at 0.3 s the legs pass through rest at the full 0.35 hop.
        float phase = 2f * MathF.PI * time / 0.6f;
        float s = MathF.Sin(phase);
        var model = pose.Find(ModelName);
        pose.SetLocalPosition(model, new Vector3(0f, 0.35f * MathF.Abs(MathF.Cos(phase)), 0f));
        Turn(pose, BodyName, 5f * s, 0f, 0f);
        Turn(pose, HeadName, 10f - 6f * s, 0f, 0f);
        Legs(pose, 35f * s, 35f * s, -35f * s, -35f * s);
    }

    private static void Attack(AnimationPose pose, float time)
    {
        float swipe = MathF.Sin(2f * MathF.PI * time / 1.2f);
        var model = pose.Find(ModelName);
        pose.SetLocalPosition(model, new Vector3(0f, 0.8f, -1f));
        pose.SetLocalRotation(model, MathUtil.FromEuler(-32f, 0f, 0f));
        Turn(pose, HeadName, 25f, 0f, 0f);
        // The fore paws swing in opposition about -70: at 0.3 s the left is at -30 and the right
        // at -110.
        Legs(pose, -70f + 40f * swipe, -70f - 40f * swipe, 30f, 30f);
    }

    private static void Dead(AnimationPose pose, float time)
    {
        float fall = Math.Clamp(time / 1.2f, 0f, 1f);
        // Squaring makes the fall start slowly: at 0.6 s, 0.5 becomes 0.25 and the roll is 20.5
        // degrees; from 1.2 s on it holds at 82.
        fall *= fall;
        var model = pose.Find(ModelName);
        pose.SetLocalPosition(model, new Vector3(0.9f * fall, -1.4f * fall, 0f));
        pose.SetLocalRotation(model, MathUtil.FromEuler(0f, 0f, 82f * fall));
        Turn(pose, HeadName, -15f * fall, 0f, 0f);
        Legs(pose, -25f * fall, 15f * fall, 20f * fall, -20f * fall);
    }

    private static void Legs(AnimationPose pose, float frontLeft, float frontRight, float backLeft, float backRight)
    {
        // Must keep the order of LegNames, as the two are paired by index.
        float[] swings = [frontLeft, frontRight, backLeft, backRight];
        for (int i = 0; i < LegNames.Length; i++)
        {
            Turn(pose, LegNames[i], swings[i], 0f, 0f);
        }
    }

    private static void Turn(AnimationPose pose, string path, float x, float y, float z)
    {
        // A path that finds nothing is skipped, so a renamed part stops moving without an error.
        if (pose.Find(path) is { } t)
        {
            pose.TurnFromRest(t, MathUtil.FromEuler(x, y, z));
        }
    }
}
