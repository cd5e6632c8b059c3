using System.Numerics;
using IronTide.Engine.Core;

namespace IronTide.Engine.Navigation;

/// <summary>
/// Walks its object over flat ground to a destination: straight towards it in the horizontal plane at
/// <see cref="Speed"/>, turning to face its way at <see cref="AngularSpeed"/>, and stopping within
/// <see cref="StoppingDistance"/>. The height of the object is kept. Other agents within reach are passed
/// by stepping aside (each keeps to its right of another in its way). Movement is on scaled game time and
/// runs before other components' Update. <see cref="Stop"/> holds the agent and keeps its destination;
/// <see cref="Resume"/> goes on; setting a destination does not resume a stopped agent.
/// </summary>
[ExecutionOrder(-100)]
public sealed class NavMeshAgent : Component
{
    // How far beyond touching another agent the agent starts to step aside, in combined radii.
    private const float AvoidanceReach = 2.5f;

    private Vector3 _destination;
    private bool _hasDestination;

    /// <summary>Top walking speed, units per second.</summary>
    public float Speed { get; set; } = 3.5f;

    /// <summary>Turning speed, degrees per second.</summary>
    public float AngularSpeed { get; set; } = 120f;

    /// <summary>The agent stops when it is this close to its destination (horizontal distance).</summary>
    public float StoppingDistance { get; set; }

    /// <summary>Size of the agent for keeping clear of others.</summary>
    public float Radius { get; set; } = 0.5f;

    /// <summary>When true (default) the agent steps aside for other agents.</summary>
    public bool AvoidOthers { get; set; } = true;

    /// <summary>When true (default) the agent turns to face where it walks.</summary>
    public bool UpdateRotation { get; set; } = true;

    /// <summary>A stopped agent stands still but keeps its destination.</summary>
    public bool IsStopped { get; set; }

    /// <summary>Where the agent is going; setting it is <see cref="SetDestination"/>.</summary>
    public Vector3 Destination
    {
        get => _hasDestination ? _destination : Transform.Position;
        set => SetDestination(value);
    }

    /// <summary>True while the agent has a destination (reached or not) until <see cref="ResetPath"/>.</summary>
    public bool HasPath => _hasDestination;

    /// <summary>Horizontal distance left to the destination; 0 without one.</summary>
    public float RemainingDistance => _hasDestination ? Flat(_destination - Transform.Position).Length() : 0f;

    /// <summary>Velocity of the last frame's step, units per second.</summary>
    public Vector3 Velocity { get; private set; }

    /// <summary>Heads for <paramref name="target"/> (on flat ground every point is reachable, so this returns true).</summary>
    public bool SetDestination(Vector3 target)
    {
        _destination = target;
        _hasDestination = true;
        return true;
    }

    public void Stop() => IsStopped = true;

    public void Resume() => IsStopped = false;

    /// <summary>Forgets the destination.</summary>
    public void ResetPath() => _hasDestination = false;

    /// <summary>Puts the agent at <paramref name="position"/> at once.</summary>
    public void Warp(Vector3 position) => Transform.Position = position;

    protected override void OnEnable() => World.System<NavigationSystem>().Add(this);

    protected override void OnDisable() => World.GetSystem<NavigationSystem>()?.Remove(this);

    protected override void Update()
    {
        Velocity = Vector3.Zero;
        float delta = Time.DeltaTime;
        if (!_hasDestination || IsStopped || delta <= 0f)
        {
            return;
        }
        var position = Transform.Position;
        var toGoal = Flat(_destination - position);
        float distance = toGoal.Length();
        float room = distance - MathF.Max(0f, StoppingDistance);
        if (room <= 1e-4f)
        {
            return;
        }
        var heading = toGoal / distance;
        var desired = heading + (AvoidOthers ? Avoidance(position, heading) : Vector3.Zero);
        if (desired.LengthSquared() < 1e-8f)
        {
            return;
        }
        var step = Vector3.Normalize(desired) * MathF.Min(Speed * delta, room);
        Transform.Position = position + step;
        Velocity = step / delta;
        if (UpdateRotation)
        {
            TurnTowards(step, delta);
        }
    }

    // Steering away from agents within reach: a push straight away from each, growing as they get closer,
    // and a push sideways so that two agents in each other's way slide past instead of stalling.
    private Vector3 Avoidance(Vector3 position, Vector3 heading)
    {
        var result = Vector3.Zero;
        var right = Vector3.Cross(Vector3.UnitY, heading);
        var agents = World.GetSystem<NavigationSystem>()?.Agents ?? [];
        foreach (var other in agents)
        {
            if (other == this || !other.IsActiveAndEnabled)
            {
                continue;
            }
            var away = Flat(position - other.Transform.Position);
            float gap = away.Length();
            float reach = (Radius + other.Radius) * AvoidanceReach;
            if (gap >= reach)
            {
                continue;
            }
            away = gap > 1e-5f ? away / gap : -heading;
            if (Vector3.Dot(away, heading) > 0f)
            {
                // Already past it: nothing to avoid.
                continue;
            }
            float closeness = (reach - gap) / reach;
            var sideways = away - Vector3.Dot(away, heading) * heading;
            sideways = sideways.LengthSquared() > 0.04f ? Vector3.Normalize(sideways) : right;
            result += (away + 2f * sideways) * closeness;
        }
        return result;
    }

    private void TurnTowards(Vector3 direction, float delta)
    {
        float current = MathUtil.ToEuler(Transform.Rotation).Y;
        float wanted = MathF.Atan2(direction.X, direction.Z) * MathUtil.Rad2Deg;
        float difference = MathUtil.Wrap180(wanted - current);
        float turn = Math.Clamp(difference, -AngularSpeed * delta, AngularSpeed * delta);
        Transform.Rotation = MathUtil.FromEuler(0f, current + turn, 0f);
    }

    private static Vector3 Flat(Vector3 v) => new(v.X, 0f, v.Z);
}
