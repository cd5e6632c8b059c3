using System.Numerics;
using IronTide.Engine.Core;
using IronTide.Game.Level;

namespace IronTide.Game.Missions.Walkers;

/// <summary>
/// Walks its object from waypoint to waypoint (the children of <see cref="path"/>, in child order) at a
/// constant speed, facing each one: forwards once, stopping at the end; backwards without end; or between
/// waypoints picked at random. <see cref="go"/> and <see cref="reverse"/> may be changed at any time.
/// </summary>
public sealed class MyWayPoint : Component
{
    /// <summary>Only its length is used: the bound of the random pick (no more entries than <see cref="path"/> has children).</summary>
    public GameObject[] waypoints = [];

    /// <summary>The path; its children are the waypoints.</summary>
    public GameObject path = null!;

    public GamePlayManager gpm = null!;

    /// <summary>Index of the current target among the children of <see cref="path"/>.</summary>
    public int num;

    /// <summary>Arrival distance, world units.</summary>
    public float minDistance;

    /// <summary>Walking speed, world units per second.</summary>
    public float speed;

    /// <summary>Wander: each next waypoint is picked at random.</summary>
    public bool rand;

    public bool go = true;

    public bool reverse;

    private int Count => path.Transform.ChildCount;

    private Vector3 Target => path.Transform.GetChild(num).Position;

    protected override void Start() => num = reverse ? Count - 1 : 0;

    protected override void Update()
    {
        float distance = Vector3.Distance(Transform.Position, Target);
        if (!go)
        {
            return;
        }
        if (distance > minDistance)
        {
            Move();
            return;
        }
        if (rand)
        {
            num = Random.Range(0, waypoints.Length);
        }
        else if (reverse)
        {
            num = num == 0 ? Count - 1 : num - 1;
        }
        else if (num + 1 == Count)
        {
            Log.Debug("outside");
            go = false;
            num = 0;
        }
        else
        {
            num++;
        }
    }

    /// <summary>One step: face the target, then walk along the new forward by speed × the frame's game time.</summary>
    public void Move()
    {
        Transform.LookAt(Target, Vector3.UnitY);
        Transform.Position += Transform.Forward * (speed * Time.DeltaTime);
    }
}
