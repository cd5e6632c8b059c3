using System.Numerics;
using IronTide.Engine.Core;
using IronTide.Engine.Paths;
using IronTide.Game.Missions.Traffic;

namespace IronTide.Game.Scenes.Missions;

/// <summary>
/// Sets the pace of the rival's path follower: its cruising speed on the straights, easing off towards
/// <see cref="CornerSpeed"/> ahead of a bend, gaining and losing speed at a car's rates. It gives way to a
/// traffic car standing in its lane just ahead, but for <see cref="GiveWaySeconds"/> at most: then it drives
/// on through (a car halted for the player could otherwise hold it for good), and waits again only for
/// the next car.
/// </summary>
public sealed class RivalDriver : Component
{
    public const float Acceleration = 7f;
    public const float Braking = 16f;

    /// <summary>How far ahead along the lane the bend is judged.</summary>
    public const float BendLookAhead = 18f;

    /// <summary>The space ahead of the rival's nose where a traffic car makes it give way.</summary>
    public const float GiveWayAhead = 11f;
    public const float GiveWayHalfWidth = 3.2f;

    public float CruiseSpeed = 12.5f;
    public float CornerSpeed = 8f;
    public float GiveWaySeconds = 2.5f;

    public SplineFollower follower = null!;

    private Traffic[] _traffic = [];
    private float _waited;
    private Traffic? _givingWayTo;

    /// <summary>True while the rival stands for a car in its lane.</summary>
    public bool IsGivingWay { get; private set; }

    protected override void Start() => _traffic = [.. World.FindObjectsOfType<Traffic>()];

    protected override void Update()
    {
        float delta = Time.DeltaTime;
        if (delta <= 0f || follower.Path is not { } lane)
        {
            return;
        }
        float target = BendSpeed(lane);
        var blocker = CarAhead();
        if (blocker is null)
        {
            _givingWayTo = null;
            _waited = 0f;
        }
        else if (blocker != _givingWayTo)
        {
            _givingWayTo = blocker;
            _waited = 0f;
        }
        IsGivingWay = blocker is not null && _waited < GiveWaySeconds;
        if (IsGivingWay)
        {
            _waited += delta;
            target = 0f;
        }
        float rate = target < follower.Speed ? Braking : Acceleration;
        follower.Speed = MathUtil.MoveTowards(follower.Speed, target, rate * delta);
    }

    /// <summary>The cruising speed, less the sharper the lane bends over the stretch ahead.</summary>
    private float BendSpeed(SplinePath lane)
    {
        float here = follower.DistanceAlongPath;
        float ahead = (here + BendLookAhead) % lane.Length;
        float bend = MathUtil.Angle(lane.GetTangentAtDistance(here), lane.GetTangentAtDistance(ahead));
        return MathUtil.Lerp(CruiseSpeed, CornerSpeed, bend / 90f);
    }

    private Traffic? CarAhead()
    {
        var nose = Transform.Position;
        var forward = Transform.Forward;
        var right = Transform.Right;
        foreach (var car in _traffic)
        {
            if (!car.GameObject.ActiveInHierarchy)
            {
                continue;
            }
            var offset = car.Transform.Position - nose;
            float along = Vector3.Dot(offset, forward);
            if (along > 0f && along < GiveWayAhead && MathF.Abs(Vector3.Dot(offset, right)) < GiveWayHalfWidth)
            {
                return car;
            }
        }
        return null;
    }
}
