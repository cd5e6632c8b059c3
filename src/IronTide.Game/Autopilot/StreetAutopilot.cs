using System.Numerics;
using IronTide.Engine.Core;
using IronTide.Game.Level;
using IronTide.Game.Missions.Obstacles;
using IronTide.Game.Missions.Race;

namespace IronTide.Game.Autopilot;

/// <summary>
/// Drives the player's car through a street mission the way a person would: it dismisses the briefing,
/// holds the left stick forward and steers with it towards the live goal it can see (the arch, or the
/// race's lit checkpoint), swinging round the road barriers and the chained crane loads in front of it into
/// the open half of the street. Racing, it drives flat out and lifts off for a bend: when the car points well
/// away from the gate, or is coming up to a corner gate (one standing across its way, facing half-way into
/// the turn). It quits with 0 when the complete panel shows and 1 on a failure or after three minutes of play.
/// </summary>
public sealed class StreetAutopilot : Component
{
    public const float TimeLimitSeconds = StreetPilotHands.TimeLimitSeconds;
    public const float Throttle = 0.7f;

    /// <summary>How far ahead a barrier is steered round, and how far to its open side the car aims.</summary>
    public const float LookAhead = 30f;
    public const float PassingOffset = 6f;

    /// <summary>Racing: the throttle through a bend, how far before a corner gate the car lifts off for it, and the bends that count.</summary>
    public const float CorneringThrottle = 0.55f;
    public const float CornerBrakingDistance = 24f;
    public const float BendDegrees = 25f;

    private static readonly string[] GoalTags = [Obstacles.GoalTag, CheckPoints.CheckPointTag, CheckPoints.FinishTag];
    private static readonly string[] RaceGateTags = [CheckPoints.CheckPointTag, CheckPoints.FinishTag];

    private GamePlayManager _gpm = null!;
    private StreetPilotHands _hands = null!;

    protected override void Start()
    {
        _gpm = World.FindObjectOfType<GamePlayManager>()!;
        _hands = new StreetPilotHands(World);
    }

    protected override void Update()
    {
        var device = Input.Device;
        StreetPilotHands.Release(device);
        if (_hands.HandlePanels(_gpm) || _hands.OutOfTime(Time.DeltaTime))
        {
            return;
        }
        if (Time.DeltaTime <= 0f || Goal() is not { } goal)
        {
            return;
        }
        var car = _gpm.player.Transform;
        var aim = AimPoint(car, goal.Position);
        var to = (aim - car.Position) with { Y = 0f };
        StreetPilotHands.Steer(device, car, aim, RaceGateTags.Contains(goal.GameObject.Tag) ? RaceThrottle(car, goal, to) : Throttle);
    }

    private static float RaceThrottle(Transform car, Transform gate, Vector3 toAim)
    {
        var heading = car.Forward with { Y = 0f };
        float offAim = MathUtil.Angle(heading, toAim);
        // Through a gate facing half-way into the turn, the car turns twice the angle between its heading and the gate's facing.
        float turnAtGate = 2f * MathUtil.Angle(heading, gate.Forward with { Y = 0f });
        bool nearGate = toAim.Length() < CornerBrakingDistance;
        return offAim > BendDegrees || (nearGate && turnAtGate > BendDegrees && turnAtGate < 180f) ? CorneringThrottle : 1f;
    }

    /// <summary>The nearest goal on show: the arch or the lit checkpoint.</summary>
    private Transform? Goal()
    {
        var car = _gpm.player.Transform.Position;
        return GoalTags.SelectMany(World.FindGameObjectsWithTag)
            .Select(g => g.Transform)
            .OrderBy(t => Vector3.DistanceSquared(t.Position, car))
            .FirstOrDefault();
    }

    /// <summary>What must not be touched: the barriers and every link of a chain (and its load) that breaking would fail the level.</summary>
    private IEnumerable<Transform> Hazards() =>
        World.FindGameObjectsWithTag(Obstacles.ObstacleTag).Select(g => g.Transform)
            .Concat(World.FindObjectsOfType<ChainBreak>().Select(c => c.Transform));

    /// <summary>The goal, or a point beside the nearest barrier ahead on the side away from the street's middle.</summary>
    private Vector3 AimPoint(Transform car, Vector3 goal)
    {
        var forward = Vector3.Normalize(goal - car.Position with { Y = goal.Y });
        var side = Vector3.Cross(Vector3.UnitY, forward);
        Transform? nearest = null;
        float best = LookAhead;
        foreach (var hazard in Hazards())
        {
            float ahead = Vector3.Dot(hazard.Position - car.Position, forward);
            if (ahead > -3f && ahead < best)
            {
                best = ahead;
                nearest = hazard;
            }
        }
        if (nearest is null)
        {
            return goal;
        }
        // A hazard closes the half of the street it stands in; the open half is across the line to the goal.
        float offset = Vector3.Dot(nearest.Position - goal, side);
        return nearest.Position - side * (MathF.Sign(offset) * PassingOffset) + forward * 2f;
    }
}
