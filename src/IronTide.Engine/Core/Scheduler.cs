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
    // Room for a busy scene's calls (a gun's shots each wait ten seconds for their removal), made with the
    // world rather than grown while it plays.
    private const int RoomMadeAhead = 256;

    private readonly ValueList<Entry> _entries = new(RoomMadeAhead);
    private readonly ValueList<Entry> _due = new(RoomMadeAhead / 4);
    private long _sequence;

    public Scheduler(World world) => _world = world;

    public int PendingCount => _entries.Count;

    public void Schedule(Component owner, string methodName, float seconds)
    {
        var call = owner.TypeInfo.FindParameterless(methodName)
            ?? throw new MissingMethodException($"{owner.GetType().Name} has no parameterless method '{methodName}' to invoke.");
        if (owner.IsDestroyed)
        {
            return;
        }
        Add(owner, methodName, call, seconds);
    }

    /// <summary>Schedules the destruction of <paramref name="target"/>, an engine call dropped with it.</summary>
    public void ScheduleDestroy(EngineObject target, float seconds) => Add(target, "Destroy", null, seconds);

    private void Add(EngineObject owner, string name, Action<Component>? method, float seconds)
    {
        double delay = float.IsFinite(seconds) ? Math.Max(0f, seconds) : 0f;
        _entries.Add(new Entry(owner, name, method, _world.Time.TimeExact + delay, ++_sequence, _world.Time.FrameCount));
    }

    /// <summary>Drops the calls of <paramref name="owner"/> (all of them, or one name), engine actions included.</summary>
    public void Cancel(EngineObject owner, string? name) => RemoveOf(owner, name, invokesOnly: false);

    /// <summary>Drops the calls a component made by name; engine actions such as a delayed Destroy stay.</summary>
    public void CancelInvokes(Component owner, string? name) => RemoveOf(owner, name, invokesOnly: true);

    public bool IsInvokePending(Component owner, string? name)
    {
        for (int i = 0; i < _entries.Count; i++)
        {
            if (_entries[i].Matches(owner, name, invokesOnly: true))
            {
                return true;
            }
        }
        return false;
    }

    /// <summary>Drops every call owned by objects of a scene that is being left.</summary>
    public void DropWhere(Func<EngineObject, bool> predicate)
    {
        int kept = 0;
        for (int i = 0; i < _entries.Count; i++)
        {
            var e = _entries[i];
            if (!predicate(e.Owner))
            {
                _entries[kept++] = e;
            }
        }
        _entries.Truncate(kept);
    }

    // A walk rather than a predicate: objects are removed often, and a predicate holding the owner would be made each time.
    private void RemoveOf(EngineObject owner, string? name, bool invokesOnly)
    {
        int kept = 0;
        for (int i = 0; i < _entries.Count; i++)
        {
            var e = _entries[i];
            if (!e.Matches(owner, name, invokesOnly))
            {
                _entries[kept++] = e;
            }
        }
        _entries.Truncate(kept);
    }

    public void RunDue()
    {
        double now = _world.Time.TimeExact;
        long frame = _world.Time.FrameCount;
        int kept = 0;
        for (int i = 0; i < _entries.Count; i++)
        {
            var e = _entries[i];
            if (e.Due <= now + TimeTolerance && e.Frame < frame)
            {
                _due.Add(e);
            }
            else
            {
                _entries[kept++] = e;
            }
        }
        if (_due.Count == 0)
        {
            return;
        }
        _entries.Truncate(kept);
        // Due time, then sequence: a total order (sequences are unique), so any sort gives the same one.
        _due.Sort(static (a, b) => a.Due != b.Due ? a.Due.CompareTo(b.Due) : a.Sequence.CompareTo(b.Sequence));
        for (int i = 0; i < _due.Count; i++)
        {
            var e = _due[i];
            if (e.Owner is { IsDestroyed: true })
            {
                continue;
            }
            if (e.Method is not null)
            {
                _world.Lifecycle.Guard((Component)e.Owner!, e.Name, e.Method, static (c, call) => call(c));
            }
            else
            {
                _world.Destroy(e.Owner);
            }
        }
        _due.Clear();
    }

    // Method is null for an engine call: the delayed destruction of Owner.
    private readonly record struct Entry(EngineObject Owner, string Name, Action<Component>? Method, double Due, long Sequence, long Frame)
    {
        public bool Matches(EngineObject owner, string? name, bool invokesOnly) =>
            Owner == owner && (!invokesOnly || Method is not null) && (name is null || Name == name);
    }
}
