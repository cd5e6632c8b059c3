using IronTide.Engine.Animation;
using IronTide.Engine.Core;
using IronTide.Engine.Physics;

namespace IronTide.Game.Missions.Obstacles;

/// <summary>
/// An animated pole barrier: "goBack" toggles every <see cref="time"/> seconds of game time from the
/// scene's start, and the player reaching a barrier tagged "pole" raises it for good ("goUp").
/// </summary>
public sealed class AnimationSet : Component
{
    public const string PoleTag = "pole";

    public Animator animator = null!;

    /// <summary>Half period of the toggle, seconds.</summary>
    public float time = 4f;

    protected override void Start() => Invoke(nameof(goBack), time);

    public void goBack()
    {
        animator.SetBool("goBack", true);
        Invoke(nameof(goBackAgain), time);
    }

    public void goBackAgain()
    {
        animator.SetBool("goBack", false);
        Invoke(nameof(goBack), time);
    }

    protected override void OnTriggerEnter(Collider other)
    {
        Log.Debug(other.Name);
        if (CompareTag(PoleTag) && other.CompareTag(Obstacles.PlayerTag))
        {
            animator.SetBool("goUp", true);
        }
    }
}
