namespace IronTide.Engine.Animation;

/// <summary>
/// A component on an <see cref="Animator"/>'s object that adjusts the final pose: called every frame after
/// the animator's motion and inverse kinematics have been applied, so what it writes is what is drawn.
/// </summary>
public interface IAfterAnimationHandler
{
    void OnAfterAnimation(Animator animator);
}
