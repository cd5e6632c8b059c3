using System.Numerics;
using IronTide.Engine.Core;

namespace IronTide.Engine.Paths;

/// <summary>
/// A path of waypoints joined by a smooth curve (centripetal Catmull-Rom) that passes through every
/// waypoint. The waypoints are the object's child transforms in child order, or a list of points in the
/// object's local space given with <see cref="SetPoints"/>. Moving the object or a waypoint reshapes the
/// curve the next time it is asked for. Distances are measured along the curve from waypoint 0.
/// </summary>
public sealed class SplinePath : Component
{
    // Instantiate copies list and array fields, so each copy owns its points and scratch space.
    private Vector3[] _localPoints = Empty<Vector3>.Items;
    private Vector3[] _scratch = Empty<Vector3>.Items;
    private SplineGeometry? _geometry;
    // For points given in local space: the transform and version the geometry was last checked against.
    // While the path has not moved, its world points are those the geometry holds, to the bit.
    private Transform? _checkedFor;
    private int _checkedVersion;
    private int _samplesPerSegment = 16;

    /// <summary>A closed path runs on from its last waypoint back to its first.</summary>
    public bool Closed { get; set; }

    /// <summary>Samples per segment in the arc-length table (2 to 256): more is closer to the true length.</summary>
    public int SamplesPerSegment
    {
        get => _samplesPerSegment;
        set => _samplesPerSegment = Math.Clamp(value, 2, 256);
    }

    /// <summary>True when the waypoints are the child transforms (no points were set).</summary>
    public bool UsesChildWaypoints => _localPoints.Length == 0;

    /// <summary>Uses these points, in the object's local space, as the waypoints instead of the children.</summary>
    public void SetPoints(IEnumerable<Vector3> localPoints)
    {
        // An array (the usual case) is cloned: a list of values made from it would be generic code the JIT
        // compiles while the first scene is built.
        _localPoints = localPoints is Vector3[] array ? (Vector3[])array.Clone() : localPoints.ToArray();
        _geometry = null;
    }

    /// <summary>Goes back to the child transforms as waypoints.</summary>
    public void UseChildWaypoints() => SetPoints([]);

    public int WaypointCount => UsesChildWaypoints ? CountLiveChildren() : _localPoints.Length;

    /// <summary>World position of waypoint <paramref name="index"/>.</summary>
    public Vector3 GetWaypoint(int index) => Geometry.Waypoint(index);

    /// <summary>Length of the whole curve (a closed path includes the way back to waypoint 0).</summary>
    public float Length => Geometry.Length;

    /// <summary>Distance along the curve from waypoint 0 to waypoint <paramref name="index"/>.</summary>
    public float GetWaypointDistance(int index) => Geometry.WaypointDistance(index);

    /// <summary>World point at <paramref name="distance"/> along the curve, clamped to its ends.</summary>
    public Vector3 GetPointAtDistance(float distance) => Geometry.PointAt(distance);

    /// <summary>Unit direction of the curve at <paramref name="distance"/>.</summary>
    public Vector3 GetTangentAtDistance(float distance) => Geometry.TangentAt(distance);

    /// <summary>The curve for the waypoints as they are now (rebuilt when they moved).</summary>
    internal SplineGeometry Geometry
    {
        get
        {
            if (_geometry is { } kept && _checkedFor == Transform && kept.Closed == Closed && kept.SamplesPerSegment == _samplesPerSegment
                && !UsesChildWaypoints && _checkedVersion == Transform.Version)
            {
                return kept;
            }
            var points = CurrentWorldPoints();
            if (_geometry is null || !_geometry.Matches(points, Closed, _samplesPerSegment))
            {
                _geometry = SplineGeometry.Build(points, Closed, _samplesPerSegment);
            }
            _checkedFor = UsesChildWaypoints ? null : Transform;
            _checkedVersion = Transform.Version;
            return _geometry;
        }
    }

    private ReadOnlySpan<Vector3> CurrentWorldPoints()
    {
        int count = WaypointCount;
        if (_scratch.Length != count)
        {
            _scratch = new Vector3[count];
        }
        if (UsesChildWaypoints)
        {
            int i = 0;
            foreach (var child in Transform.Children)
            {
                if (!child.GameObject.IsDestroyed)
                {
                    _scratch[i++] = child.Position;
                }
            }
        }
        else
        {
            for (int i = 0; i < count; i++)
            {
                _scratch[i] = Transform.TransformPoint(_localPoints[i]);
            }
        }
        return _scratch;
    }

    private int CountLiveChildren()
    {
        int count = 0;
        foreach (var child in Transform.Children)
        {
            if (!child.GameObject.IsDestroyed)
            {
                count++;
            }
        }
        return count;
    }
}
