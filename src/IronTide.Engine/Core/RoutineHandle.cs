namespace IronTide.Engine.Core;

/// <summary>A running routine; <see cref="Stop"/> ends it where it waits.</summary>
public sealed class RoutineHandle
{
    internal RoutineHandle(Component owner, IEnumerator<Wait> body)
    {
        Owner = owner;
        Body = body;
    }

    /// <summary>
    /// A handle of <paramref name="owner"/> that runs nothing yet, to be given to
    /// <see cref="Component.StartRoutine(IEnumerator{Wait}, RoutineHandle?)"/> so that even the first start makes no handle.
    /// </summary>
    public static RoutineHandle Idle(Component owner) => new(owner, Enumerable.Empty<Wait>().GetEnumerator()) { IsRunning = false };

    public Component Owner { get; }

    internal IEnumerator<Wait> Body { get; private set; }

    /// <summary>Whether the runner's list holds this handle (a finished one stays there until the runner's next pass).</summary>
    internal bool Listed { get; set; }

    internal Wait? Waiting { get; set; }

    internal double ResumeAt { get; set; }

    internal long YieldFrame { get; set; }

    /// <summary>False once the routine finished or was stopped.</summary>
    public bool IsRunning { get; internal set; } = true;

    public void Stop() => IsRunning = false;

    /// <summary>An ended handle taken up for a new routine of the same owner.</summary>
    internal void Restart(IEnumerator<Wait> body)
    {
        Body = body;
        Waiting = null;
        ResumeAt = 0;
        YieldFrame = 0;
        IsRunning = true;
    }
}
