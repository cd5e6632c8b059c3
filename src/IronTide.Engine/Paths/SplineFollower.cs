using System.Numerics;
using IronTide.Engine.Core;

namespace IronTide.Engine.Paths;

/// <summary>
/// Moves its object along a <see cref="SplinePath"/> at <see cref="Speed"/> units per second of scaled game
/// time (a time scale of 0 holds it), advancing by distance along the curve, not by closeness to waypoints.
/// <see cref="CurrentWaypointIndex"/> is the waypoint reached last; game rules read it every frame, so the
/// follower reaches at most one waypoint per frame and raises every waypoint in order: when one frame's
/// travel would pass two, it stops on the second and carries the distance it did not use into the next
/// frame. It runs before other components' Update, so they see this frame's position and index.
/// <para>Instantiate copies event subscriptions by its rules for delegates (a method of a component in the
/// copied tree is rebound to the copy, anything else is kept): subscribe from Awake to be sure.</para>
/// </summary>
[ExecutionOrder(-100)]
public sealed class SplineFollower : Component
{
    private const float Tolerance = 1e-4f;

    private SplinePath? _path;
    private Phase _phase;
    private bool _moving;
    private float _speed = 5f;
    private float _distance;
    private int _lastReached = -1;
    private int _direction = 1;
    private float _carried;
    private bool _restartPending;
    private int _generation;
    private long _lastReachFrame = -1;

    private enum Phase
    {
        NotStarted,
        Travelling,
        OnPath,
        Finished,
    }

    /// <summary>A waypoint was reached (its index); raised once per waypoint, in order.</summary>
    public event Action<SplineFollower, int>? WaypointReached;

    /// <summary>A <see cref="PathLoopMode.Once"/> run reached its end and stopped.</summary>
    public event Action<SplineFollower>? PathCompleted;

    /// <summary>The path to follow; setting it is <see cref="SetPath"/>.</summary>
    public SplinePath? Path
    {
        get => _path;
        set => SetPath(value);
    }

    /// <summary>Units per second along the curve; negative values count as 0.</summary>
    public float Speed
    {
        get => _speed;
        set => _speed = float.IsFinite(value) ? MathF.Max(0f, value) : 0f;
    }

    public PathLoopMode LoopMode { get; set; } = PathLoopMode.Once;

    /// <summary>When true (default) the follower starts its path by itself when the component starts.</summary>
    public bool FollowOnStart { get; set; } = true;

    /// <summary>When true (default) the object turns its forward axis along the direction of travel, world up kept up.</summary>
    public bool FaceAlongPath { get; set; } = true;

    /// <summary>
    /// When true, beginning a path (a new one from <see cref="SetPath"/>, or a fresh start) first moves the
    /// object in a straight line from where it is to the path's first waypoint at <see cref="Speed"/>, then
    /// follows the path; when false the object is put on the first waypoint at once.
    /// </summary>
    public bool TravelToStartOfNewPath { get; set; }

    /// <summary>Index of the waypoint reached last; -1 before the first one (also while travelling to a new path's start).</summary>
    public int CurrentWaypointIndex { get; private set; } = -1;

    /// <summary>Moving now: travelling to the start or following the path, and not stopped.</summary>
    public bool IsFollowing => _moving && _phase is Phase.Travelling or Phase.OnPath;

    public bool IsTravellingToStart => _phase == Phase.Travelling;

    /// <summary>A <see cref="PathLoopMode.Once"/> run has ended; <see cref="StartFollowing"/> starts it over.</summary>
    public bool HasFinished => _phase == Phase.Finished;

    /// <summary>Distance along the path from waypoint 0.</summary>
    public float DistanceAlongPath => _distance;

    /// <summary>+1 running forwards, -1 running back (ping-pong).</summary>
    public int Direction => _direction;

    /// <summary>Moves again: resumes a stopped run where it stopped, or begins the path (see <see cref="TravelToStartOfNewPath"/>).</summary>
    public void StartFollowing()
    {
        if (_phase is Phase.Travelling or Phase.OnPath)
        {
            _moving = true;
            return;
        }
        Begin();
    }

    /// <summary>Stops moving; the object stays where it is and <see cref="StartFollowing"/> resumes from there.</summary>
    public void Stop() => _moving = false;

    /// <summary>Gives the follower a new path. A moving follower begins it at once; a stopped one when next started.</summary>
    public void SetPath(SplinePath? path)
    {
        bool wasMoving = _moving;
        _path = path;
        _generation++;
        _phase = Phase.NotStarted;
        _moving = false;
        ResetProgress();
        if (wasMoving)
        {
            Begin();
        }
    }

    protected override void Start()
    {
        if (FollowOnStart && !_moving && _phase == Phase.NotStarted && _path.Alive())
        {
            Begin();
        }
    }

    protected override void Update()
    {
        float delta = Time.DeltaTime;
        if (!_moving || delta <= 0f)
        {
            return;
        }
        if (!_path.Alive())
        {
            _moving = false;
            return;
        }
        float step = _speed * delta + _carried;
        _carried = 0f;
        if (step > 0f)
        {
            Advance(_path.Geometry, step);
        }
    }

    private void ResetProgress()
    {
        _distance = 0f;
        _direction = 1;
        _lastReached = -1;
        _carried = 0f;
        _restartPending = false;
        CurrentWaypointIndex = -1;
    }

    private void Begin()
    {
        _generation++;
        ResetProgress();
        if (!_path.Alive() || _path.WaypointCount == 0)
        {
            _phase = Phase.NotStarted;
            _moving = false;
            return;
        }
        _moving = true;
        var geometry = _path.Geometry;
        var start = geometry.Waypoint(0);
        if (TravelToStartOfNewPath && Vector3.Distance(Transform.Position, start) > Tolerance)
        {
            _phase = Phase.Travelling;
            return;
        }
        Transform.Position = start;
        Face(geometry.TangentAt(0f));
        EnterPath(geometry);
    }

    private void EnterPath(SplineGeometry geometry)
    {
        _phase = Phase.OnPath;
        _distance = 0f;
        _direction = 1;
        _lastReached = 0;
        int generation = _generation;
        Raise(0);
        if (generation == _generation && EndSlot(geometry) <= 0)
        {
            Finish();
        }
    }

    // Index of the last waypoint slot: a closed path's way back to waypoint 0 is slot "count".
    private static int EndSlot(SplineGeometry geometry) => geometry.Closed ? geometry.WaypointCount : geometry.WaypointCount - 1;

    private void Advance(SplineGeometry geometry, float step)
    {
        int generation = _generation;
        float remaining = step;
        // A waypoint reached earlier in this frame (a start from another component) counts as this frame's one.
        bool reachedOne = _lastReachFrame == Time.FrameCount;
        if (_phase == Phase.Travelling)
        {
            var position = Transform.Position;
            var offset = geometry.Waypoint(0) - position;
            float gap = offset.Length();
            if (remaining + Tolerance < gap)
            {
                Transform.Position = position + offset / gap * remaining;
                Face(offset);
                return;
            }
            remaining = MathF.Max(0f, remaining - gap);
            Transform.Position = geometry.Waypoint(0);
            EnterPath(geometry);
            reachedOne = true;
            if (generation != _generation)
            {
                return;
            }
        }
        int end = EndSlot(geometry);
        _lastReached = Math.Min(_lastReached, end);
        while (remaining > 0f && _phase == Phase.OnPath && _moving)
        {
            if (_restartPending)
            {
                if (reachedOne)
                {
                    _carried = remaining;
                    break;
                }
                _restartPending = false;
                _distance = 0f;
                _lastReached = 0;
                reachedOne = true;
                Raise(0);
                if (generation != _generation)
                {
                    return;
                }
                continue;
            }
            int target = _lastReached + _direction;
            float targetDistance = geometry.WaypointDistance(target);
            float gap = MathF.Abs(targetDistance - _distance);
            if (remaining + Tolerance < gap)
            {
                _distance += remaining * _direction;
                break;
            }
            _distance = targetDistance;
            if (reachedOne)
            {
                // A second waypoint in one frame: wait on it and reach it next frame with the rest.
                _carried = MathF.Min(MathF.Max(0f, remaining - gap), geometry.Length);
                break;
            }
            remaining = MathF.Max(0f, remaining - gap);
            _lastReached = target;
            reachedOne = true;
            Raise(target % geometry.WaypointCount);
            if (generation != _generation)
            {
                return;
            }
            if (_direction > 0 && target == end)
            {
                ReachedEnd(geometry);
            }
            else if (_direction < 0 && target == 0)
            {
                _direction = 1;
            }
        }
        if (generation != _generation)
        {
            return;
        }
        Transform.Position = geometry.PointAt(_distance);
        Face(geometry.TangentAt(_distance) * _direction);
    }

    private void ReachedEnd(SplineGeometry geometry)
    {
        switch (LoopMode)
        {
            case PathLoopMode.Loop when geometry.Closed:
                _distance = 0f;
                _lastReached = 0;
                break;
            case PathLoopMode.Loop:
                _restartPending = true;
                break;
            case PathLoopMode.PingPong:
                _direction = -1;
                break;
            default:
                Finish();
                break;
        }
    }

    private void Finish()
    {
        _phase = Phase.Finished;
        _moving = false;
        PathCompleted?.Invoke(this);
    }

    private void Raise(int index)
    {
        _lastReachFrame = Time.FrameCount;
        CurrentWaypointIndex = index;
        WaypointReached?.Invoke(this, index);
    }

    private void Face(Vector3 direction)
    {
        if (FaceAlongPath && direction.LengthSquared() > 1e-10f)
        {
            Transform.Rotation = MathUtil.LookRotation(direction, Vector3.UnitY);
        }
    }
}
