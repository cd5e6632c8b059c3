using System.Numerics;
using System.Runtime.CompilerServices;

namespace IronTide.Engine.Rendering.Particles;

/// <summary>
/// The motion steps an emitter owes its particles while nobody reads their positions: each step's time and
/// the velocity gravity added in it, equal steps kept as one run. Replaying a particle's steps moves it
/// exactly as the steps would have one by one (the same sums in the same order).
/// </summary>
internal struct ParticleMotionLog
{
    private const int MaxRuns = 4;

    private Runs _runs;
    private int _runCount;

    /// <summary>Steps logged since the log was last emptied; a particle born now has moved through all of them.</summary>
    public int Steps { get; private set; }

    /// <summary>Logs one step; false when the log is full (a new run would not fit) and nothing was logged.</summary>
    public bool TryAdd(float dt, Vector3 fall)
    {
        if (Steps == int.MaxValue)
        {
            return false;
        }
        if (_runCount > 0)
        {
            ref var last = ref _runs[_runCount - 1];
            if (SameBits(last.Dt, dt) && SameBits(last.Fall, fall))
            {
                last.Count++;
                Steps++;
                return true;
            }
        }
        if (_runCount == MaxRuns)
        {
            return false;
        }
        _runs[_runCount++] = new Run { Dt = dt, Fall = fall, Count = 1 };
        Steps++;
        return true;
    }

    /// <summary>Moves a particle through the steps it has not moved through yet (its step count is the caller's to set).</summary>
    public readonly void Replay(ref Particle particle)
    {
        int skip = particle.StepsMoved;
        var position = particle.Position;
        var velocity = particle.Velocity;
        for (int r = 0; r < _runCount; r++)
        {
            var run = _runs[r];
            int take = run.Count - skip;
            skip = Math.Max(0, -take);
            for (int i = 0; i < take; i++)
            {
                velocity += run.Fall;
                position += velocity * run.Dt;
            }
        }
        particle.Position = position;
        particle.Velocity = velocity;
    }

    public void Clear()
    {
        _runCount = 0;
        Steps = 0;
    }

    private static bool SameBits(float a, float b) => BitConverter.SingleToInt32Bits(a) == BitConverter.SingleToInt32Bits(b);

    private static bool SameBits(Vector3 a, Vector3 b) => SameBits(a.X, b.X) && SameBits(a.Y, b.Y) && SameBits(a.Z, b.Z);

    private struct Run
    {
        public float Dt;
        public Vector3 Fall;
        public int Count;
    }

    [InlineArray(MaxRuns)]
    private struct Runs
    {
        private Run _first;
    }
}
