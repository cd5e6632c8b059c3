/*
 * Forwards each call on a transform to the tween system of the world its object lives in, so these
 * tweens share that system's keys and replacement rule.
 */
using IronTide.Engine.Core;

namespace IronTide.Engine.Tweening;

/// <summary>Shorthand for the transform tweens of <see cref="TweenSystem"/>: <c>transform.MoveLocalX(-2.53f, 1.5f).SetEase(Ease.OutBounce)</c>.</summary>
public static class TweenExtensions
{
    /// <summary>
    /// Keyed by axis: a second x move kills the first, while y and z moves run beside it.
    /// </summary>
    public static Tween MoveLocalX(this Transform target, float to, float duration) => Tweens(target).MoveLocalX(target, to, duration);

    public static Tween MoveLocalY(this Transform target, float to, float duration) => Tweens(target).MoveLocalY(target, to, duration);

    public static Tween MoveLocalZ(this Transform target, float to, float duration) => Tweens(target).MoveLocalZ(target, to, duration);

    /// <summary>
    /// The angle takes no shortcut across 0: from 350, a target of 10 turns back 340 degrees, and
    /// 370 turns forward 20.
    /// </summary>
    public static Tween RotateLocalX(this Transform target, float degrees, float duration) => Tweens(target).RotateLocalX(target, degrees, duration);

    public static Tween RotateLocalY(this Transform target, float degrees, float duration) => Tweens(target).RotateLocalY(target, degrees, duration);

    public static Tween RotateLocalZ(this Transform target, float degrees, float duration) => Tweens(target).RotateLocalZ(target, degrees, duration);

    private static TweenSystem Tweens(Transform target) => target.GameObject.World.System<TweenSystem>();
}
