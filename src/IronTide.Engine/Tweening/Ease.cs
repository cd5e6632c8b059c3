namespace IronTide.Engine.Tweening;

/// <summary>
/// Easing curves for tweens. "In" curves start slowly, "Out" curves end slowly, "InOut" curves do both
/// (the in curve over the first half, mirrored over the second). Back and Elastic overshoot the target
/// on the way; Bounce settles on it in decreasing hops.
/// </summary>
public enum Ease
{
    Linear,
    InSine,
    OutSine,
    InOutSine,
    InQuad,
    OutQuad,
    InOutQuad,
    InCubic,
    OutCubic,
    InOutCubic,
    InQuart,
    OutQuart,
    InOutQuart,
    InQuint,
    OutQuint,
    InOutQuint,
    InExpo,
    OutExpo,
    InOutExpo,
    InCirc,
    OutCirc,
    InOutCirc,
    InBack,
    OutBack,
    InOutBack,
    InElastic,
    OutElastic,
    InOutElastic,
    InBounce,
    OutBounce,
    InOutBounce,
}
