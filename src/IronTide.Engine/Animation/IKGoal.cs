namespace IronTide.Engine.Animation;

/// <summary>
/// The ends of the humanoid limbs that inverse kinematics can place. Each is the end of a two-bone chain:
/// a hand of upper arm, lower arm and hand; a foot of upper leg, lower leg and foot.
/// </summary>
public enum IKGoal
{
    LeftHand,
    RightHand,
    LeftFoot,
    RightFoot,
}
