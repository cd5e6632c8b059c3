using System.Numerics;

namespace IronTide.Engine.Tweening;

/// <summary>
/// The full-screen fade overlay: a flat colour over the whole picture at opacity <see cref="Alpha"/>. The
/// host draws it last, from this public state, whenever <see cref="IsVisible"/>. Fades are tweens of the
/// opacity; a new fade replaces a running one. They run on unscaled time by default, so a fade keeps going
/// while the game is paused. Get it with <c>World.System&lt;ScreenFade&gt;()</c>, which creates it on first use.
/// </summary>
public sealed class ScreenFade : Core.WorldSystem
{
    private float _alpha;

    /// <summary>Red, green and blue in [0, 1]; black unless set.</summary>
    public Vector3 Color { get; set; } = Vector3.Zero;

    /// <summary>Opacity in [0, 1]: 0 shows the game, 1 hides it under <see cref="Color"/>.</summary>
    public float Alpha
    {
        get => _alpha;
        set => _alpha = Math.Clamp(float.IsNaN(value) ? 0f : value, 0f, 1f);
    }

    public bool IsVisible => _alpha > 0f;

    /// <summary>Clock of fades requested from now on: true (default) real time, false scaled game time.</summary>
    public bool UsesUnscaledTime { get; set; } = true;

    /// <summary>Fades to full cover over <paramref name="duration"/> seconds.</summary>
    public Tween FadeIn(float duration) => FadeTo(1f, duration);

    /// <summary>Fades back to clear over <paramref name="duration"/> seconds.</summary>
    public Tween FadeOut(float duration) => FadeTo(0f, duration);

    public Tween FadeTo(float alpha, float duration) =>
        World.System<TweenSystem>()
            .To(this, "alpha", null, () => Alpha, a => Alpha = a, Math.Clamp(alpha, 0f, 1f), duration)
            .SetUnscaledTime(UsesUnscaledTime);
}
