namespace IronTide.Engine.Core;

/// <summary>Advances routines once per frame, after the delayed calls.</summary>
internal sealed class RoutineRunner
{
    private readonly World _world;
    private readonly List<RoutineHandle> _routines = new();
    // What the routine last resumed answered (set through the guarded call, which has no result).
    private bool _moved;

    public RoutineRunner(World world) => _world = world;

    public int RunningCount => _routines.Count(r => r.IsRunning);

    public RoutineHandle Start(Component owner, IEnumerator<Wait> body)
    {
        if (owner.IsDestroyed || !owner.GameObject.ActiveInHierarchy)
        {
            throw new InvalidOperationException($"Cannot start a routine on {owner.GetType().Name} of '{owner.GameObject.Name}': the object is inactive or destroyed.");
        }
        var handle = new RoutineHandle(owner, body);
        _routines.Add(handle);
        Advance(handle);
        return handle;
    }

    public void StopAll(Component owner)
    {
        foreach (var r in _routines)
        {
            if (r.Owner == owner)
            {
                r.IsRunning = false;
            }
        }
    }

    public void StopAllOn(GameObject gameObject)
    {
        foreach (var r in _routines)
        {
            if (r.Owner.GameObject == gameObject)
            {
                r.IsRunning = false;
            }
        }
    }

    public void RunDue()
    {
        long frame = _world.Time.FrameCount;
        // Index loop: routines started by a resumed routine are appended and wait for the next frame.
        int count = _routines.Count;
        for (int i = 0; i < count; i++)
        {
            var r = _routines[i];
            if (r.IsRunning && r.YieldFrame < frame && IsReady(r))
            {
                Advance(r);
            }
        }
        _routines.RemoveAll(r => !r.IsRunning);
    }

    private bool IsReady(RoutineHandle r) => r.Waiting switch
    {
        Wait.ScaledSeconds => _world.Time.TimeExact >= r.ResumeAt - Scheduler.TimeTolerance,
        Wait.UnscaledSeconds => _world.Time.UnscaledTimeExact >= r.ResumeAt - Scheduler.TimeTolerance,
        Wait.Condition c => c.Test(),
        _ => true,
    };

    private void Advance(RoutineHandle r)
    {
        _moved = false;
        _world.Lifecycle.Guard(r.Owner, "routine", (this, r), static (_, s) => s.Item1._moved = s.Item2.Body.MoveNext());
        bool more = _moved;
        if (!more || !r.IsRunning)
        {
            r.IsRunning = false;
            return;
        }
        var wait = r.Body.Current ?? Wait.NextFrame;
        r.Waiting = wait;
        r.YieldFrame = _world.Time.FrameCount;
        r.ResumeAt = wait switch
        {
            Wait.ScaledSeconds s => _world.Time.TimeExact + s.Duration,
            Wait.UnscaledSeconds u => _world.Time.UnscaledTimeExact + u.Duration,
            _ => 0,
        };
    }
}
