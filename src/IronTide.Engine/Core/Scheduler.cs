using System.Reflection;

namespace IronTide.Engine.Core;

/// <summary>
/// Delayed calls on scaled game time: methods run by name (<see cref="Component.Invoke"/>) and delayed
/// destruction. Due calls run once per frame, earliest first, then in the order they were scheduled; a
/// call scheduled while the due calls run waits at least until the next frame.
/// </summary>
internal sealed class Scheduler
{
    /// <summary>
    /// Slack when comparing due times: frame deltas are floats, so a sum of 0.02 s steps can fall a few
    /// nanoseconds short of a round delay; anything within 10 µs is due.
    /// </summary>
    internal const double TimeTolerance = 1e-5;

    private readonly World _world;
    private readonly List<Entry> _entries = new();
    private readonly List<Entry> _due = new();
    private long _sequence;

    public Scheduler(World world) => _world = world;

    public int PendingCount => _entries.Count;

    public void Schedule(Component owner, string methodName, float seconds)
    {
        var method = owner.TypeInfo.FindParameterless(methodName)
            ?? throw new MissingMethodException($"{owner.GetType().Name} has no parameterless method '{methodName}' to invoke.");
        if (owner.IsDestroyed)
        {
            return;
        }
        Add(owner, methodName, method, null, seconds);
    }

    /// <summary>Schedules an engine action (no owner, or dropped with <paramref name="owner"/>).</summary>
    public void Schedule(EngineObject? owner, string name, Action action, float seconds) => Add(owner, name, null, action, seconds);

    private void Add(EngineObject? owner, string name, MethodInfo? method, Action? action, float seconds)
    {
        double delay = float.IsFinite(seconds) ? Math.Max(0f, seconds) : 0f;
        _entries.Add(new Entry(owner, name, method, action, _world.Time.TimeExact + delay, ++_sequence, _world.Time.FrameCount));
    }

    /// <summary>Drops the calls of <paramref name="owner"/> (all of them, or one name), engine actions included.</summary>
    public void Cancel(EngineObject owner, string? name) =>
        _entries.RemoveAll(e => e.Owner == owner && (name is null || e.Name == name));

    /// <summary>Drops the calls a component made by name; engine actions such as a delayed Destroy stay.</summary>
    public void CancelInvokes(Component owner, string? name) =>
        _entries.RemoveAll(e => e.Owner == owner && e.Method is not null && (name is null || e.Name == name));

    public bool IsInvokePending(Component owner, string? name) =>
        _entries.Exists(e => e.Owner == owner && e.Method is not null && (name is null || e.Name == name));

    /// <summary>Drops every call owned by objects of a scene that is being left.</summary>
    public void DropWhere(Func<EngineObject?, bool> predicate) => _entries.RemoveAll(e => predicate(e.Owner));

    public void RunDue()
    {
        double now = _world.Time.TimeExact;
        long frame = _world.Time.FrameCount;
        foreach (var e in _entries)
        {
            if (e.Due <= now + TimeTolerance && e.Frame < frame)
            {
                _due.Add(e);
            }
        }
        if (_due.Count == 0)
        {
            return;
        }
        _due.Sort(static (a, b) => a.Due != b.Due ? a.Due.CompareTo(b.Due) : a.Sequence.CompareTo(b.Sequence));
        foreach (var e in _due)
        {
            _entries.Remove(e);
        }
        foreach (var e in _due)
        {
            if (e.Owner is { IsDestroyed: true })
            {
                continue;
            }
            if (e.Method is not null)
            {
                var owner = (Component)e.Owner!;
                _world.Lifecycle.Guard(owner, e.Name, c =>
                {
                    try
                    {
                        e.Method.Invoke(c, null);
                    }
                    catch (TargetInvocationException tie) when (tie.InnerException is not null)
                    {
                        System.Runtime.ExceptionServices.ExceptionDispatchInfo.Capture(tie.InnerException).Throw();
                    }
                });
            }
            else
            {
                e.Action!();
            }
        }
        _due.Clear();
    }

    private sealed record Entry(EngineObject? Owner, string Name, MethodInfo? Method, Action? Action, double Due, long Sequence, long Frame);
}
