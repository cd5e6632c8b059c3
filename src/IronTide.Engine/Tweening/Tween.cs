using IronTide.Engine.Core;

namespace IronTide.Engine.Tweening;

/// <summary>
/// One tween: a float property carried from the value it has when the tween begins (once its delay has
/// passed) to a target value over <see cref="Duration"/> seconds, shaped by <see cref="Ease"/>. Tweens are
/// made by <see cref="TweenSystem"/> and advanced in the frame's after-update pass. The setters return the
/// tween so a request reads as one chain; they are meant to be called right after the request.
/// </summary>
public sealed class Tween
{
    private readonly Func<float> _readStart;
    private readonly Action<float> _write;
    private readonly float _to;
    private Action? _onComplete;
    private float _from;
    private float _delayLeft;
    private bool _begun;

    internal Tween(object? key, string? property, EngineObject? owner, Func<float> readStart, Action<float> write, float to, float duration)
    {
        Target = key;
        Property = property;
        Owner = owner;
        _readStart = readStart;
        _write = write;
        _to = to;
        Duration = MathF.Max(0f, float.IsFinite(duration) ? duration : 0f);
    }

    /// <summary>What the tween animates (a transform, a fade …); with <see cref="Property"/> the key a new request replaces.</summary>
    public object? Target { get; }

    /// <summary>Name of the animated property of <see cref="Target"/> ("localPosition.x" …); null for unkeyed value tweens.</summary>
    public string? Property { get; }

    /// <summary>When this object is destroyed the tween is killed.</summary>
    public EngineObject? Owner { get; }

    public float Duration { get; }

    public float Delay { get; private set; }

    public Ease Ease { get; private set; } = Ease.Linear;

    /// <summary>True: runs on real time, on through a time scale of 0. False (default): on scaled game time.</summary>
    public bool UsesUnscaledTime { get; private set; }

    /// <summary>Seconds run since the delay ended.</summary>
    public float Elapsed { get; private set; }

    /// <summary>Waiting for its delay or running.</summary>
    public bool IsActive => !IsComplete && !IsKilled;

    public bool IsComplete { get; private set; }

    /// <summary>Stopped before its end by <see cref="Kill"/>, a replacing request or its owner's destruction.</summary>
    public bool IsKilled { get; private set; }

    public Tween SetDelay(float seconds)
    {
        Delay = MathF.Max(0f, seconds);
        _delayLeft = _begun ? 0f : Delay;
        return this;
    }

    public Tween SetEase(Ease ease)
    {
        Ease = ease;
        return this;
    }

    public Tween SetUnscaledTime(bool unscaled = true)
    {
        UsesUnscaledTime = unscaled;
        return this;
    }

    /// <summary>Runs <paramref name="action"/> once, after the final value was written. Not run for killed tweens.</summary>
    public Tween OnComplete(Action action)
    {
        _onComplete += action;
        return this;
    }

    /// <summary>Stops the tween where it is; its completion callback does not run.</summary>
    public void Kill() => IsKilled = !IsComplete;

    /// <summary>
    /// Advances by <paramref name="delta"/> seconds of this tween's clock and writes the value; returns the
    /// completion callback to run when it ended in this step.
    /// </summary>
    internal Action? Advance(float delta)
    {
        if (!IsActive)
        {
            return null;
        }
        if (_delayLeft > 0f)
        {
            _delayLeft -= delta;
            if (_delayLeft > 0f)
            {
                return null;
            }
            delta = -_delayLeft;
            _delayLeft = 0f;
        }
        if (!_begun)
        {
            _begun = true;
            _from = _readStart();
        }
        Elapsed += delta;
        float progress = Duration <= 0f ? 1f : MathF.Min(Elapsed / Duration, 1f);
        _write(Easing.Interpolate(Ease, _from, _to, progress));
        if (progress < 1f)
        {
            return null;
        }
        IsComplete = true;
        return _onComplete;
    }
}
