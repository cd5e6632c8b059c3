namespace IronTide.Engine.Core;

/// <summary>Advances routines once per frame, after the delayed calls.</summary>
internal sealed class RoutineRunner
{
    private readonly World _world;
    // Room for a busy scene's routines (every soldier's shot), made with the world rather than grown in play.
    private readonly List<RoutineHandle> _routines = new(64);
    // What the routine last resumed answered (set through the guarded call, which has no result).
    private bool _moved;

    public RoutineRunner(World world) => _world = world;

    public int RunningCount => _routines.Count(r => r.IsRunning);

    /// <summary>
    /// Starts <paramref name="body"/> for <paramref name="owner"/>, in <paramref name="reuse"/> when that handle
    /// is the owner's, has ended and is no longer listed, otherwise in a new handle.
    /// </summary>
    public RoutineHandle Start(Component owner, IEnumerator<Wait> body, RoutineHandle? reuse = null)
    {
        if (owner.IsDestroyed || !owner.GameObject.ActiveInHierarchy)
        {
            throw new InvalidOperationException($"Cannot start a routine on {owner.GetType().Name} of '{owner.GameObject.Name}': the object is inactive or destroyed.");
        }
        RoutineHandle handle;
        if (reuse is { IsRunning: false, Listed: false } && reuse.Owner == owner)
        {
            handle = reuse;
            handle.Restart(body);
        }
        else
        {
            handle = new RoutineHandle(owner, body);
        }
        handle.Listed = true;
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
        // Compacted by hand so that each handle let go knows it is no longer listed (and can be started again).
        int kept = 0;
        for (int i = 0; i < _routines.Count; i++)
        {
            var r = _routines[i];
            if (r.IsRunning)
            {
                _routines[kept++] = r;
            }
            else
            {
                r.Listed = false;
            }
        }
        _routines.RemoveRange(kept, _routines.Count - kept);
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
