using System.Numerics;
using IronTide.Engine.Core;
using IronTide.Engine.Physics;

namespace IronTide.Game.Enemies;

/// <summary>
/// A soldier's lookout: sweeps its heading <see cref="Angle"/> degrees either side of where it started and
/// back, once every 2 ÷ <see cref="speed"/> seconds of game time, casting a ray of <see cref="Range"/> along
/// it. When the first collider the ray strikes belongs to the player, the nearest soldier brain above it is
/// alerted for good: only a stand-down rule clears the alert. While that brain stays alerted a sweep
/// could change nothing, and nothing else reads the lookout: it rests, and takes up its sweep where the
/// time puts it (the heading is worked out from the time alone) once the alert is cleared.
/// </summary>
public sealed class PlayerDetect : Component
{
    public const string PlayerTag = "Player";

    /// <summary>Half-width of the sweep either side of the starting heading, degrees.</summary>
    public float Angle = 70f;

    /// <summary>Sweep rate: there and back once every 2 ÷ speed seconds.</summary>
    public float speed = 2f;

    /// <summary>Length of the detection ray, world units.</summary>
    public float Range = 50f;

    /// <summary>One end of the sweep (Euler angles, degrees).</summary>
    public Vector3 pointA;

    /// <summary>The other end of the sweep.</summary>
    public Vector3 pointB;

    // The world's physics, looked up once: every lookout asks it every frame.
    private PhysicsWorld? _physics;

    // The brain above, and the parent it was found through: looked up again only when the lookout moves.
    private EnemyAI? _brain;
    private Transform? _brainParent;

    protected override void Start()
    {
        var start = Transform.EulerAngles;
        pointA = new Vector3(start.X, start.Y + Angle, start.Z);
        pointB = new Vector3(start.X, start.Y - Angle, start.Z);
    }

    protected override void Update()
    {
        if (Brain() is { playerDetected: true })
        {
            return;
        }
        float s = MathUtil.PingPong(Time.Time * speed, 1f);
        Transform.EulerAngles = Vector3.Lerp(pointA, pointB, s);

        var origin = Transform.Position;
        var forward = Transform.Forward;
        // Most sweeps pass nowhere near the player: the cast through every collider is made only when one may strike it.
        if (!(_physics ??= World.System<PhysicsWorld>()).RayMayStrikeTagged(origin, forward, Range, PlayerTag)
            || !this.Raycast(origin, forward, Range, out var hit, PhysicsLayers.DefaultRaycastLayers, QueryTriggers.Collide)
            || hit.GameObject.Tag != PlayerTag)
        {
            return;
        }
        var brain = Brain()!;
        brain.changeAnimatorBool(EnemyAI.DetectedParameter, true);
        brain.playerDetected = true;
    }

    /// <summary>The nearest brain above, as a look-up up the parents would find it.</summary>
    private EnemyAI? Brain()
    {
        if (_brain is null || _brain.IsDestroyed || Transform.Parent != _brainParent)
        {
            _brainParent = Transform.Parent;
            _brain = GetComponentInParent<EnemyAI>();
        }
        return _brain;
    }
}
