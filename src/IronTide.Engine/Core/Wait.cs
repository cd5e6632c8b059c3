namespace IronTide.Engine.Core;

/// <summary>
/// What a routine waits for before it resumes. Routines are <c>IEnumerator&lt;Wait&gt;</c> methods that
/// yield these.
/// </summary>
public abstract class Wait
{
    private Wait()
    {
    }

    /// <summary>Resume in the next frame (also while game time is paused).</summary>
    public static Wait NextFrame { get; } = new Frame();

    /// <summary>Resume after this many seconds of scaled game time; held while the time scale is 0.</summary>
    public static Wait Seconds(float seconds) => new ScaledSeconds(seconds);

    /// <summary>Resume after this many real seconds, whatever the time scale.</summary>
    public static Wait RealSeconds(float seconds) => new UnscaledSeconds(seconds);

    /// <summary>Resume in the first frame in which <paramref name="condition"/> is true, checked once per frame.</summary>
    public static Wait Until(Func<bool> condition) => new Condition(condition);

    internal sealed class Frame : Wait;

    internal sealed class ScaledSeconds(float seconds) : Wait
    {
        public float Duration { get; } = seconds;
    }

    internal sealed class UnscaledSeconds(float seconds) : Wait
    {
        public float Duration { get; } = seconds;
    }

    internal sealed class Condition(Func<bool> test) : Wait
    {
        public Func<bool> Test { get; } = test;
    }
}
