using IronTide.Engine.Animation;
using IronTide.Engine.Core;

namespace IronTide.Game.Scenes.GamePlay;

/// <summary>
/// Lets an animator come back to rest by itself: once it has played <see cref="State"/> for
/// <see cref="After"/> seconds, the boolean <see cref="Parameter"/> that sent it there is cleared. The
/// launcher needs this because the game sets "isRocket" at each launch and nothing clears it.
/// </summary>
public sealed class AnimatorParameterReset : Component, IAfterAnimationHandler
{
    public string Parameter { get; set; } = "";

    public string State { get; set; } = "";

    public float After { get; set; }

    public void OnAfterAnimation(Animator animator)
    {
        if (animator.CurrentStateName == State && animator.StateTime >= After && animator.GetBool(Parameter))
        {
            animator.SetBool(Parameter, false);
        }
    }
}
