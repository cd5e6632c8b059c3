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
    private readonly List<ClipAnimation> _clipPass = new();
    private readonly List<Animator> _animatorPass = new();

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
        // Copies, reused frame to frame: a component may leave the lists while they are walked.
        _clipPass.Clear();
        _clipPass.AddRange(_clips);
        foreach (var clips in _clipPass)
        {
            if (clips.IsActiveAndEnabled)
            {
                World.Lifecycle.Guard(clips, "Animate", delta, static (x, d) => ((ClipAnimation)x).Advance(d));
            }
        }
        _animatorPass.Clear();
        _animatorPass.AddRange(_animators);
        foreach (var animator in _animatorPass)
        {
            if (animator.IsActiveAndEnabled)
            {
                World.Lifecycle.Guard(animator, "Animate", delta, static (x, d) => ((Animator)x).Evaluate(d));
            }
        }
        _clipPass.Clear();
        _animatorPass.Clear();
    }
}
