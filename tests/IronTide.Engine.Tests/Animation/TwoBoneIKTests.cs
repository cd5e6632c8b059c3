/*
 * Checks the two-bone solver directly on an ArmRig, with no Animator and no frames run. Each test
 * builds a fresh straight arm, calls TwoBoneIK.Solve once and reads the resulting world positions,
 * covering goals within reach, beyond reach and at partial weight.
 */
using System.Numerics;
using IronTide.Engine.Animation;
using IronTide.Engine.Core;

namespace IronTide.Engine.Tests.Animation;

public sealed class TwoBoneIKTests
{
    private readonly World _world = new() { RethrowComponentErrors = true };

    /// <summary>
    /// With bones of 0.3 and 0.25 the hand can reach distances from 0.05 to 0.55 from the shoulder.
    /// These goals lie within that range; the last is the tightest fold, at about 0.07.
    /// </summary>
    [Theory]
    [InlineData(0.3f, 1.6f, 0.1f)]
    [InlineData(0.1f, 1.3f, 0.35f)]
    [InlineData(-0.2f, 1.1f, -0.1f)]
    [InlineData(0.05f, 1.45f, 0f)]
    public void A_goal_in_reach_puts_the_hand_on_it_and_keeps_the_bones_whole(float x, float y, float z)
    {
        var arm = new ArmRig(_world);
        var goal = new Vector3(x, y, z);
        var hint = arm.Shoulder + new Vector3(0, 0, -1);

        TwoBoneIK.Solve(arm.Upper, arm.Lower, arm.Hand, goal, 1f, hint);

        Assert.True(Vector3.Distance(goal, arm.Hand.Position) < 1e-3f, $"hand at {arm.Hand.Position}");
        Assert.Equal(ArmRig.UpperLength, Vector3.Distance(arm.Shoulder, arm.Lower.Position), 1e-4f);
        Assert.Equal(ArmRig.LowerLength, Vector3.Distance(arm.Lower.Position, arm.Hand.Position), 1e-4f);
        // The elbow bends towards the hint, not away from it.
        var axis = Vector3.Normalize(goal - arm.Shoulder);
        var elbow = arm.Lower.Position - arm.Shoulder;
        // Removing the part along the shoulder-to-goal axis leaves the elbow's sideways offset.
        // Its dot product with the hint's sideways offset is positive when both lie on the same
        // side; an almost straight arm has no side to compare.
        var bend = elbow - Vector3.Dot(elbow, axis) * axis;
        var towardsHint = (hint - arm.Shoulder) - Vector3.Dot(hint - arm.Shoulder, axis) * axis;
        Assert.True(bend.Length() < 1e-4f || Vector3.Dot(bend, towardsHint) > 0f);
    }

    [Fact]
    public void A_goal_out_of_reach_straightens_the_arm_and_points_it_at_the_goal()
    {
        var arm = new ArmRig(_world);
        var goal = new Vector3(-1f, 3f, 2f);

        TwoBoneIK.Solve(arm.Upper, arm.Lower, arm.Hand, goal);

        var toGoal = Vector3.Normalize(goal - arm.Shoulder);
        Assert.True(Vector3.Dot(Vector3.Normalize(arm.Hand.Position - arm.Shoulder), toGoal) > 0.99999f);
        // The elbow must lie on the line too, which a check of the hand alone would not show.
        Assert.True(Vector3.Dot(Vector3.Normalize(arm.Lower.Position - arm.Shoulder), toGoal) > 0.99999f);
        Assert.Equal(ArmRig.UpperLength + ArmRig.LowerLength, Vector3.Distance(arm.Shoulder, arm.Hand.Position), 1e-4f);
    }

    [Fact]
    public void Half_weight_reaches_halfway_from_the_posed_hand_to_the_goal()
    {
        var arm = new ArmRig(_world);
        // Read before the solve, which moves the hand. The halfway point is (0.375, 1.3, 0.1),
        // about 0.4 from the shoulder and so within reach.
        var posed = arm.Hand.Position;
        var goal = new Vector3(0.2f, 1.2f, 0.2f);

        TwoBoneIK.Solve(arm.Upper, arm.Lower, arm.Hand, goal, 0.5f);

        Assert.True(Vector3.Distance(Vector3.Lerp(posed, goal, 0.5f), arm.Hand.Position) < 1e-3f);
    }
}
