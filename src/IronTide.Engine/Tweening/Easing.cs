namespace IronTide.Engine.Tweening;

/// <summary>
/// Evaluates <see cref="Ease"/> curves: progress in [0, 1] to eased progress, 0 at 0 and 1 at 1. Each family
/// is defined by its "in" curve f; "out" is 1 − f(1 − t) and "in-out" runs f at double speed over the first
/// half and its mirror over the second.
/// </summary>
public static class Easing
{
    // Overshoot of the back curves: about 10 % past the target.
    private const float BackOvershoot = 1.70158f;

    // One elastic oscillation every 0.3 of the tween.
    private const float ElasticFrequency = 2f * MathF.PI / 3f;

    public static float Evaluate(Ease ease, float t)
    {
        t = Math.Clamp(float.IsNaN(t) ? 0f : t, 0f, 1f);
        return ease switch
        {
            Ease.Linear => t,
            Ease.InSine => Sine(t),
            Ease.OutSine => Out(Sine, t),
            Ease.InOutSine => InOut(Sine, t),
            Ease.InQuad => t * t,
            Ease.OutQuad => Out(Quad, t),
            Ease.InOutQuad => InOut(Quad, t),
            Ease.InCubic => t * t * t,
            Ease.OutCubic => Out(Cubic, t),
            Ease.InOutCubic => InOut(Cubic, t),
            Ease.InQuart => Quart(t),
            Ease.OutQuart => Out(Quart, t),
            Ease.InOutQuart => InOut(Quart, t),
            Ease.InQuint => Quint(t),
            Ease.OutQuint => Out(Quint, t),
            Ease.InOutQuint => InOut(Quint, t),
            Ease.InExpo => Expo(t),
            Ease.OutExpo => Out(Expo, t),
            Ease.InOutExpo => InOut(Expo, t),
            Ease.InCirc => Circ(t),
            Ease.OutCirc => Out(Circ, t),
            Ease.InOutCirc => InOut(Circ, t),
            Ease.InBack => Back(t),
            Ease.OutBack => Out(Back, t),
            Ease.InOutBack => InOut(Back, t),
            Ease.InElastic => Elastic(t),
            Ease.OutElastic => Out(Elastic, t),
            Ease.InOutElastic => InOut(Elastic, t),
            Ease.InBounce => Out(OutBounce, t),
            Ease.OutBounce => OutBounce(t),
            Ease.InOutBounce => InOut(static x => Out(OutBounce, x), t),
            _ => throw new ArgumentOutOfRangeException(nameof(ease), ease, "Unknown easing curve."),
        };
    }

    /// <summary>Linear interpolation from <paramref name="from"/> to <paramref name="to"/> at eased progress.</summary>
    public static float Interpolate(Ease ease, float from, float to, float t) => from + (to - from) * Evaluate(ease, t);

    private static float Out(Func<float, float> curveIn, float t) => 1f - curveIn(1f - t);

    private static float InOut(Func<float, float> curveIn, float t) =>
        t < 0.5f ? curveIn(2f * t) / 2f : 1f - curveIn(2f - 2f * t) / 2f;

    private static float Sine(float t) => 1f - MathF.Cos(t * MathF.PI / 2f);

    private static float Quad(float t) => t * t;

    private static float Cubic(float t) => t * t * t;

    private static float Quart(float t) => t * t * t * t;

    private static float Quint(float t) => t * t * t * t * t;

    private static float Expo(float t) => t <= 0f ? 0f : MathF.Pow(2f, 10f * t - 10f);

    private static float Circ(float t) => 1f - MathF.Sqrt(1f - t * t);

    private static float Back(float t) => (BackOvershoot + 1f) * t * t * t - BackOvershoot * t * t;

    private static float Elastic(float t) =>
        t <= 0f ? 0f : t >= 1f ? 1f : -MathF.Pow(2f, 10f * t - 10f) * MathF.Sin((10f * t - 10.75f) * ElasticFrequency);

    // Four parabolic hops of falling height, the last ending exactly on 1.
    private static float OutBounce(float t)
    {
        const float k = 7.5625f;
        const float d = 2.75f;
        if (t < 1f / d)
        {
            return k * t * t;
        }
        if (t < 2f / d)
        {
            t -= 1.5f / d;
            return k * t * t + 0.75f;
        }
        if (t < 2.5f / d)
        {
            t -= 2.25f / d;
            return k * t * t + 0.9375f;
        }
        t -= 2.625f / d;
        return k * t * t + 0.984375f;
    }
}
