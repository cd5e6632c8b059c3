namespace IronTide.Engine.Animation;

/// <summary>
/// A component on an <see cref="Animator"/>'s object that sets inverse-kinematics goals: called every frame
/// after the animator has posed the rig and before the goals are solved.
/// </summary>
public interface IAnimatorIKHandler
{
    void OnAnimatorIK(Animator animator);
}
