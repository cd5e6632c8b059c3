namespace IronTide.Engine.Core;

/// <summary>
/// The world's clock. Game time is scaled by <see cref="TimeScale"/> (0 freezes it); unscaled time runs on
/// for the UI and overlays. A frame's delta is capped at <see cref="MaximumDeltaTime"/> so a stall
/// cannot teleport anything.
/// </summary>
public sealed class GameClock
{
    /// <summary>Length of one physics step, seconds of scaled time.</summary>
    public const float FixedDeltaTime = 0.02f;

    /// <summary>Largest unscaled delta a single frame may take.</summary>
    public const float MaximumDeltaTime = 0.1f;

    private float _timeScale = 1f;
    private double _time;
    private double _unscaledTime;
    private double _fixedAccumulator;

    /// <summary>Multiplier of game time; 0 allowed (paused), negative refused.</summary>
    public float TimeScale
    {
        get => _timeScale;
        set
        {
            if (value < 0f || float.IsNaN(value) || float.IsInfinity(value))
            {
                throw new ArgumentOutOfRangeException(nameof(value), value, "The time scale must be a finite number of 0 or more.");
            }
            _timeScale = value;
        }
    }

    /// <summary>Scaled seconds of this frame (the fixed step inside fixed-step callbacks); 0 while paused.</summary>
    public float DeltaTime => InFixedStep ? FixedDeltaTime : FrameDelta;

    /// <summary>Scaled seconds of this frame, even inside fixed-step callbacks.</summary>
    public float FrameDelta { get; private set; }

    /// <summary>Real seconds of this frame, capped.</summary>
    public float UnscaledDeltaTime { get; private set; }

    /// <summary>Scaled seconds since the world started.</summary>
    public float Time => (float)_time;

    /// <summary>Scaled seconds since the world started, at full precision.</summary>
    public double TimeExact => _time;

    /// <summary>Real seconds since the world started.</summary>
    public float UnscaledTime => (float)_unscaledTime;

    public double UnscaledTimeExact => _unscaledTime;

    /// <summary>Frames begun since the world started.</summary>
    public long FrameCount { get; private set; }

    /// <summary>True while fixed-step callbacks and physics run.</summary>
    public bool InFixedStep { get; internal set; }

    /// <summary>Begins a frame of <paramref name="unscaledDelta"/> real seconds; returns how many fixed steps are due.</summary>
    internal int BeginFrame(float unscaledDelta)
    {
        FrameCount++;
        UnscaledDeltaTime = Math.Clamp(float.IsFinite(unscaledDelta) ? unscaledDelta : 0f, 0f, MaximumDeltaTime);
        FrameDelta = UnscaledDeltaTime * _timeScale;
        _unscaledTime += UnscaledDeltaTime;
        _time += FrameDelta;
        _fixedAccumulator += FrameDelta;
        int steps = 0;
        // A small tolerance keeps 0.02 s frames from drifting into a skipped step by rounding.
        while (_fixedAccumulator >= FixedDeltaTime - 1e-7)
        {
            _fixedAccumulator -= FixedDeltaTime;
            steps++;
        }
        return steps;
    }
}
