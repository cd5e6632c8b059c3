using IronTide.Engine.Core;

namespace IronTide.Engine.Animation;

/// <summary>
/// Runs animation in the frame's after-update pass, after tweens, on scaled game time: first every playing
/// <see cref="ClipAnimation"/>, then every <see cref="Animator"/> (its state, inverse kinematics and hooks),
/// each in the order they were enabled. Components join when enabled and leave when disabled. An exception
/// from a motion or hook is reported like one from a component hook and the pass goes on.
/// </summary>
public sealed class AnimationSystem : WorldSystem
{
    private readonly List<ClipAnimation> _clips = new();
    private readonly List<Animator> _animators = new();

    /// <summary>After tweens (100), so a tweened object is posed where the tween left it.</summary>
    public override int Order => 200;

    public int AnimatorCount => _animators.Count;

    public int ClipAnimationCount => _clips.Count;

    internal void Add(Animator animator)
    {
        if (!_animators.Contains(animator))
        {
            _animators.Add(animator);
        }
    }

    internal void Remove(Animator animator) => _animators.Remove(animator);

    internal void Add(ClipAnimation clips)
    {
        if (!_clips.Contains(clips))
        {
            _clips.Add(clips);
        }
    }

    internal void Remove(ClipAnimation clips) => _clips.Remove(clips);

    protected internal override void AfterUpdate()
    {
        float delta = World.Time.FrameDelta;
        foreach (var clips in _clips.ToArray())
        {
            if (clips.IsActiveAndEnabled)
            {
                World.Lifecycle.Guard(clips, "Animate", x => ((ClipAnimation)x).Advance(delta));
            }
        }
        foreach (var animator in _animators.ToArray())
        {
            if (animator.IsActiveAndEnabled)
            {
                World.Lifecycle.Guard(animator, "Animate", x => ((Animator)x).Evaluate(delta));
            }
        }
    }
}
