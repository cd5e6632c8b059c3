using IronTide.Engine.Core;

namespace IronTide.Engine.Tweening;

/// <summary>
/// Runs tweens in the frame's after-update pass, before animation. A tween on scaled time stands still while
/// the time scale is 0; one on unscaled time runs on. Requesting a keyed tween (a transform axis, a fade's
/// opacity, a value tween given an id) kills the running tween with the same target and property, so the
/// newest request wins. Tweens whose owner object is destroyed are killed. A tween made during the pass
/// (for example by a completion callback) starts in the next frame's pass.
/// </summary>
public sealed class TweenSystem : WorldSystem
{
    private readonly List<Tween> _tweens = new();
    private readonly Dictionary<(object Target, string Property), Tween> _byKey = new();

    /// <summary>After cameras' after-update work, before animation.</summary>
    public override int Order => 100;

    /// <summary>Tweens waiting or running.</summary>
    public int ActiveCount => _tweens.Count(t => t.IsActive);

    /// <summary>Moves the local position along its x axis to <paramref name="to"/>; y and z keep their values.</summary>
    public Tween MoveLocalX(Transform target, float to, float duration) =>
        To(target, "localPosition.x", target.GameObject, () => target.LocalPosition.X, x => target.LocalPosition = target.LocalPosition with { X = x }, to, duration);

    public Tween MoveLocalY(Transform target, float to, float duration) =>
        To(target, "localPosition.y", target.GameObject, () => target.LocalPosition.Y, y => target.LocalPosition = target.LocalPosition with { Y = y }, to, duration);

    public Tween MoveLocalZ(Transform target, float to, float duration) =>
        To(target, "localPosition.z", target.GameObject, () => target.LocalPosition.Z, z => target.LocalPosition = target.LocalPosition with { Z = z }, to, duration);

    /// <summary>
    /// Turns the local Euler angle about x to <paramref name="degrees"/>, the other two angles held at their
    /// values when the tween begins. The angle runs from its current reading in [0, 360) straight to the
    /// target, so targets beyond 360 make whole turns (1080 from 0 is three turns).
    /// </summary>
    public Tween RotateLocalX(Transform target, float degrees, float duration) => RotateLocal(target, 0, degrees, duration);

    public Tween RotateLocalY(Transform target, float degrees, float duration) => RotateLocal(target, 1, degrees, duration);

    public Tween RotateLocalZ(Transform target, float degrees, float duration) => RotateLocal(target, 2, degrees, duration);

    /// <summary>
    /// Tweens a plain value from <paramref name="from"/> to <paramref name="to"/>, handing each step to
    /// <paramref name="onUpdate"/>. With an <paramref name="owner"/> it dies with that object; with an
    /// <paramref name="id"/> a later request with the same owner (or none) and id replaces it.
    /// </summary>
    public Tween Value(float from, float to, float duration, Action<float> onUpdate, EngineObject? owner = null, string? id = null)
    {
        ArgumentNullException.ThrowIfNull(onUpdate);
        object? key = id is null ? null : owner ?? (object)this;
        return Add(new Tween(key, id is null ? null : "value:" + id, owner, () => from, onUpdate, to, duration));
    }

    /// <summary>
    /// The general keyed tween: <paramref name="read"/> gives the start value when the tween begins,
    /// <paramref name="write"/> receives each value. Replaces a running tween of the same
    /// <paramref name="target"/> and <paramref name="property"/>.
    /// </summary>
    public Tween To(object target, string property, EngineObject? owner, Func<float> read, Action<float> write, float to, float duration)
    {
        ArgumentNullException.ThrowIfNull(target);
        ArgumentNullException.ThrowIfNull(property);
        return Add(new Tween(target, property, owner, read, write, to, duration));
    }

    /// <summary>Kills every running tween of <paramref name="target"/> (its key target or its owner); returns how many.</summary>
    public int Kill(object target)
    {
        int killed = 0;
        foreach (var t in _tweens)
        {
            if (t.IsActive && (ReferenceEquals(t.Target, target) || ReferenceEquals(t.Owner, target)))
            {
                t.Kill();
                killed++;
            }
        }
        return killed;
    }

    /// <summary>True while a tween of <paramref name="target"/> (key target or owner) waits or runs.</summary>
    public bool IsTweening(object target) =>
        _tweens.Exists(t => t.IsActive && (ReferenceEquals(t.Target, target) || ReferenceEquals(t.Owner, target)));

    protected internal override void AfterUpdate()
    {
        var clock = World.Time;
        int count = _tweens.Count;
        for (int i = 0; i < count; i++)
        {
            var tween = _tweens[i];
            if (!tween.IsActive)
            {
                continue;
            }
            if (tween.Owner is not null && !tween.Owner.Alive())
            {
                tween.Kill();
                continue;
            }
            var completed = tween.Advance(tween.UsesUnscaledTime ? clock.UnscaledDeltaTime : clock.FrameDelta);
            if (completed is not null)
            {
                RunCallback(tween, completed);
            }
        }
        if (_tweens.RemoveAll(t => !t.IsActive) > 0)
        {
            foreach (var key in _byKey.Where(e => !e.Value.IsActive).Select(e => e.Key).ToList())
            {
                _byKey.Remove(key);
            }
        }
    }

    private Tween RotateLocal(Transform target, int axis, float degrees, float duration)
    {
        var start = System.Numerics.Vector3.Zero;
        float Read()
        {
            start = target.LocalEulerAngles;
            return axis switch { 0 => start.X, 1 => start.Y, _ => start.Z };
        }
        void Write(float angle)
        {
            var euler = axis switch
            {
                0 => start with { X = angle },
                1 => start with { Y = angle },
                _ => start with { Z = angle },
            };
            target.LocalRotation = MathUtil.FromEuler(euler);
        }
        string property = axis switch { 0 => "localEulerAngles.x", 1 => "localEulerAngles.y", _ => "localEulerAngles.z" };
        return To(target, property, target.GameObject, Read, Write, degrees, duration);
    }

    private Tween Add(Tween tween)
    {
        if (tween.Target is { } target && tween.Property is { } property)
        {
            if (_byKey.TryGetValue((target, property), out var running))
            {
                running.Kill();
            }
            _byKey[(target, property)] = tween;
        }
        _tweens.Add(tween);
        return tween;
    }

    private void RunCallback(Tween tween, Action callback)
    {
        try
        {
            callback();
        }
        catch (Exception ex) when (!World.RethrowComponentErrors)
        {
            World.Log.Error($"Tween completion of {tween.Property ?? "a value"} on {tween.Target ?? tween.Owner} failed: {ex}");
        }
    }
}
