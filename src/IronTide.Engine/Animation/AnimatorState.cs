namespace IronTide.Engine.Animation;

/// <summary>
/// One state of an <see cref="AnimatorController"/>: a name, the condition on the animator's parameters
/// under which it plays (null: always), and the motion it plays (null: the rest pose).
/// </summary>
public sealed class AnimatorState
{
    public AnimatorState(string name, Func<Animator, bool>? condition, AnimationMotion? motion)
    {
        ArgumentNullException.ThrowIfNull(name);
        Name = name;
        Condition = condition;
        Motion = motion;
    }

    public string Name { get; }

    public Func<Animator, bool>? Condition { get; }

    public AnimationMotion? Motion { get; }

    public bool Matches(Animator animator) => Condition?.Invoke(animator) ?? true;
}
